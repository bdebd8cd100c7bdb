using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;

namespace Ferrovane.Game.Tests.Scenes.Environment;

/// <summary>What the driving views show along real routes: the side view kept clear, the cab's gauges, the signals and the drop-off barrier.</summary>
public sealed class DrivingViewTests
{
    /// <summary>
    /// Mission 1 in the side view, where the platform, shelter and name board of Drift End stood between the
    /// camera and the train: once the camera has settled, nothing beside the line comes between it and the train.
    /// </summary>
    [Fact]
    public void The_side_view_keeps_clear_of_the_platforms_it_passes()
    {
        var run = DrivenMission.Start(1);
        var chase = run.Host.Scene.FindComponents<ChaseCam>().Single();
        var cover = run.Host.Scene.FindComponents<SideViewCover>().Single();
        var strip = run.Host.Scene.FindComponents<RouteStrip>().Single();
        var stops = strip.Route.Markers.Count(m => m.Kind is RouteMarkerKind.Station or RouteMarkerKind.FinalStation or RouteMarkerKind.DropOff);
        Assert.Equal(stops, cover.Boxes.Count);
        var clear = 0;
        var hidden = 0;
        run.Drive(60 * 200, () =>
        {
            if (GameplayManager.start && chase.Index != 2)
            {
                run.View.Click(run.View.Camera);
            }
            if (chase.Index == 2 && Manager.Instation && GameplayManager.start)
            {
                var blocked = cover.Blocks(chase.Transform.Position, chase.LookAt!.Position);
                clear += blocked ? 0 : 1;
                hidden += blocked ? 1 : 0;
            }
            return run.View.Controller.CompletePanel.ActiveInHierarchy;
        });
        // Beside each platform the camera may pass its end for a moment as it moves over to the train's other side.
        Assert.True(clear > 300, $"the side view saw the train beside a platform for only {clear} frames");
        Assert.True(hidden <= 30, $"the side view was hidden from the train by a platform for {hidden} frames");
    }

    /// <summary>
    /// Mission 1 in the cab view: the speed dial's needle turns clockwise as the train speeds up, and through
    /// the limit zone a red needle stands at the limit, right of the speed needle while the train keeps under it.
    /// </summary>
    [Fact]
    public void The_cab_dial_shows_the_speed_and_the_limit_in_force()
    {
        var run = DrivenMission.Start(1);
        var chase = run.Host.Scene.FindComponents<ChaseCam>().Single();
        var gauges = run.Host.Scene.FindComponents<CabGauges>().Single();
        var readings = new List<(float Speed, float Tip)>();
        var limitFrames = 0;
        var pressed = false;
        var wasSlow = false;
        run.Drive(60 * 60, () =>
        {
            if (GameplayManager.start && !pressed)
            {
                // Three presses: views 1 and 2, then back to the first view, now with the cab around it.
                pressed = run.View.Click(run.View.Camera) && run.View.Click(run.View.Camera) && run.View.Click(run.View.Camera);
                return false;
            }
            if (!chase.CabinView.ActiveInHierarchy)
            {
                return false;
            }
            var speed = CabGauges.Reading(TrainManager.speedcheck);
            readings.Add((speed, Clockwise(gauges.Speed, chase.Transform)));
            // The zone's flag may change after the gauges have read it in a frame: they follow it a frame later.
            var shown = gauges.Limit.GameObject.ActiveInHierarchy;
            Assert.True(shown ? Manager.speedslow || wasSlow : !Manager.speedslow || !wasSlow, $"the limit needle shown {shown} with the limit in force {Manager.speedslow}");
            wasSlow = Manager.speedslow;
            if (Manager.speedslow && speed < 140f)
            {
                limitFrames++;
                Assert.True(Clockwise(gauges.Limit, chase.Transform) > Clockwise(gauges.Speed, chase.Transform), "the limit needle is not past the speed needle");
            }
            return false;
        });
        Assert.True(limitFrames > 30, $"the limit zone was never driven in the cab view ({readings.Count} cab frames)");
        var slow = readings.Where(r => r.Speed < 40f).Select(r => r.Tip).ToList();
        var fast = readings.Where(r => r.Speed > 160f).Select(r => r.Tip).ToList();
        Assert.NotEmpty(slow);
        Assert.NotEmpty(fast);
        Assert.True(fast.Min() > slow.Max(), "the needle does not turn further as the train speeds up");
    }

