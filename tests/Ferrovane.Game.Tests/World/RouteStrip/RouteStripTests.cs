/*
 * Drives real missions with the autopilot and compares what the route strip announces with the
 * zone flags that the track handler sets on Manager. Start gives the host, the mission view and
 * the scene's single strip; each frame the policy drives first and the host then steps, so strip
 * and flags are read from the same frame. Further tests check the shrinking station distance, the
 * train picture and the setting that removes the strip.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;
using Ferrovane.Game.Tests.Scenes.Environment;
using Ferrovane.TestSupport;
using Ferrovane.Tools.Sim;
using Ferrovane.Tools.Sim.Policies;
using Strip = Ferrovane.Game.World.RouteStrip.RouteStrip;

namespace Ferrovane.Game.Tests.World.RouteStrip;

/// <summary>The route strip reads the same stretches the zones cover, so what it says agrees with the track handler.</summary>
public class RouteStripTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(14)]
    [InlineData(27)]
    public void The_strip_says_zero_metres_exactly_while_the_train_is_in_the_zone(int mission)
    {
        var (host, view, strip) = Start(mission);
        var policy = DrivingPolicies.Create("autopilot");
        var stationFrames = 0;
        var limitFrames = 0;
        var edges = 0;
        var wasStation = false;
        var wasLimit = false;
        var mismatches = new List<string>();
        // Allows up to 200 seconds of game time, 12000 frames, and stops early once the completion
        // panel shows.
        for (var f = 0; f < 60 * 200 && !view.Controller.CompletePanel.ActiveInHierarchy; f++)
        {
            policy.Drive(host, view);
            host.Step();
            if (strip.IsActiveAndEnabled)
            {
                // The strip is on the HUD, which the intro shot hides for the first seconds.
                Compare(f, "station", strip.Ahead[0] == 0f, Manager.Instation, mismatches, ref stationFrames);
                // Slot 0 of Ahead is the station and slot 1 the speed limit; exactly zero means
                // the train is inside the stretch.
                Compare(f, "speed limit", strip.Ahead[1] == 0f, Manager.speedslow, mismatches, ref limitFrames);
            }
            // Each entry into or exit from a zone counts as one edge and allows six frames of
            // disagreement below, so four edges permit 24. Edges are counted even while the strip
            // is hidden.
            edges += (wasStation != Manager.Instation ? 1 : 0) + (wasLimit != Manager.speedslow ? 1 : 0);
            wasStation = Manager.Instation;
            wasLimit = Manager.speedslow;
        }
        Assert.True(view.Controller.CompletePanel.ActiveInHierarchy, "the mission did not complete");
        // Without this check a route that met no zones while the strip was visible would pass with
        // nothing compared.
        Assert.True(stationFrames > 0 && limitFrames > 0, "the route passed no station or speed limit");
        // The strip and the zones may disagree only for the few frames the train's collider needs to cross a zone's edge.
        Assert.True(mismatches.Count <= 6 * edges, $"{mismatches.Count} frames disagree over {edges} zone edges: " + string.Join("; ", mismatches.Take(20)));
    }

    [Fact]
    public void Ahead_of_a_station_the_distance_shrinks_as_the_train_runs_towards_it()
    {
        var (host, view, strip) = Start(1);
        var policy = DrivingPolicies.Create("autopilot");
        var seen = new List<float>();
        for (var f = 0; f < 60 * 60; f++)
        {
            policy.Drive(host, view);
            host.Step();
            // Samples are taken only on the approach: zero means the train has arrived, and the
            // station flag rules out the frames at the zone's edge.
            if (!Manager.Instation && strip.Ahead[0] > 0f)
            {
                seen.Add(strip.Ahead[0]);
            }
            // The loop ends in the same frame that added the last sample, so the slot's text
            // checked below belongs to that very distance.
            if (seen.Count > 120)
            {
                break;
            }
        }
        Assert.True(seen.Count > 120);
        for (var i = 1; i < seen.Count; i++)
        {
            // Equal values are allowed because the train may stand still; the small margin absorbs
            // rounding.
            Assert.True(seen[i] <= seen[i - 1] + 0.001f, $"distance grew from {seen[i - 1]} to {seen[i]}");
        }
        Assert.Equal(NumberText.Metres(RouteStripSlot.ShownMetres(seen[^1])), strip.Slots[0].Distance.Text);
    }

    /// <summary>The strip's train mark is the picture of the train being driven, whichever of the five it is.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_strip_shows_the_driven_trains_own_picture(int position)
    {
        var train = TrainTable.AtPosition(position);
        var run = DrivenMission.Start(1, train.Flag);
        // Single fails when the scene has no strip or more than one.
        var mark = run.Host.Scene.FindComponents<Strip>().Single().TrainMark;
        Assert.Equal(train.Picture, mark.Sprite);
    }

    [Fact]
    public void The_setting_turns_the_strip_off()
    {
        LaunchState.Reset();
        Levels1.SetSlot(1, true);
        var services = new TestServices();
        // Must be set before the scene loads, which is why this test builds its own host instead
        // of using the driven mission.
        services.Settings.Values["Hud:RouteStrip"] = "false";
        var host = TestHost.Create(GameScenes.CreateRegistry(), services);
        host.LoadScene(SceneIndex.Snow);
        host.Step();
        Assert.Empty(host.Scene.FindComponents<Strip>());
    }

    /// <summary>
    /// Counts the frames in which the zone, not the strip, says the train is inside, so a strip
    /// stuck at zero cannot make the route look as if it had passed a zone.
    /// </summary>
    private static void Compare(int frame, string what, bool stripSays, bool zoneSays, List<string> mismatches, ref int inside)
    {
        if (zoneSays)
        {
            inside++;
        }
        if (stripSays != zoneSays)
        {
            mismatches.Add($"frame {frame}: {what} strip={stripSays} zone={zoneSays}");
        }
    }

    private static (GameHost Host, MissionView View, Strip Strip) Start(int mission)
    {
        var run = DrivenMission.Start(mission);
        return (run.Host, run.View, run.Host.Scene.FindComponents<Strip>().Single());
    }
}
