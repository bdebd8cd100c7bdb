using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Menus;

/// <summary>The video for cash pays even when the network reports the finished video before the button's handler returns.</summary>
public sealed class CashVideoTests
{
    [Theory]
    [InlineData(SceneIndex.MainMenu)]
    [InlineData(SceneIndex.TrainSelection)]
    public void A_video_finished_at_once_on_the_network_thread_pays_100_and_shows_the_message(int screen)
    {
        var services = new TestServices { VideoAds = new OtherThreadVideoNetwork() };
        services.Settings.Values["Ads:networkid"] = "4128700";
        var app = new MenuHost(services: services).Open(SceneIndex.Loading);
        app.StepUntilScene(SceneIndex.MainMenu, 800);
        app.Open(screen);

        app.Click("WatchVideoButton");
        app.Step();

        Assert.Equal(100, app.Prefs.GetInt(PrefKeys.PrizeMoney));
        Assert.Equal(0, app.Prefs.GetInt(PrefKeys.AdCash));
        Assert.True(app.Shown("Toast"));
    }
}
