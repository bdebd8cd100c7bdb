using System.Numerics;
using Ferrovane.Engine.Core;

namespace Ferrovane.Splines;

/// <summary>
/// Moves its object along a spline at Speed x Direction x scaled frame time, raising an event for
/// every control point it passes (in travel order) and one when it reaches an end.
/// </summary>
public sealed class SplineFollower : Component
{
    private const int MaxHopsPerFrame = 8;

    private readonly ControlPointReachedEventArgs cpArgs = new();
    private readonly EndReachedEventArgs endArgs = new();
    private readonly HandlerList<ControlPointReachedEventArgs> cpHandlers = new();
    private readonly HandlerList<EndReachedEventArgs> endHandlers = new();
    private Spline? spline;
    private float position;
    private int direction = 1;
    private bool placed;

    /// <summary>The point the follower was just moved onto by a follow operation; not raised again on arrival.</summary>
    private SplineControlPoint? arrival;

    public Spline? Spline
    {
        get => spline;
        set
        {
            if (spline != value)
            {
                spline = value;
                ReachedByFollowing = false;
                placed = false;
            }
        }
    }

    /// <summary>
    /// True while the follower is on a spline it moved onto itself, through a connection or an end
    /// follow-up, rather than one it was given; giving it another spline clears it.
    /// </summary>
    public bool ReachedByFollowing { get; private set; }

    public float Speed { get; set; }

