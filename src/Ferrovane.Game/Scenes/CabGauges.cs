using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Content;
using Ferrovane.Game.Mission;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// The cab's speed dial: a needle at the train's speed (in the HUD's units, 0 to 250 across the dial) and,
/// while a speed limit is in force, a red needle at the limit, so the cab view says what the HUD says.
/// </summary>
public sealed class CabGauges : Component
{
    /// <summary>The dial's full scale, in the HUD's speed units.</summary>
    public const float FullScale = 250f;

    /// <summary>The needle's sweep: from 0 at the lower left to full scale at the lower right.</summary>
    public const float Sweep = 4f * MathF.PI / 3f;

    public Transform Speed = null!;
    public Transform Limit = null!;

    /// <summary>The tilt of the dial's face, which the needles turn within.</summary>
    public Quaternion Face = Quaternion.Identity;

    /// <summary>The needle's turn for a reading: -Sweep/2 at 0, +Sweep/2 at full scale.</summary>
    public static float Angle(float reading) => (Math.Clamp(reading / FullScale, 0f, 1f) - 0.5f) * Sweep;

    /// <summary>The HUD's speed for the speed published this frame.</summary>
    public static float Reading(float speed) => speed * 10f;

    public override void Update()
    {
        Point(Speed, Reading(TrainManager.speedcheck));
        var limited = Manager.speedslow;
        if (Limit.GameObject.ActiveSelf != limited)
        {
            Limit.GameObject.SetActive(limited);
        }
        if (limited)
        {
            Point(Limit, SpeedFeature.Limit);
        }
    }

    private void Point(Transform needle, float reading) =>
        needle.LocalRotation = Face * Quaternion.CreateFromAxisAngle(Axes.Up, Angle(reading));
}
