namespace Ferrovane.Splines;

/// <summary>Raised when a follower reaches an end of its spline.</summary>
public sealed class EndReachedEventArgs
{
    internal EndReachedEventArgs() { }

    public SplineFollower Follower { get; internal set; } = null!;

    /// <summary>True at the end (distance = Length), false at the start.</summary>
    public bool AtEnd { get; internal set; }

    /// <summary>Distance still to travel beyond the end this frame.</summary>
    public float Overshoot { get; internal set; }

    /// <summary>
    /// Set by a handler that moved the follower onto another spline at its entry point; the follower then
    /// carries the overshoot on along the new spline (raising the control points it passes there).
    /// </summary>
    public bool Handled { get; internal set; }

    /// <summary>The standard follow-up: continue on the spline linked to this end, if any, heading into it.</summary>
    public static void StandardFollowUp(EndReachedEventArgs e)
    {
        var spline = e.Follower.Spline!;
        var link = e.AtEnd ? spline.EndLink : spline.StartLink;
        if (link == null)
        {
            return;
        }
        var target = link.Target;
        if (!target.IsInitialized)
        {
            target.Refresh();
        }
        e.Follower.SwitchTo(target, link.EnterAtStart ? 0f : target.Length, link.EnterAtStart ? 1 : -1, null);
        e.Handled = true;
    }
}