    /// <summary>+1 forward along the spline, -1 backward.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            if (direction != value)
            {
                direction = value;
                placed = false;
            }
        }
    }

    /// <summary>Position used when the follower starts running.</summary>
    public float InitialPosition { get; set; }

    /// <summary>Kept for the callers that switch it; evaluation is always exact here.</summary>
    public bool UsePositionCache { get; set; }

    /// <summary>Optional offset of the object from the curve, in the follower's own axes.</summary>
    public Vector3 Offset { get; set; }

    public event Action<ControlPointReachedEventArgs>? ControlPointReached
    {
        add => cpHandlers.Add(value);
        remove => cpHandlers.Remove(value);
    }

    public event Action<EndReachedEventArgs>? EndReached
    {
        add => endHandlers.Add(value);
        remove => endHandlers.Remove(value);
    }

    internal bool Started { get; private set; }

    /// <summary>Spline distance from the spline's start.</summary>
    public float AbsolutePosition
    {
        get => Started ? position : InitialPosition;
        set => SetPosition(value);
    }

    /// <summary>Position as a share (0..1) of the spline's length.</summary>
    public float RelativePosition
    {
        get => Spline == null || Spline.Length <= 0f ? 0f : AbsolutePosition / Spline.Length;
        set
        {
            if (Spline != null)
            {
                SetPosition(value * Spline.Length);
            }
        }
    }

    public bool HasControlPointHandler(Action<ControlPointReachedEventArgs> h) => cpHandlers.Contains(h);

    public bool HasEndHandler(Action<EndReachedEventArgs> h) => endHandlers.Contains(h);

    /// <summary>
    /// Places the follower: its position once it has started (kept while it is hidden or disabled),
    /// else its initial position.
    /// </summary>
    public void SetPosition(float distance)
    {
        if (Started)
        {
            position = Spline?.ClampDistance(distance) ?? distance;
            placed = false;
        }
        else
        {
            InitialPosition = distance;
        }
    }

    /// <summary>Moves by a signed spline distance at once, without raising events.</summary>
    public void Warp(float delta) => SetPosition(AbsolutePosition + delta);

    public override void Start()
    {
        if (Spline != null && !Spline.IsInitialized && Spline.ControlPoints.Count >= 2)
        {
            Spline.Refresh();
        }
        Started = true;
        position = Spline?.ClampDistance(InitialPosition) ?? InitialPosition;
        placed = false;
        Place();
    }

    public override void Update()
    {
        if (Spline == null)
        {
            return;
        }
        if (!Spline.IsInitialized)
        {
            Spline.Refresh();
        }
        var travel = Speed * Direction * Time.DeltaTime;
        if (travel != 0f)
        {
            Move(travel);
        }
        Place();
    }

    private void Move(float travel)
    {
        arrival = null;
        for (var hop = 0; hop < MaxHopsPerFrame && travel != 0f && Spline != null; hop++)
        {
            var current = Spline;
            var to = position + travel;
            if (RaisePassedPoints(current, position, to, out var remaining))
            {
                travel = remaining;
                continue;
            }
            placed = false;
            if (to <= current.Length && to >= 0f)
            {
                position = to;
                return;
            }
            travel = ReachEnd(current, to);
        }
    }

    /// <summary>Stops at the end and raises the event; returns the travel left to carry on a follow-up spline.</summary>
    private float ReachEnd(Spline current, float to)
    {
        position = to > current.Length ? current.Length : 0f;
        if (endHandlers.IsEmpty)
        {
            return 0f;
        }
        endArgs.Follower = this;
        endArgs.AtEnd = to > current.Length;
        endArgs.Overshoot = MathF.Abs(to - position);
        endArgs.Handled = false;
        endHandlers.Raise(endArgs);
        return endArgs.Handled ? Direction * endArgs.Overshoot : 0f;
    }

    /// <summary>Raises the control points passed between two distances; true if a handler switched splines.</summary>
    private bool RaisePassedPoints(Spline current, float from, float to, out float remaining)
    {
        remaining = 0f;
        var cps = current.ControlPoints;
        if (to > from)
        {
            // Control points lie in order of distance: start at the first one past the old position.
            for (var i = FirstBeyond(cps, from); i < cps.Count; i++)
            {
                var d = cps[i].Distance;
                if (d > to)
                {
                    break;
                }
                if (Raise(cps[i], d))
                {
                    remaining = Direction * MathF.Abs(to - d);
                    return true;
                }
            }
        }
        else
        {
            for (var i = FirstAtOrBeyond(cps, from) - 1; i >= 0; i--)
            {
                var d = cps[i].Distance;
                if (d < to)
                {
                    break;
                }
                if (Raise(cps[i], d))
                {
                    remaining = Direction * MathF.Abs(to - d);
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Index of the first control point whose distance is above the given one (Count when none is).</summary>
    private static int FirstBeyond(IReadOnlyList<SplineControlPoint> cps, float distance)
    {
        var lo = 0;
        var hi = cps.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (cps[mid].Distance > distance)
            {
                hi = mid;
            }
            else
            {
                lo = mid + 1;
            }
        }
        return lo;
    }

    /// <summary>Index of the first control point whose distance is at or above the given one (Count when none is).</summary>
    private static int FirstAtOrBeyond(IReadOnlyList<SplineControlPoint> cps, float distance)
    {
        var lo = 0;
        var hi = cps.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (cps[mid].Distance >= distance)
            {
                hi = mid;
            }
            else
            {
                lo = mid + 1;
            }
        }
        return lo;
    }

    private bool Raise(SplineControlPoint cp, float distance)
    {
        if (cpHandlers.IsEmpty || cp == arrival)
        {
            return false;
        }
        var before = Spline;
        position = distance;
        cpArgs.Reset(this, cp);
        cpHandlers.Raise(cpArgs);
        return Spline != before || cpArgs.Followed;
    }

    /// <summary>Moves onto another spline (used by the follow operations).</summary>
    internal void SwitchTo(Spline target, float distance, int newDirection, SplineControlPoint? arrivalPoint)
    {
        Spline = target;
        ReachedByFollowing = true;
        Direction = newDirection;
        position = target.ClampDistance(distance);
        InitialPosition = position;
        arrival = arrivalPoint;
        placed = false;
    }

    /// <summary>Puts the object on the curve facing its travel direction (only when it moved).</summary>
    private void Place()
    {
        if (placed || Spline == null || !Spline.IsInitialized)
        {
            return;
        }
        var p = Spline.PositionAt(position);
        var t = Spline.TangentAt(position) * (Direction >= 0 ? 1f : -1f);
        var up = Spline.UpAt(position);
        var rot = MathUtil.LookRotation(t, up);
        Transform.Position = p + Vector3.Transform(Offset, rot);
        Transform.Rotation = rot;
        placed = true;
    }
}
