/*
 * Blends hashed values at the four whole-number corners around a point, so equal coordinates and
 * seed give equal results; Field sums two scales of At with weights adding up to 1.
 */
namespace Ferrovane.Game.Scenes.Environment;

/// <summary>Smooth value noise from a hash: the same land every time a scene is built.</summary>
internal static class Noise
{
    public static float At(float x, float z, int seed)
    {
        // Floor keeps the fraction positive below zero: -0.25 gives cell -1 and fraction 0.75.
        var x0 = (int)MathF.Floor(x);
        var z0 = (int)MathF.Floor(z);
        var fx = Smooth(x - x0);
        var fz = Smooth(z - z0);
        var a = Hash(x0, z0, seed);
        var b = Hash(x0 + 1, z0, seed);
        var c = Hash(x0, z0 + 1, seed);
        var d = Hash(x0 + 1, z0 + 1, seed);
        return a + (b - a) * fx + (c - a) * fz + (a - b - c + d) * fx * fz;
    }

    /// <summary>Two octaves, 0..1.</summary>
    public static float Field(float x, float z, float scale, int seed) =>
        (At(x / scale, z / scale, seed) * 0.65f) + (At(x / (scale * 0.37f), z / (scale * 0.37f), seed + 17) * 0.35f);

    /// <summary>
    /// Flat at 0 and 1, so cells join without a crease.
    /// </summary>
    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Hash(int x, int z, int seed)
    {
        // Overflow must wrap here, even in a checked build.
        unchecked
        {
            var h = (uint)(x * 374761393 + z * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}
