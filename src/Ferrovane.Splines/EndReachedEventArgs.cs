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

    public bool Handled { get; internal set; }

    /// <summary>The standard follow-up: continue on the spline linked to this end, if any.</summary>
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
        var pos = link.EnterAtStart ? e.Overshoot : target.Length - e.Overshoot;
        e.Follower.SwitchTo(target, target.ClampDistance(pos), link.EnterAtStart ? 1 : -1);
        e.Handled = true;
    }
}
