/*
 * Checks the sideways offset a route follows through a junction at 100, and the point where the
 * way not taken is closed off.
 */
using Ferrovane.Game.Content;
using Ferrovane.Tools.Map;

namespace Ferrovane.Tools.Tests.Map;

public sealed class JunctionPlanTests
{
    private static JunctionPlan Plan(bool takeBranch, TrackSide side = TrackSide.Right, WrongWay wrong = WrongWay.Barrier) =>
        new(new JunctionFeature("j", 100f, side, takeBranch, wrong, false));

    [Theory]
    [InlineData(true, 99f, 0f)]
    [InlineData(true, 120f, 3.5f)]
    [InlineData(true, 150f, 7f)]
    [InlineData(true, 190f, 3.5f)]
    [InlineData(true, 211f, 0f)]
    [InlineData(false, 150f, 0f)]
    public void The_route_drives_the_branch_only_where_it_is_taken(bool takeBranch, float s, float lateral)
    {
        // At 120 and 190 the route is halfway across, 3.5 of the full 7.
        Assert.Equal(lateral, Plan(takeBranch).Driven(s), 3);
    }

    [Theory]
    [InlineData(true, WrongWay.Barrier, 150f, 0f)]
    [InlineData(false, WrongWay.Barrier, 150f, -7f)]
    [InlineData(false, WrongWay.Buffer, 172f, -7f)]
    public void The_way_not_to_take_is_closed_on_its_own_track(bool takeBranch, WrongWay wrong, float s, float lateral)
    {
        // Left offsets are negative. With the branch taken, the closed way is the main line at 0.
        Assert.Equal((s, lateral), Plan(takeBranch, TrackSide.Left, wrong).WrongEnd);
    }
}
