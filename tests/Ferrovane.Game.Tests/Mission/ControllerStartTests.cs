/*
 * Checks the state a mission is in right after its scene starts: the chosen train model, the sound
 * volume, the cleared flags and preferences, the intro camera and the required HUD objects. Most
 * tests pass a prepare callback to MissionFixture.Start, which leaves static flags or preferences
 * behind as an earlier mission would, before the controller starts. The sound and missing-object
 * tests build the host themselves, because they need a scene the fixture does not offer.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Mission;

public class ControllerStartTests
{
    /// <summary>
    /// Flags 2 to 5 show model set flag minus 2, so flag 4 shows set 2. No flag, flag 1 and the
    /// numbers above 5 fall back to the first train.
    /// </summary>
    [Theory]
    [InlineData(0, true, -1)]
    [InlineData(1, true, -1)]
    [InlineData(2, false, 0)]
    [InlineData(3, false, 1)]
    [InlineData(4, false, 2)]
    [InlineData(5, false, 3)]
    [InlineData(6, true, -1)]
    [InlineData(7, true, -1)]
    public void The_chosen_train_flag_picks_the_model_set(int flag, bool train1Visible, int shownSet)
    {
        var f = MissionFixture.Start(prepare: _ =>
        {
            if (flag > 0)
            {
                TrainSelection.SetTrainFlag(flag, true);
            }
        });
        // The first train is hidden by switching off its renderers, whereas the other sets are
        // switched as whole objects.
        Assert.All(f.M.Cars, c => Assert.Equal(train1Visible, c.GameObject.GetComponent<MeshRenderer>()!.Enabled));
        for (var s = 0; s < 4; s++)
        {
            Assert.All(f.M.ModelSets[s], car => Assert.Equal(s == shownSet, car.ActiveSelf));
        }
    }

    /// <summary>
    /// Only the value 1 mutes; 0 and 2 both give half volume.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0.5f)]
    public void The_sound_setting_sets_the_mission_sounds_when_created(int onSound, float volume)
    {
        LaunchState.Reset();
        var services = new Ferrovane.TestSupport.TestServices();
        services.Prefs.SetInt(PrefKeys.OnSound, onSound);
        var (host, m, _) = TestMissionScene.Create(new TestMissionPlan { Zones = TestMissionPlan.NoZones }, services);
        host.Step();
        // The scene starts at a station-less spot, so only the creation step has set the brake sound.
        Assert.Equal(volume, m.Gm.BrakeSound.Volume);
    }

    [Fact]
    public void Scene_start_resets_the_mission_and_shows_the_intro_camera_for_3_s()
    {
        // Each value is made dirty first, so the checks below prove a reset and not just a
        // default.
        var f = MissionFixture.Start(prepare: s =>
        {
            s.Prefs.SetInt(PrefKeys.PrizeMoneyCompleted, 500);
            s.Prefs.SetInt(PrefKeys.Revive, 3);
            s.Prefs.SetInt(PrefKeys.Adfuel, 2);
            s.Prefs.SetInt(PrefKeys.AdCashDouble, 1);
            GameplayManager.levelfail = GameplayManager.once = GameplayManager.TimesUp = true;
            Manager.failed = true;
        });
        Assert.Equal(0, f.Pref(PrefKeys.PrizeMoneyCompleted));
        Assert.Equal(0, f.Pref(PrefKeys.Revive));
        Assert.Equal(0, f.Pref(PrefKeys.Adfuel));
        // A double-cash video left pending by an earlier mission must not double this one's earnings.
        Assert.Equal(0, f.Pref(PrefKeys.AdCashDouble));
        Assert.False(GameplayManager.levelfail || GameplayManager.once || GameplayManager.TimesUp || Manager.failed);
        Assert.False(f.M.Train.Enabled);
        Assert.True(f.Gm.StartCam.ActiveSelf);
        Assert.False(f.Gm.MainCam.ActiveSelf);
        Assert.False(f.Gm.Canvas.ActiveSelf);
        Assert.True(f.Gm.StationSound.IsPlaying);
        Assert.True(f.Host.KeepAwake);
        foreach (var panel in new[] { f.Gm.CompletePanel, f.Gm.FailPanel, f.Gm.PausePanel, f.Gm.RevivePanel, f.Gm.FuelPanel, f.Gm.LoadingPanel, f.Gm.TimesOver, f.M.Fire })
        {
            Assert.False(panel.ActiveSelf, panel.Name);
        }
        // The intro lasts 180 frames after the first one: the canvas is still hidden after 179 and
        // appears on the next, as the cameras swap.
        f.Step(179);
        Assert.False(f.Gm.Canvas.ActiveSelf);
        f.Step();
        Assert.True(f.Gm.Canvas.ActiveSelf);
        Assert.True(f.Gm.MainCam.ActiveSelf);
        Assert.False(f.Gm.StartCam.ActiveSelf);
    }

    /// <summary>
    /// With the tutorial done, the box stays hidden unless the start flag was left set from before.
    /// That old value affects the box even though the flag itself is false after the start.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void The_timer_box_before_the_first_drive(bool tutorialDone, bool startedBefore, bool timerboxShown)
    {
        var f = MissionFixture.Start(tutorialDone: tutorialDone, prepare: _ => GameplayManager.start = startedBefore);
        Assert.Equal(timerboxShown, f.Gm.Timerbox.ActiveSelf);
        Assert.False(GameplayManager.start);
        // Frame step 9 hides the other eight controls while the engine is off (tutorial done only).
        Assert.Equal(!tutorialDone, f.Gm.Brake.ActiveSelf);
    }

    [Fact]
    public void A_scene_without_a_tagged_HUD_object_fails_to_load_naming_the_tag()
    {
        LaunchState.Reset();
        var plan = new TestMissionPlan { Zones = TestMissionPlan.NoZones };
        var m = new TestMission();
        var registry = new SceneRegistry();
        registry.Register(4, new Ferrovane.TestSupport.DelegateSceneBuilder((scene, _) =>
        {
            TestMissionScene.Build(scene, plan, m);
            // Both the tag and the direct reference are removed, so the controller has no way left
            // to find the box.
            m.Hud.Timerbox.Tag = "Untagged";
            m.Gm.Timerbox = null!;
        }));
        var host = Ferrovane.TestSupport.TestHost.Create(registry, new Ferrovane.TestSupport.TestServices());
        host.LoadScene(4);
        // LoadScene only requests the scene; the build and its exception come with the next step.
        var e = Assert.Throws<SceneBuildException>(() => host.Step());
        Assert.Contains("\"_timerbox\"", e.Message);
        // The comparison is case-sensitive, so the tag text cannot satisfy this check and the
        // message must name the member too.
        Assert.Contains("Timerbox", e.Message);
    }
}
