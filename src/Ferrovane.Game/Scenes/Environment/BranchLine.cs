using Ferrovane.Game.Content;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>The branch of one junction: its spline, what waits on it, and how much of it is built as track.</summary>
internal sealed class BranchLine
{
    public BranchLine(JunctionFeature junction, RouteSpline spline, float visibleTo, bool rejoins)
    {
        Junction = junction;
        Spline = spline;
        VisibleTo = visibleTo;
        Rejoins = rejoins;
    }

    public JunctionFeature Junction { get; }
    public RouteSpline Spline { get; }

    /// <summary>Route distance up to which rails are laid (beyond it the branch runs on the main line's own track).</summary>
    public float VisibleTo { get; }

    /// <summary>True when the branch joins the main line again (a loop); false for a dead-end siding.</summary>
    public bool Rejoins { get; }

    public float Offset(float s) => BranchGeometry.Offset(Junction, s);
}
