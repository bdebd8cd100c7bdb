/*
 * Tests the showroom's buying logic without a scene: the views are bare game objects and the
 * preferences live in memory. A helper builds the purchases object, its views and its preferences
 * together, so a test can act on one and read the result from the others. The "not enough money"
 * state is static and shared, so the helper resets the launch state first.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Menus;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Menus;

public sealed class ShowroomPurchasesTests
{
    [Fact]
    public void The_cash_message_runs_two_seconds_then_frees_the_first_three_buy_buttons()
    {
        var (purchases, views, _) = Purchases(cash: 0);
        purchases.Purchase(1);
        Assert.True(ShowroomLaunchState.NotEnoughMoney);
        foreach (var b in views.BuyButtons)
        {
            b.GetComponent<Button>()!.Interactable = false;
        }

        // The caller owns the countdown: each call takes the remaining time and returns the new
        // one. Two seconds at 1/60 s make 120 frames, and 121 allows for float rounding. When the
        // message ends, the full length comes back, ready for the next refusal.
        var timer = ShowroomPurchases.MessageSeconds;
        var frames = 0;
        while (ShowroomLaunchState.NotEnoughMoney)
        {
            timer = purchases.RunCashMessage(timer, 1f / 60f);
            frames++;
        }

        Assert.InRange(frames, 120, 121);
        Assert.Equal(ShowroomPurchases.MessageSeconds, timer);
        Assert.False(views.LockText.ActiveSelf);
        Assert.Equal([true, true, true, false], views.BuyButtons.Select(b => b.GetComponent<Button>()!.Interactable));
    }

    [Fact]
    public void Refresh_hides_owned_buy_buttons_says_owned_on_their_cards_and_shows_the_balance()
    {
        var (purchases, views, prefs) = Purchases(cash: 1234);
        // There are four buttons for five trains, as the first needs no purchase. Position 2
        // therefore hides the button at index 1 but changes the price text at index 2.
        prefs.SetInt(TrainTable.AtPosition(2).OwnershipKey!, 1);

        purchases.Refresh();

        Assert.Equal([true, false, true, true], views.BuyButtons.Select(b => b.ActiveSelf));
        Assert.Equal(["Owned", "Price: 500 $$", "Owned", "Price: 1500 $$", "Price: 2000 $$"], views.PriceTexts.Select(l => l.Text));
        Assert.Equal("$$: 1234", views.Balance.Text);
    }

    private static (ShowroomPurchases Purchases, ShowroomPurchaseViews Views, MemoryPreferences Prefs) Purchases(int cash)
    {
        LaunchState.Reset();
        var prefs = new MemoryPreferences();
        prefs.SetInt(PrefKeys.PrizeMoney, cash);
        var buttons = Enumerable.Range(1, 4).Select(k => new GameObject("Buy" + k)).ToArray();
        foreach (var b in buttons)
        {
            b.AddComponent<Button>();
        }
        var views = new ShowroomPurchaseViews(buttons, [.. Enumerable.Range(0, 5).Select(i => new GameObject("Price" + i).AddComponent<Label>())],
            new GameObject("LockText"), new GameObject("Balance").AddComponent<Label>());
        return (new ShowroomPurchases(prefs, new RecordingAnalytics(), views), views, prefs);
    }
}
