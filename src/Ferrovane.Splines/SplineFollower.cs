using System.Numerics;
using Ferrovane.Engine;

namespace Ferrovane.Splines;

/// <summary>
/// Moves its object along a spline at Speed x Direction x scaled frame time, raising an event for
/// every control point it passes (in travel order) and one when it reaches an end.
/// </summary>
public sealed class SplineFollower : Component
{
    private readonly ControlPointReachedEventArgs cpArgs = new();
    private readonly EndReachedEventArgs endArgs = new();
    private float position;
    private bool placed;

    public Spline? Spline { get; set; }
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

    private int direction = 1;

    /// <summary>Position used when the follower starts running.</summary>
    public float InitialPosition { get; set; }

    /// <summary>Kept for the callers that switch it; evaluation is always exact here.</summary>
    public bool UsePositionCache { get; set; }

    /// <summary>Optional offset of the object from the curve, in the follower's own axes.</summary>
    public Vector3 Offset { get; set; }

    public event Action<ControlPointReachedEventArgs>? ControlPointReached;
    public event Action<EndReachedEventArgs>? EndReached;

    public bool IsRunning => Started && IsActiveAndEnabled;

    internal bool Started { get; private set; }

    /// <summary>Spline distance from the spline's start.</summary>
    public float AbsolutePosition
    {
        get => IsRunning ? position : InitialPosition;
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

    public bool HasControlPointHandler(Action<ControlPointReachedEventArgs> h) =>
        ControlPointReached?.GetInvocationList().Contains(h) == true;

    public bool HasEndHandler(Action<EndReachedEventArgs> h) =>
        EndReached?.GetInvocationList().Contains(h) == true;

    /// <summary>Places the follower: its position if it is running, else its initial position.</summary>
    public void SetPosition(float distance)
    {
        if (IsRunning)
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
        var guard = 0;
        while (travel != 0f && Spline != null && guard++ < 8)
        {
            var from = position;
            var to = from + travel;
            var spline = Spline;
            if (RaisePassedPoints(spline, from, to, out var remaining))
            {
                travel = remaining;
                continue;
            }
            travel = 0f;
            if (to > spline.Length || to < 0f)
            {
                position = to > spline.Length ? spline.Length : 0f;
                endArgs.Follower = this;
                endArgs.AtEnd = to > spline.Length;
                endArgs.Overshoot = MathF.Abs(to - position);
                endArgs.Handled = false;
                EndReached?.Invoke(endArgs);
                if (endArgs.Handled)
                {
                    travel = 0f;
                }
            }
            else
            {
                position = to;
            }
            placed = false;
        }
    }

    /// <summary>Raises the control points strictly passed between two distances; true if a handler switched splines.</summary>
    private bool RaisePassedPoints(Spline spline, float from, float to, out float remaining)
    {
        remaining = 0f;
        var cps = spline.ControlPoints;
        if (to > from)
        {
            for (var i = 0; i < cps.Count; i++)
            {
                var d = cps[i].Distance;
                if (d > from && d <= to && Raise(cps[i], d))
                {
                    remaining = Direction * MathF.Abs(to - d);
                    return true;
                }
            }
        }
        else
        {
            for (var i = cps.Count - 1; i >= 0; i--)
            {
                var d = cps[i].Distance;
                if (d < from && d >= to && Raise(cps[i], d))
                {
                    remaining = Direction * MathF.Abs(to - d);
                    return true;
                }
            }
        }
        return false;
    }

    private bool Raise(SplineControlPoint cp, float distance)
    {
        if (ControlPointReached == null)
        {
            return false;
        }
        var before = Spline;
        position = distance;
        cpArgs.Reset(this, cp);
        ControlPointReached.Invoke(cpArgs);
        return Spline != before || cpArgs.Followed;
    }

    /// <summary>Moves onto another spline (used by the follow operations).</summary>
    internal void SwitchTo(Spline spline, float distance, int direction)
    {
        Spline = spline;
        Direction = direction;
        position = spline.ClampDistance(distance);
        InitialPosition = position;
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
