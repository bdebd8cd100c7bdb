/*
 * Drives followers across the places where splines meet and checks where they end up and which way
 * they head. Control points joined by SplineConnection are followed by a ControlPointReached
 * handler that calls Follow, while spline ends joined by SplineLink are followed by
 * StandardFollowUp on EndReached. Scenes and handlers are set up inside the TestHost.WithScene
 * lambda, and host.Step then moves the follower frame by frame. The expected positions rest on 60
 * frames a second, so a speed of 30 gives half a unit a frame and 60 gives one.
 */
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Splines;
using Ferrovane.TestSupport;

namespace Ferrovane.Splines.Tests;

public class FollowerLinkTests
{
    /// <summary>Main line along +Z with a junction at z = 50; a branch leaves it to the right (+X).</summary>
    private sealed class Junction
    {
        public Spline Main = null!;
        public Spline Branch = null!;
        public SplineFollower Follower = null!;
    }

    /// <summary>
    /// Builds the scene with the branch's points in either order, so that the junction is its first
    /// or its last control point. The follower changes spline only at a point whose connection
    /// holds another point; elsewhere the handler does nothing and it runs on.
    /// </summary>
    private static (GameHost Host, Junction J) BuildJunction(bool branchStartsAtJunction, int direction, float start)
    {
        var j = new Junction();
        var host = TestHost.WithScene((scene, _) =>
        {
            // Points lie at z = 0, 25, 50, 75 and 100, so index 2 is the junction.
            j.Main = Track.Straight(scene, "main", 0, 25, 5);
            var pts = new[] { new Vector3(0, 0, 50), new Vector3(2, 0, 60), new Vector3(8, 0, 70), new Vector3(16, 0, 80) };
            j.Branch = Track.Spline(scene, "branch", branchStartsAtJunction ? pts : pts.Reverse().ToArray());
            var entry = branchStartsAtJunction ? j.Branch.ControlPoints[0] : j.Branch.ControlPoints[^1];
            SplineConnection.Connect(j.Main.ControlPoints[2], entry);
            j.Follower = Track.Follower(scene, j.Main, start, 30f, direction);
            j.Follower.ControlPointReached += e =>
            {
                if (e.ControlPoint.Connection?.FirstOtherThan(e.ControlPoint) is { } target)
                {
                    e.Follow(target);
                }
            };
        });
        return (host, j);
    }

    /// <summary>
    /// When the branch ends at the junction, its distances grow towards the junction, so moving
    /// away from it means direction -1.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 1, -1)]
    public void Following_a_connection_puts_the_follower_on_the_branch_heading_away_from_the_junction(bool startsAtJunction, int direction, int expectedDirection)
    {
        var (host, j) = BuildJunction(startsAtJunction, direction, 45f);
        var junction = new Vector3(0, 0, 50);
        host.Step(15);
        Assert.Same(j.Branch, j.Follower.Spline);
        Assert.Equal(expectedDirection, j.Follower.Direction);
        var before = Vector3.Distance(j.Follower.Transform.Position, junction);
        // 0.5 units a frame: 15 frames cover the 5 units to the junction and 2.5 beyond it, none lost.
        Assert.Equal(2.5f, before, 1);
        // Twenty frames add 10 units of travel, but the branch bends, so the straight distance
        // grows by less and only 5 is asked for. The main line stays at X = 0, so X above 1 shows
        // that the follower is on the branch.
        host.Step(20);
        Assert.True(Vector3.Distance(j.Follower.Transform.Position, junction) > before + 5f);
        Assert.True(j.Follower.Transform.Position.X > 1f);
    }

    [Fact]
    public void Following_onto_an_inner_point_keeps_the_world_heading()
    {
        Spline main = null!, cross = null!;
        SplineFollower f = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            main = Track.Straight(scene, "main", 0, 25, 5);
            // A parallel line running the other way, its middle point beside the junction.
            cross = Track.Spline(scene, "cross", new Vector3(3, 0, 100), new Vector3(3, 0, 50), new Vector3(3, 0, 0));
            // Distances on cross grow towards -Z, so a follower heading +Z on main must switch to
            // direction -1 to keep its heading.
            SplineConnection.Connect(main.ControlPoints[2], cross.ControlPoints[1]);
            f = Track.Follower(scene, main, 45f, 30f);
            // This handler has no null check, so the run must end before a point without a
            // connection: 30 frames cover 15 units, 5 to the junction and 10 beyond, to about z =
            // 60.
            f.ControlPointReached += e => e.Follow(e.ControlPoint.Connection!.FirstOtherThan(e.ControlPoint)!);
        });
        host.Step(30);
        Assert.Same(cross, f.Spline);
        Assert.Equal(-1, f.Direction);
        Assert.True(f.Transform.Position.Z > 55f);
    }

    /// <summary>
    /// From 98 the follower passes 99, 100 and then 1 on the next spline, so the fourth frame ends
    /// at 2. Backwards from 2 it passes 1 and 0, enters the next spline at its far end (100) and
    /// reads 99, then 98.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 2f)]
    [InlineData(false, -1, 98f)]
    public void The_standard_follow_up_carries_the_overshoot_onto_the_linked_spline(bool atEnd, int direction, float expectedOnNext)
    {
        Spline next = null!;
        SplineFollower f = null!;
        var raised = new List<string>();
        var host = TestHost.WithScene((scene, _) =>
        {
            var first = Track.Straight(scene, "first", 0, 50, 3);
            if (atEnd)
            {
                next = Track.Spline(scene, "next", new Vector3(0, 0, 100), new Vector3(0, 0, 101), new Vector3(0, 0, 200));
                // With true the follower enters next at its start; with false, below, at its end.
                first.EndLink = new SplineLink(next, true);
            }
            else
            {
                next = Track.Straight(scene, "next", -100, 50, 3);
                first.StartLink = new SplineLink(next, false);
            }
            // One unit a frame: the end is passed by one unit in the third frame.
            f = Track.Follower(scene, first, atEnd ? 98f : 2f, 60f, direction);
            f.EndReached += EndReachedEventArgs.StandardFollowUp;
            f.ControlPointReached += e => raised.Add(e.ControlPoint.ToString());
        });
        host.Step(4);
        Assert.Same(next, f.Spline);
        Assert.Equal(direction, f.Direction);
        Assert.Equal(expectedOnNext, f.AbsolutePosition, 3);
        if (atEnd)
        {
            // The point one unit into the next spline lies within the overshoot carried in frame three.
            Assert.Equal(new[] { "first[2]", "next[1]" }, raised);
        }
    }

    [Fact]
    public void Without_a_link_the_follower_stops_at_the_end()
    {
        SplineFollower f = null!;
        var ends = 0;
        var host = TestHost.WithScene((scene, _) =>
        {
            // Ten frames of one unit from 95 would reach 105; the line ends at 100, where the
            // follower must stay.
            f = Track.Follower(scene, Track.Straight(scene, "line", 0, 50, 3), 95f, 60f);
            f.EndReached += e => { ends++; EndReachedEventArgs.StandardFollowUp(e); };
        });
        host.Step(10);
        Assert.Equal(100f, f.AbsolutePosition);
        // The test requires that the end is reported, and leaves open how many times while the
        // follower stands there.
        Assert.True(ends > 0);
    }
}
