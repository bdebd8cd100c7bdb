using Ferrovane.Game.Ads;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.Tests.Menus;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Flow;

/// <summary>
/// A network may report a finished video from its own thread before the call that showed it returns; the
/// screen's pending-reward key must already be there, or the reward is lost and the key stays pending.
/// </summary>
public sealed class InstantRewardTests
{
    [Theory]
    [InlineData(SceneIndex.MainMenu)]
    [InlineData(SceneIndex.TrainSelection)]
    public void The_video_for_cash_pays_100_and_shows_the_message(int screen)
    {
        var app = AppWithAdverts();
        app.Open(screen);

        app.Click("WatchVideoButton");
        app.Step();

        Assert.Equal(100, app.Prefs.GetInt(PrefKeys.PrizeMoney));
        Assert.Equal(0, app.Prefs.GetInt(PrefKeys.AdCash));
        Assert.True(app.Shown("Toast"));
    }

    [Fact]
    public void The_video_on_the_complete_panel_doubles_the_mission_earnings()
    {
        var app = AppWithAdverts();
        Levels1.Level01 = true;
        app.Open(SceneIndex.Snow);
        app.Prefs.SetInt(PrefKeys.PrizeMoneyCompleted, 175);

        app.Component<LeveltoLoad>().Watchvideo();
        app.Step();

        Assert.Equal(350, app.Prefs.GetInt(PrefKeys.PrizeMoneyCompleted));
        Assert.Equal(RewardGrants.Doubled, app.Prefs.GetInt(PrefKeys.AdCashDouble));
    }

    /// <summary>The advert controller made by the loading screen, with a second network that reports at once.</summary>
    private static MenuHost AppWithAdverts()
    {
        var services = new TestServices { VideoAds = new OtherThreadVideoNetwork() };
        services.Settings.Values["Ads:networkid"] = "4128700";
        var app = new MenuHost(services: services).Open(SceneIndex.Loading);
        app.StepUntilScene(SceneIndex.MainMenu, 800);
        return app;
    }
}
