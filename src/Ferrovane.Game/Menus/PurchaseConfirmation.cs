using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Menus;

/// <summary>
/// The confirmation panel over the showroom: its question, the balance the purchase would leave, and
/// the screen's other buttons, which hold still while it asks (a key goes to the topmost button that
/// has it, so the browse, video and horn keys would otherwise still reach the screen under it).
/// </summary>
public sealed record ConfirmationViews(GameObject Panel, Label Question, Label BalanceAfter, Button[] Under);

/// <summary>
/// A purchase the player can afford is asked first: which train, for how much, and the balance after
/// it; only a confirmation buys. One the player cannot afford goes straight on, so the
/// not-enough-cash message shows as before.
/// </summary>
public sealed class PurchaseConfirmation(ShowroomPurchases purchases, ConfirmationViews views, Action<int> buy)
{
    private readonly bool[] usable = new bool[views.Under.Length];

    /// <summary>The showroom position waiting for an answer; null while the panel is closed.</summary>
    public int? Pending { get; private set; }

    public void Ask(int position)
    {
        if (!purchases.CanAfford(position))
        {
            buy(position);
            return;
        }
        var train = TrainTable.AtPosition(position);
        Pending = position;
        views.Question.Text = $"Buy {train.Name} for {train.Price} $$?";
        views.BalanceAfter.Text = $"Balance after: {purchases.Cash - train.Price} $$";
        views.Panel.SetActive(true);
        for (var i = 0; i < views.Under.Length; i++)
        {
            usable[i] = views.Under[i].Interactable;
            views.Under[i].Interactable = false;
        }
    }

    public void Confirm()
    {
        if (Pending is not int position)
        {
            return;
        }
        Close();
        buy(position);
    }

    public void Close()
    {
        if (Pending != null)
        {
            for (var i = 0; i < views.Under.Length; i++)
            {
                views.Under[i].Interactable = usable[i];
            }
        }
        Pending = null;
        views.Panel.SetActive(false);
    }
}
