/*
 * Checks the mission's use of ads with scripted networks: the interstitial is prepared at the
 * start, banners live only while a panel is open, and a video that reports at once still counts.
 * The networks and unit ids are set before the mission loads.
 */
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Mission;

public class MissionAdsTests
{
    [Fact]
    public void The_mission_prepares_the_panel_interstitial_and_shows_banners_only_while_a_panel_is_open()
    {
        var net1 = new ScriptedMobileAds();
        var f = MissionFixture.Start(new TestMissionPlan { WithAds = true, Zones = TestMissionPlan.NoZones }, prepare: s =>
        {
            s.Ads = net1;
            s.VideoAds = new ScriptedVideoNetwork();
            s.Settings.Values["Ads:AdsAppId"] = "app";
            s.Settings.Values["Ads:AdaptiveBannerUnitId"] = "adaptive";
            s.Settings.Values["Ads:InterstitialPanelUnitId"] = "panel";
        });
        // The space before the id keeps out longer ids that merely end in the same word.
        Assert.Contains(net1.Journal.Entries, e => e.StartsWith("CreateInterstitial", StringComparison.Ordinal) && e.EndsWith(" panel", StringComparison.Ordinal));
        Assert.Empty(net1.LiveBanners);
        f.Gm.LevelPasueMethod();
        Assert.Equal(2, net1.LiveBanners.Count);
        f.Gm.Resume();
        Assert.Empty(net1.LiveBanners);
    }

    [Fact]
    public void A_fuel_video_that_reports_at_once_is_still_granted_and_the_offer_is_rearmed()
    {
        // This network calls back from inside Show, so the reward arrives before the code that
        // asked for the video has gone on.
        var f = MissionFixture.Start(new TestMissionPlan { WithAds = true, Zones = TestMissionPlan.NoZones }, prepare: s => s.VideoAds = new InstantVideoNetwork());
        f.Gm.Fuel.FillAmount = 0f;
        f.Step();
        f.Host.Ui.Click(f.M.Hud.Panels.FuelYes);
        f.Step(2);
        Assert.Equal(0.6f, f.Gm.Fuel.FillAmount);
        Assert.Equal(1f, f.Host.Time.TimeScale);
        // Both the request and the once-only flag are cleared, so the next empty tank can open the
        // offer again.
        Assert.Equal(0, f.Pref(PrefKeys.Adfuel));
        Assert.False(GameplayManager.FuelOnce);
        Assert.Contains("F_002_KorvoRewarded_Completed", f.Events);
    }
}
