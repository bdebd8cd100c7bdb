using System.Numerics;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Where particle number i of an effect is at a given time, worked out from a seed: nothing is stored
/// per particle, so an effect costs no memory and looks the same every run. Positions are in game space.
/// Snow, dust and rain fill a box round the camera that moves with it; fire and smoke rise from the object.
/// </summary>
public static class ParticleMotion
{
    /// <summary>A particle's position, size (metres) and how visible it is (0..1).</summary>
    public readonly record struct Particle(Vector3 Position, float Size, float Alpha, float Heat);

    public static Particle At(ParticleKind kind, int i, uint seed, double time, Vector3 origin, Vector3 camera, float radius)
    {
        var r = MathF.Max(0.5f, radius);
        return kind switch
        {
            ParticleKind.Snow => Falling(i, seed, time, camera, r, 1.1f, 0.6f, 0.09f),
            ParticleKind.Rain => Falling(i, seed, time, camera, r, 11f, 0.05f, 0.5f),
            ParticleKind.Dust => Dust(i, seed, time, camera, r),
            ParticleKind.Fire => Rising(i, seed, time, origin, r * 0.06f, 0.9f, 2.2f, 0.5f, 0.1f),
            _ => Rising(i, seed, time, origin, r * 0.05f, 4f, 1.1f, 0.7f, 3f),
        };
    }

    private static Particle Falling(int i, uint seed, double time, Vector3 camera, float r, float speed, float sway, float size)
    {
        var h = 2f * r;
        var x = Rand(i, seed, 0) * h;
        var z = Rand(i, seed, 1) * h;
        var y = Rand(i, seed, 2) * h - (float)(time * speed * (0.8 + 0.4 * Rand(i, seed, 3)));
        var phase = Rand(i, seed, 4) * MathF.Tau;
        x += MathF.Sin((float)(time * 1.3) + phase) * sway;
        var p = new Vector3(Wrap(x, camera.X, r), Wrap(y, camera.Y, r), Wrap(z, camera.Z, r));
        return new Particle(p, size * (0.7f + 0.6f * Rand(i, seed, 5)), 1f, 0f);
    }

    private static Particle Dust(int i, uint seed, double time, Vector3 camera, float r)
    {
        var h = 2f * r;
        var drift = (float)time * (1.5f + Rand(i, seed, 3) * 1.5f);
        var x = Rand(i, seed, 0) * h + drift;
        var z = Rand(i, seed, 1) * h + drift * 0.4f;
        var y = camera.Y - 1.5f + Rand(i, seed, 2) * 3f + MathF.Sin((float)time * 0.7f + i) * 0.3f;
        var p = new Vector3(Wrap(x, camera.X, r), y, Wrap(z, camera.Z, r));
        return new Particle(p, 0.25f + 0.35f * Rand(i, seed, 5), 0.55f, 0f);
    }

    /// <summary>A particle born at the base, rising and spreading over its life, then born again.</summary>
    private static Particle Rising(int i, uint seed, double time, Vector3 origin, float spread, float life, float rise, float size, float grow)
    {
        var age = (float)((time / life + Rand(i, seed, 0)) % 1.0);
        var angle = Rand(i, seed, 1) * MathF.Tau;
        var dist = MathF.Sqrt(Rand(i, seed, 2)) * spread * (1f + 3f * age);
        var p = origin + new Vector3(MathF.Cos(angle) * dist, age * rise * life * (0.7f + 0.6f * Rand(i, seed, 3)), MathF.Sin(angle) * dist);
        var s = size * (1f + grow * age) * (grow < 0.5f ? 1f - age * 0.7f : 1f);
        var alpha = MathF.Min(1f, age * 8f) * (1f - age) * (grow < 0.5f ? 1f : 0.55f);
        return new Particle(p, s, alpha, 1f - age);
    }

    /// <summary>Puts a coordinate into the box of half-size r round the centre, repeating every 2r.</summary>
    private static float Wrap(float value, float centre, float r)
    {
        var span = 2f * r;
        var d = (value - (centre - r)) % span;
        if (d < 0f)
        {
            d += span;
        }
        return centre - r + d;
    }

    /// <summary>A repeatable number in 0..1 for particle i, stream k.</summary>
    private static float Rand(int i, uint seed, int k)
    {
        var h = (uint)i * 0x9E3779B1u ^ seed ^ (uint)k * 0x85EBCA77u;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>A seed from the object's name, the same every run (string hashes are not).</summary>
    public static uint Seed(string name)
    {
        var h = 2166136261u;
        foreach (var ch in name)
        {
            h = (h ^ ch) * 16777619u;
        }
        return h;
    }
}
