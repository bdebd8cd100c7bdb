using Ferrovane.Game.Scenes.Environment;

namespace Ferrovane.Desktop.Audio;

/// <summary>Building blocks of the sound synthesis: noise, filters, envelopes, loop seams and levels.</summary>
internal static class SynthTools
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>White noise in -1..1 from a fixed seed, so every start-up makes the same sounds.</summary>
    public static float[] Noise(int length, uint seed)
    {
        var result = new float[length];
        var state = seed == 0 ? 0x9E3779B9u : seed;
        for (var i = 0; i < length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            result[i] = (state / (float)uint.MaxValue) * 2f - 1f;
        }
        return result;
    }

    /// <summary>One-pole low-pass filter with the given corner frequency, in place.</summary>
    public static float[] LowPass(float[] x, double cutoffHz)
    {
        var a = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHz / Rate));
        var y = 0f;
        for (var i = 0; i < x.Length; i++)
        {
            y += a * (x[i] - y);
            x[i] = y;
        }
        return x;
    }

    /// <summary>Low-passed copy subtracted from the signal: keeps what is above the corner.</summary>
    public static float[] HighPass(float[] x, double cutoffHz)
    {
        var low = LowPass((float[])x.Clone(), cutoffHz);
        for (var i = 0; i < x.Length; i++)
        {
            x[i] -= low[i];
        }
        return x;
    }

    /// <summary>
    /// Turns a buffer of loop length plus a tail into a seamless loop: the tail is cross-faded into the
    /// start, so the last sample runs on into the first as it did into the tail.
    /// </summary>
    public static float[] CloseLoop(float[] withTail, int loopLength)
    {
        var fade = withTail.Length - loopLength;
        var result = new float[loopLength];
        Array.Copy(withTail, result, loopLength);
        for (var i = 0; i < fade; i++)
        {
            var t = i / (float)fade;
            result[i] = withTail[i] * t + withTail[loopLength + i] * (1 - t);
        }
        return result;
    }

    /// <summary>Adds a value at a position that wraps round the loop (note tails continue at the start).</summary>
    public static void AddWrapped(float[] buffer, long index, float value) => buffer[(int)(index % buffer.Length)] += value;

    /// <summary>Scales the clip so its loudest sample is at the given peak.</summary>
    public static float[] Normalise(float[] x, float peak)
    {
        var max = 0f;
        foreach (var s in x)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }
        if (max > 0f)
        {
            var k = peak / max;
            for (var i = 0; i < x.Length; i++)
            {
                x[i] *= k;
            }
        }
        return x;
    }

    /// <summary>A frequency nudged to a whole number of cycles in the loop, so it meets itself at the seam.</summary>
    public static double LoopFrequency(double hz, double loopSeconds) => Math.Max(1, Math.Round(hz * loopSeconds)) / loopSeconds;

    public static double NoteHz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
