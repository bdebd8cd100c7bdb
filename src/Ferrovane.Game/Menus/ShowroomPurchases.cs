using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Menus;

/// <summary>The buy buttons of positions 1 and on, each position's price line, the not-enough-cash message and the balance.</summary>
public sealed record ShowroomPurchaseViews(GameObject[] BuyButtons, Label[] PriceTexts, GameObject LockText, Label Balance)
{
    /// <summary>Each position's choose button, which reads only once its train is owned (until then its buy button covers it).</summary>
    public Button[] ChooseButtons { get; init; } = [];
}

/// <summary>
/// Buying trains with cash: position K costs its price when the balance covers it; otherwise the
/// not-enough-cash message runs for 2 s. An owned train's buy button goes and its card says "Owned".
/// </summary>
public sealed class ShowroomPurchases(IPreferences prefs, IAnalytics analytics, ShowroomPurchaseViews views)
{
    public const string OwnedText = "Owned";
    public const string DriveText = "Drive this train";

    /// <summary>How long the not-enough-cash message shows.</summary>
    public const float MessageSeconds = 2f;

    private const string BalanceFormat = "$$: {00}";
    private readonly MoneyText balance = new(BalanceFormat);
    private readonly string[] priceTexts = [.. TrainTable.All.Select(PriceText)];

    public int Cash => prefs.GetInt(PrefKeys.PrizeMoney);

    public bool Owns(int position) => position == 0 || prefs.GetInt(TrainTable.AtPosition(position).OwnershipKey!) == 1;

    public bool CanAfford(int position) => Cash >= TrainTable.AtPosition(position).Price;

    public void Purchase(int k)
    {
        var train = TrainTable.AtPosition(k);
        if (Cash >= train.Price)
        {
            Complete(k, train);
        }
        else
        {
            views.LockText.SetActive(true);
            ShowroomLaunchState.NotEnoughMoney = true;
        }
        analytics.LogEvent($"B_00{k}_Train{k}Purchased");
    }

    /// <summary>Each frame: owned trains lose their buy button and show "Owned"; the balance is shown.</summary>
    public void Refresh()
    {
        for (var k = 1; k <= views.BuyButtons.Length; k++)
        {
            if (Owns(k))
            {
                BuyButton(k).SetActive(false);
            }
        }
        for (var i = 0; i < views.PriceTexts.Length; i++)
        {
            views.PriceTexts[i].Text = Owns(i) ? OwnedText : priceTexts[i];
        }
        // A button dimmed behind the purchase question lets the one under it read through: only one has words.
        for (var i = 0; i < views.ChooseButtons.Length; i++)
        {
            views.ChooseButtons[i].Text = Owns(i) ? DriveText : "";
        }
        views.Balance.Text = balance.Format(Cash);
    }

    /// <summary>Counts the message down; when it ends the buy buttons of positions 1 to 3 are made clickable again. Returns the time left.</summary>
    public float RunCashMessage(float timer, float deltaTime)
    {
        if (!ShowroomLaunchState.NotEnoughMoney)
        {
            return timer;
        }
        views.LockText.SetActive(true);
        timer -= deltaTime;
        if (timer > 0f)
        {
            return timer;
        }
        for (var k = 1; k <= 3; k++)
        {
            if (BuyButton(k).GetComponent<Button>() is { } button)
            {
                button.Interactable = true;
            }
        }
        ShowroomLaunchState.NotEnoughMoney = false;
        views.LockText.SetActive(false);
        return MessageSeconds;
    }

    /// <summary>The price line of a train's card while it is not owned.</summary>
    public static string PriceText(TrainInfo train) => train.Price == 0 ? "Included with the game" : $"Price: {train.Price} $$";

    private void Complete(int k, TrainInfo train)
    {
        ShowroomLaunchState.NotEnoughMoney = false;
        prefs.SetInt($"Train{k}", 1);
        var money = prefs.AddInt(PrefKeys.PrizeMoney, -train.Price);
        views.Balance.Text = balance.Format(money);
        BuyButton(k).SetActive(false);
        prefs.SetInt(train.OwnershipKey!, 1);
        if (k == 1)
        {
            prefs.SetInt("Train1Purchased", 1);
        }
        else if (k == 4)
        {
            prefs.SetInt("Train6Purchased", 1);
        }
    }

    private GameObject BuyButton(int position) => views.BuyButtons[position - 1];
}
