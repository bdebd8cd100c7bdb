/*
 * Follows a purchase in the showroom, where a buy button opens a question and the cash is taken
 * only once ConfirmPurchase is clicked. Most tests start from Showroom, which stores the cash
 * before the scene opens and then presses right until the wanted train is in view. The digit at
 * the end of a button or label name is the train's position. Checks read both the screen and the
 * stored preferences, so a label that changes without the save, or the reverse, is noticed.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Menus;

public sealed class PurchaseConfirmationTests
{
    [Fact]
    public void Cancelling_keeps_the_cash_and_the_train_unowned_and_stays_in_the_showroom()
    {
        var app = Showroom(cash: 1700, position: 2);

        app.Click("PurchasedLockbtn2");
        // The train at position 2 costs 1000, so 1700 leaves 700. This is only a preview: the
        // stored cash is still 1700 after the cancel.
        Assert.Equal("Balance after: 700 $$", app.Label("PurchaseBalanceAfter").Text);
        // Backspace is the menu button's key too, but the panel covers it, so only the panel's cancel hears it.
        Tap(app, Key.Backspace);

        Assert.False(app.Shown("PurchaseConfirm"));
        Assert.Equal(1700, app.Prefs.GetInt(PrefKeys.PrizeMoney));
        Assert.Equal(0, app.Prefs.GetInt(TrainTable.AtPosition(2).OwnershipKey!));
        Assert.True(app.Object("PurchasedLockbtn2").ActiveSelf);
        Assert.Null(app.Host.PendingSceneLoad);
        Assert.Single(app.Services.Analytics.Events);
    }

    [Fact]
    public void While_the_question_is_open_the_screen_under_it_does_not_react()
    {
        var app = Showroom(cash: 5000, position: 1);
        app.Click("PurchasedLockbtn1");

        Tap(app, Key.Right);
        Assert.Equal(1, app.Component<TrainSelection>().Index);
        // The key is ignored, and the pointer must be blocked as well: a hit test at the centre of
        // the next button has to find something other than that button.
        Assert.NotSame(app.Button("btnnext"), app.Host.Ui.HitTest(app.Button("btnnext").Rect.Center));

        app.Click("ConfirmPurchase");
        Assert.Equal(4500, app.Prefs.GetInt(PrefKeys.PrizeMoney));
    }

    [Fact]
    public void A_train_the_cash_does_not_cover_is_not_asked_about_and_the_message_shows()
    {
        // One short of the price of 1000, so this pins the lower side of the limit.
        var app = Showroom(cash: 999, position: 2);

        app.Click("PurchasedLockbtn2");

        Assert.False(app.Shown("PurchaseConfirm"));
        Assert.True(app.Shown("LockText"));
        Assert.Equal(999, app.Prefs.GetInt(PrefKeys.PrizeMoney));
    }

    [Fact]
    public void An_owned_train_card_says_owned_and_one_not_owned_shows_its_price_until_bought()
    {
        var app = new MenuHost();
        app.Prefs.SetInt(PrefKeys.PrizeMoney, 600);
        app.Prefs.SetInt(TrainTable.AtPosition(3).OwnershipKey!, 1);
        app.Open(SceneIndex.TrainSelection);

        // Train 0 reads as owned though the test stores nothing for it, while train 3 is owned
        // through its stored key.
        Assert.Equal(ShowroomPurchases.OwnedText, app.Label("SpecsPrice0").Text);
        Assert.Equal("Price: 500 $$", app.Label("SpecsPrice1").Text);
        Assert.Equal(ShowroomPurchases.OwnedText, app.Label("SpecsPrice3").Text);

        Tap(app, Key.Right);
        app.Click("PurchasedLockbtn1");
        app.Click("ConfirmPurchase");

        Assert.Equal(ShowroomPurchases.OwnedText, app.Label("SpecsPrice1").Text);
        Assert.Equal("Price: 1000 $$", app.Label("SpecsPrice2").Text);
    }

    /// <summary>
    /// Behind the purchase question the dimmed buttons let each other read through, so one choose button and
    /// its buy button must never both have words: the choose button says "Drive this train" only once owned.
    /// </summary>
    [Fact]
    public void Behind_the_purchase_question_only_one_button_text_stands_in_the_buttons_place()
    {
        var app = new MenuHost();
        app.Prefs.SetInt(PrefKeys.PrizeMoney, 600);
        app.Open(SceneIndex.TrainSelection);
        Tap(app, Key.Right);
        app.Click("PurchasedLockbtn1");
        Assert.True(app.Shown("PurchaseConfirm"));

        // The choose and buy buttons share one place, so the rectangle of Select1 catches the
        // words of both. Before the purchase only the buy text may appear there, afterwards only
        // the drive text.
        Assert.Equal(new[] { "Buy for 500 $$" }, TextsAt(app, app.Button("Select1").Rect));

        app.Click("ConfirmPurchase");
        Assert.Equal(new[] { ShowroomPurchases.DriveText }, TextsAt(app, app.Button("Select1").Rect));
    }

    /// <summary>The words of every shown button lying over a rectangle.</summary>
    private static string[] TextsAt(MenuHost app, Ferrovane.Engine.UI.RectF rect) =>
        [.. app.Host.Scene.FindComponents<Ferrovane.Engine.UI.Button>()
            .Where(b => b.GameObject.ActiveInHierarchy && b.Rect.X < rect.X + rect.W && rect.X < b.Rect.X + b.Rect.W
                && b.Rect.Y < rect.Y + rect.H && rect.Y < b.Rect.Y + b.Rect.H && b.Text.Length > 0)
            .Select(b => b.Text)];

    /// <summary>
    /// Opens at position 0 and moves one train per press, so position 2 takes two presses and
    /// position 0 none.
    /// </summary>
    private static MenuHost Showroom(int cash, int position)
    {
        var app = new MenuHost();
        app.Prefs.SetInt(PrefKeys.PrizeMoney, cash);
        app.Open(SceneIndex.TrainSelection);
        for (var i = 0; i < position; i++)
        {
            Tap(app, Key.Right);
        }
        return app;
    }

    /// <summary>
    /// Runs two frames for each press, where Click runs one.
    /// </summary>
    private static void Tap(MenuHost app, Key key)
    {
        app.Host.Input.Tap(key);
        app.Step(2);
    }
}