    /// <summary>Missions 5, 8 and 14 each pass a signal: from the first frame it shows one aspect, red until the train clears it, then green.</summary>
    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(14)]
    public void A_signal_shows_one_aspect_at_a_time(int mission)
    {
        var run = DrivenMission.Start(mission);
        var signals = run.Host.Scene.FindComponents<PoleInactive>().ToList();
        Assert.NotEmpty(signals);
        // The scenery's own signals (of the lines not driven) are lit red alone: no green lamp burns anywhere but on the line's signal once cleared.
        var lamps = run.Host.Scene.FindComponents<MeshRenderer>().Where(r => r.GameObject.ActiveInHierarchy && r.Mesh != null
            && r.Mesh.Colors.Any(c => c.G >= 190 && c.R <= 70)).Select(r => r.GameObject.Name).ToList();
        Assert.Empty(lamps);
        var greens = 0;
        run.Drive(60 * 300, () =>
        {
            foreach (var s in signals)
            {
                var red = s.RedSignal.ActiveInHierarchy;
                var green = s.GreenSignal.ActiveInHierarchy;
                Assert.True(red != green, $"{s.Pole.Name}: red {red}, green {green}");
                greens += green ? 1 : 0;
            }
            return run.Ended;
        });
        Assert.True(greens > 0, "no signal ever turned green for the train");
    }

    /// <summary>
    /// Mission 2's drop-off in the cab view, where the barrier's red and white arm lay across the windscreen as
    /// the train drove on: the train stops short of the barrier, the arm then rises, and the camera never
    /// comes within a hand's breadth of it.
    /// </summary>
    [Fact]
    public void The_drop_off_barrier_rises_before_the_train_leaves_and_never_crosses_the_camera()
    {
        var run = DrivenMission.Start(2);
        var chase = run.Host.Scene.FindComponents<ChaseCam>().Single();
        var barrier = run.Host.Scene.FindAny("StopHurdledrop")!;
        var parts = barrier.GetComponentsInChildren<MeshRenderer>().ToList();
        var nearest = float.MaxValue;
        var cabinParts = chase.CabinView.GetComponentsInChildren<MeshRenderer>().ToList();
        var dropView = run.Host.Scene.FindAny("DropCam")!;
        var dropFrames = 0;
        var pressed = false;
        run.Drive(60 * 200, () =>
        {
            if (GameplayManager.start && !pressed)
            {
                pressed = run.View.Click(run.View.Camera) && run.View.Click(run.View.Camera) && run.View.Click(run.View.Camera);
            }
            foreach (var part in parts)
            {
                nearest = MathF.Min(nearest, Distance(part, chase.Transform.Position));
            }
            if (dropView.ActiveInHierarchy && chase.CabinView.ActiveInHierarchy)
            {
                // The drop-off view films the train from beside the line: the dashboard left around the driving camera is not in its picture.
                dropFrames++;
                Assert.All(cabinParts, p => Assert.False(p.IsActiveAndEnabled, $"{p.GameObject.Name} is drawn in the drop-off view"));
            }
            return run.View.Controller.CompletePanel.ActiveInHierarchy;
        });
        Assert.True(run.View.Controller.CompletePanel.ActiveInHierarchy, "the mission did not complete");
        Assert.True(nearest > 0.3f, $"the camera came {nearest:F2} units from the barrier");
        Assert.True(dropFrames > 60, "the drop-off view never showed while the cab view was on");
        Assert.All(cabinParts, p => Assert.True(p.Enabled, $"{p.GameObject.Name} is not drawn again in the cab view"));
    }

    /// <summary>How far a point is from a mesh's box, measured in the mesh's own axes (0 inside).</summary>
    private static float Distance(MeshRenderer part, Vector3 point)
    {
        var local = part.Transform.InverseTransformPoint(point);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in part.Mesh!.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var outside = Vector3.Max(Vector3.Max(min - local, local - max), Vector3.Zero);
        return outside.Length();
    }

    /// <summary>How far a needle's tip stands clockwise on the dial as the driver sees it: its tip's offset to the camera's right.</summary>
    private static float Clockwise(Transform needle, Transform camera)
    {
        var tip = needle.TransformPoint(new Vector3(0f, 0f, 0.05f)) - needle.Position;
        return Vector3.Dot(tip, camera.Right);
    }
}
