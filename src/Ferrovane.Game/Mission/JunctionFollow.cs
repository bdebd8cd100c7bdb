using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Mission;

/// <summary>A follower reaching a junction point whose switch is set runs on onto the connected branch.</summary>
public static class JunctionFollow
{
    public static void OnControlPoint(ControlPointReachedEventArgs e)
    {
        var junction = e.ControlPoint.GetMetadata<MDJunctionControl>();
        if (junction == null || !junction.UseJunction)
        {
            return;
        }
        var target = e.ControlPoint.Connection?.FirstOtherThan(e.ControlPoint);
        if (target == null)
        {
            return;
        }
        e.Follow(target);
        e.Follower.Spline = e.NewSpline;
        e.Follower.RelativePosition = e.NewRelativePosition;
    }
}
