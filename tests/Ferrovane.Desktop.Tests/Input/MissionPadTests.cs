/*
 * Plays missions started by RealMission and checks the pad and the focus-loss pause against the
 * game's own state: its static managers, the HUD widgets, the time scale and the pause panel. Pad
 * input goes through GamepadMapper one frame at a time, as in the mapper's own tests. FocusPause
 * is told each frame whether the window has the focus and returns true only when it pauses the
 * mission.
 */
using Ferrovane.Desktop.Input;
using Ferrovane.Desktop.Window;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Desktop.Tests.Input;

/// <summary>The gamepad and the focus-loss pause on a real mission of the shipped content.</summary>
public class MissionPadTests
{
    private static readonly GamepadState Idle = new(true, PadButtons.None);

    private static void Play(RealMission m, GamepadMapper pad, GamepadState state, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            pad.Apply(m.Host, state);
            m.Host.Step();
        }
    }

    private static void Tap(RealMission m, GamepadMapper pad, PadButtons b)
    {
        Play(m, pad, Idle with { Buttons = b });
        Play(m, pad, Idle);
    }

    [Fact]
    public void The_pad_starts_the_engine_drives_brakes_and_pauses_the_mission_through_its_hud()
    {
        var m = RealMission.Start();
        var pad = new GamepadMapper();
        // Driving decides whether the pad works the HUD or a panel; it turns false once the pause
        // panel is up.
        Assert.True(GamepadMapper.Driving(m.Host));
        // The throttle is the HUD's widget bound to the pad's analog control.
        Assert.True(m.Widget<Slider>(MissionHudNames.SpeedSlider).PadAxis);
        // The engine is started before the throttle is raised, in the order in which a player sets
        // off.
        Tap(m, pad, PadButtons.X);
        Assert.True(GameplayManager.Engine_Start);
        Play(m, pad, Idle with { RightTrigger = 1f }, 120);
        var throttle = m.Widget<Slider>(MissionHudNames.SpeedSlider).Value;
        Assert.True(throttle > 10f, $"throttle {throttle}");
        // The trigger is let go for these frames, which give the train time to pick up speed.
        Play(m, pad, Idle, 120);
        Assert.True(TrainManager.speedcheck > 0f, "the train moves");
        Play(m, pad, Idle with { Buttons = PadButtons.A }, 10);
        Assert.True(GameplayManager.Braking);
        Play(m, pad, Idle);
        Assert.False(GameplayManager.Braking);
        Tap(m, pad, PadButtons.Start);
        Assert.True(m.Gm.PausePanel.ActiveSelf);
        Assert.Equal(0f, m.Host.Time.TimeScale);
        Assert.False(GamepadMapper.Driving(m.Host));
        // Under the pause panel the driving buttons reach nothing.
        Play(m, pad, Idle with { Buttons = PadButtons.A, RightTrigger = 1f }, 30);
        Play(m, pad, Idle);
        Assert.False(GameplayManager.Braking);
        // The throttle stood above 10 earlier and must read 0 here, so a trigger that still got
        // through would show as a higher value.
        Assert.Equal(0f, m.Widget<Slider>(MissionHudNames.SpeedSlider).Value);
        Tap(m, pad, PadButtons.Start);
        Assert.False(m.Gm.PausePanel.ActiveSelf);
        Assert.Equal(1f, m.Host.Time.TimeScale);
    }

    /// <summary>
    /// Both rows open the same pause panel; only the pause button brings the two banners with it.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void Only_the_pause_the_player_asked_for_shows_adverts(bool focusLost, int banners)
    {
        var ads = new TestSupport.ScriptedMobileAds();
        // The scripted ads and their unit settings go in before the scene loads. With no adverts
        // set up, a count of 0 after a lost focus would prove nothing.
        var m = RealMission.Start(3, s =>
        {
            s.Ads = ads;
            s.Settings.Values["Ads:AdsAppId"] = "app";
            s.Settings.Values["Ads:AdaptiveBannerUnitId"] = "adaptive";
            s.Settings.Values["Ads:InterstitialPanelUnitId"] = "panel";
        });
        if (focusLost)
        {
            Assert.True(new FocusPause().Update(m.Host, false));
        }
        else
        {
            m.Host.Ui.Click(m.Widget<Button>(MissionHudNames.Pause));
        }
        m.Host.Step();
        Assert.True(m.Gm.PausePanel.ActiveSelf);
        Assert.Equal(banners, ads.LiveBanners.Count);
    }

    [Fact]
    public void Losing_focus_pauses_the_mission_once_and_resuming_plays_on()
    {
        var m = RealMission.Start(6);
        // One watcher serves the whole test, since it has to remember that this loss of focus was
        // already dealt with.
        var watch = new FocusPause();
        Assert.True(watch.Update(m.Host, false));
        m.Host.Step();
        Assert.True(m.Gm.PausePanel.ActiveSelf);
        Assert.Equal(0f, m.Host.Time.TimeScale);
        var clock = m.Gm.timer;
        for (var i = 0; i < 60; i++)
        {
            // The focus is still away, so the watcher must not pause again, and the unchanged
            // timer shows that the mission stands still.
            Assert.False(watch.Update(m.Host, false));
            m.Host.Step();
        }
        Assert.Equal(clock, m.Gm.timer);
        Assert.True(m.Gm.PausePanel.ActiveSelf);
        // The watcher has to see the focus come back; that is what lets the next loss pause the
        // mission again.
        watch.Update(m.Host, true);
        m.Host.Ui.Click(m.Widget<Button>(MissionHudNames.Resume));
        m.Host.Step();
        Assert.False(m.Gm.PausePanel.ActiveSelf);
        Assert.Equal(1f, m.Host.Time.TimeScale);
        Assert.True(watch.Update(m.Host, false));
        m.Host.Step();
        Assert.True(m.Gm.PausePanel.ActiveSelf);
    }
}
