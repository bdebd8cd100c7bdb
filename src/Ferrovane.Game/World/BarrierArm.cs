using System.Numerics;
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;

namespace Ferrovane.Game.World;

/// <summary>
/// The drop-off barrier's arm: it lies across the track until the barrier's animator is switched on (3 s into
/// the stop), then swings up beside its post within a second, so the train leaves under it and nothing of
/// it crosses the cab's view.
/// </summary>
public sealed class BarrierArm : Component
{
    /// <summary>How fast the arm rises, in radians a second.</summary>
    public const float RiseRate = MathF.PI / 2f;

    public Transform Arm = null!;

    /// <summary>+1 when the arm reaches across the track towards -X, -1 towards +X: the way it swings up.</summary>
    public float Side = 1f;

    private Animator? animator;

    public override void Start() => animator = GetComponent<Animator>();

    public override void Update()
    {
        var raised = animator is { Enabled: true } a ? MathF.Min(MathF.PI / 2f, a.PlayTime * RiseRate) : 0f;
        Arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Side * raised);
    }
}
