using System.Numerics;
using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Menus;

/// <summary>
/// Euler angles in degrees (x pitch, y yaw, z roll; roll applied first, then pitch, then yaw),
/// for blends that turn each angle on its own.
/// </summary>
internal static class EulerAngles
{
    public static Vector3 From(Quaternion q)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        var up = Vector3.Transform(Axes.Up, q);
        var right = Vector3.Transform(Vector3.UnitX, q);
        var pitch = MathF.Asin(MathUtil.Clamp(-forward.Y, -1f, 1f));
        if (MathF.Abs(forward.Y) > 0.9999f)
        {
            // Looking straight up or down: yaw and roll turn about the same axis, so roll is taken as 0.
            return Degrees(pitch, MathF.Atan2(-right.Z, right.X), 0f);
        }
        return Degrees(pitch, MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, up.Y));
    }

    public static Quaternion ToRotation(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * MathUtil.Deg2Rad, degrees.X * MathUtil.Deg2Rad, degrees.Z * MathUtil.Deg2Rad);

    /// <summary>Blends each angle towards the target's by t, the shorter way across 360 degrees.</summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t)
    {
        var a = From(from);
        var b = From(to);
        return ToRotation(new Vector3(
            MathUtil.LerpAngle(a.X, b.X, t),
            MathUtil.LerpAngle(a.Y, b.Y, t),
            MathUtil.LerpAngle(a.Z, b.Z, t)));
    }

    private static Vector3 Degrees(float pitch, float yaw, float roll) =>
        new(pitch * MathUtil.Rad2Deg, yaw * MathUtil.Rad2Deg, roll * MathUtil.Rad2Deg);
}
