/*
 * Checks how a SplineFollower moves along a single spline, which control points it reports and how
 * it treats positions and handlers set from outside. Each test builds its scene through Track,
 * steps the host by whole frames and compares the follower's distance or the events counted by a
 * handler. The numbers rest on 60 frames a second, so a speed of 60 moves one unit a frame.
 */
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Splines;
using Ferrovane.TestSupport;

namespace Ferrovane.Splines.Tests;

public class FollowerMotionTests
{
    [Theory]
    [InlineData(1, 20f, 30f)]
    [InlineData(-1, 20f, 10f)]
    public void A_follower_moves_speed_times_frame_time_and_sits_on_the_curve_facing_its_way(int direction, float start, float expected)
    {
        SplineFollower f = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            var s = Track.Straight(scene, "line", 0, 25, 5);
            f = Track.Follower(scene, s, start, 10f, direction);
        });
        // Sixty frames make one second, so a speed of 10 moves 10 units: from 20 to 30 forwards,
        // or to 10 backwards.
        host.Step(60);

        Assert.Equal(expected, f.AbsolutePosition, 3);
        Assert.Equal(expected, f.Transform.Position.Z, 3);
        Assert.Equal(direction, Vector3.Transform(Vector3.UnitZ, f.Transform.Rotation).Z, 3);
    }

    /// <summary>
    /// Forwards the frame runs from 9 to 11, backwards from 12 to 10, so the points at 10, 10.5 and
    /// 11 are all passed, the last one exactly at the frame's end.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 3 })]
    [InlineData(-1, new[] { 3, 2, 1 })]
    public void Control_points_passed_in_one_frame_are_raised_once_each_in_travel_order(int direction, int[] expected)
    {
        var seen = new List<int>();
        SplineFollower f = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            var s = Track.Spline(scene, "line", new Vector3(0, 0, 0), new Vector3(0, 0, 10), new Vector3(0, 0, 10.5f),
                new Vector3(0, 0, 11), new Vector3(0, 0, 30));
            // 120 units per second: 2 units a frame, so the three close points fall into one frame.
            f = Track.Follower(scene, s, direction > 0 ? 9f : 12f, 120f, direction);
            f.ControlPointReached += e => seen.Add(e.ControlPoint.Index);
        });
        host.Step();
        Assert.Equal(expected, seen);
        // Three more frames reach 17 or 4, short of the outer points at 30 and 0, so nothing new
        // may be raised.
        host.Step(3);
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_point_the_follower_stops_exactly_on_is_raised_once()
    {
        var seen = 0;
        SplineFollower f = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            var s = Track.Straight(scene, "line", 0, 10, 3);
            f = Track.Follower(scene, s, 9f, 60f);
            f.ControlPointReached += _ => seen++;
        });
        host.Step();
        Assert.Equal(10f, f.AbsolutePosition, 4);
        Assert.Equal(1, seen);
        // Standing on the point for a frame and then leaving it must not raise it again.
        f.Speed = 0f;
        host.Step();
        f.Speed = 60f;
        host.Step();
        Assert.Equal(1, seen);
    }

    [Fact]
    public void A_hidden_follower_keeps_the_position_it_is_given()
    {
        SplineFollower f = null!;
        // With speed 0 only SetPosition can move the follower, and showing it again must not put
        // it back at its initial 5.
        var host = TestHost.WithScene((scene, _) => f = Track.Follower(scene, Track.Straight(scene, "line", 0, 50, 3), 5f, 0f));
        host.Step();
        f.GameObject.SetActive(false);
        f.SetPosition(42f);
        Assert.Equal(42f, f.AbsolutePosition);
        f.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(42f, f.AbsolutePosition);
        Assert.Equal(42f, f.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_handler_is_known_once_subscribed_and_silent_once_removed()
    {
        var calls = 0;
        Action<ControlPointReachedEventArgs> h = _ => calls++;
        SplineFollower f = null!;
        var host = TestHost.WithScene((scene, _) => f = Track.Follower(scene, Track.Straight(scene, "line", 0, 1, 50), 0.5f, 30f));
        // This frame passes the point at 1 before anyone listens, so it is not counted.
        host.Step();
        // Only the first pass may subscribe; a handler added three times would give 6 calls below
        // instead of 2.
        for (var i = 0; i < 3; i++)
        {
            if (!f.HasControlPointHandler(h))
            {
                f.ControlPointReached += h;
            }
        }
        // Half a unit a frame over points one unit apart: a point every other frame.
        host.Step(4);
        Assert.Equal(2, calls);
        f.ControlPointReached -= h;
        Assert.False(f.HasControlPointHandler(h));
        host.Step(4);
        Assert.Equal(2, calls);
    }
}
