using System.Numerics;

namespace Ferrovane.Engine.Core;

/// <summary>Small maths helpers with the game's conventions (degrees, clamped interpolation).</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;

    /// <summary>a + (b - a) * t with t clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>Interpolates angles in degrees, taking the shorter way across 360.</summary>
    public static float LerpAngle(float a, float b, float t)
    {
        var delta = Repeat(b - a, 360f);
        if (delta > 180f)
        {
            delta -= 360f;
        }
        return a + delta * Clamp01(t);
    }

    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    /// <summary>Rotation whose forward (+Z) axis points along dir, with up as close to the given up as possible.</summary>
    public static Quaternion LookRotation(Vector3 dir, Vector3 up)
    {
        var f = Vector3.Normalize(dir);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-10f)
        {
            r = Vector3.Cross(Vector3.UnitX, f);
            if (r.LengthSquared() < 1e-10f)
            {
                r = Vector3.Cross(Vector3.UnitZ, f);
            }
        }
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Yaw (rotation about +Y) of a rotation, in degrees.</summary>
    public static float Yaw(Quaternion q)
    {
        var f = Vector3.Transform(Vector3.UnitZ, q);
        return MathF.Atan2(f.X, f.Z) * Rad2Deg;
    }

    /// <summary>Critically damped smoothing towards a target (the classic smooth-damp step).</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var d = current - target;
        var t = (velocity + omega * d) * dt;
        velocity = (velocity - omega * t) * k;
        var result = target + (d + t) * k;
        // Passing the target snaps to it and stops.
        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            result = target;
            velocity = Vector3.Zero;
        }
        return result;
    }
}
