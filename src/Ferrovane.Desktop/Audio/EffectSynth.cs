using Ferrovane.Game.Scenes.Environment;
using static Ferrovane.Desktop.Audio.SynthTools;

namespace Ferrovane.Desktop.Audio;

/// <summary>The train and station sounds: engine hum, horn, brake squeal, station ambience, clicks.</summary>
internal static class EffectSynth
{
    /// <summary>A low diesel hum: a 42 Hz firing tone with its harmonics, pulsing at the cylinder rate, over a rumble.</summary>
    public static float[] Engine()
    {
        const double loop = 2.0;
        var n = Samples(loop);
        var tail = Samples(0.05);
        var f0 = LoopFrequency(42, loop);
        var fire = LoopFrequency(10.5, loop);
        var rumble = LowPass(Noise(n + tail, 11), 180);
        var x = new float[n + tail];
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / (double)Rate;
            var pulse = Math.Pow(Math.Max(0, Math.Sin(2 * Math.PI * fire * t)), 3);
            var tone = Math.Sin(2 * Math.PI * f0 * t) + 0.6 * Math.Sin(2 * Math.PI * 2 * f0 * t + 0.4)
                + 0.35 * Math.Sin(2 * Math.PI * 3 * f0 * t + 1.1) + 0.2 * Math.Sin(2 * Math.PI * 4 * f0 * t + 2.0)
                + 0.08 * Math.Sin(2 * Math.PI * 6 * f0 * t);
            x[i] = (float)(tone * (0.7 + 0.3 * pulse) + 6 * rumble[i] * (0.5 + 0.5 * pulse));
        }
        return Normalise(CloseLoop(x, n), 0.85f);
    }

    /// <summary>A two-tone horn: two reedy notes sounding together, with a short swell and release.</summary>
    public static float[] Horn()
    {
        var n = Samples(1.2);
        var x = new float[n];
        double[] notes = [311.1, 370.0];
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            var env = Math.Min(1, t / 0.05) * Math.Min(1, (1.2 - t) / 0.18);
            var bend = 1 - 0.03 * Math.Exp(-t * 12);
            var v = 0.0;
            foreach (var f in notes)
            {
                for (var h = 1; h <= 8; h++)
                {
                    v += Math.Sin(2 * Math.PI * f * bend * h * t + h) / (h * 0.9 + 0.3);
                }
            }
            x[i] = (float)(v * env);
        }
        return Normalise(x, 0.9f);
    }

    /// <summary>Brake squeal (a wavering high tone) over the hiss of the air brakes.</summary>
    public static float[] Brake()
    {
        const double loop = 1.6;
        var n = Samples(loop);
        var tail = Samples(0.05);
        var hiss = HighPass(Noise(n + tail, 23), 2500);
        var vib = LoopFrequency(6, loop);
        var wobble = LoopFrequency(1.25, loop);
        var f = LoopFrequency(2600, loop);
        var x = new float[n + tail];
        var phase = 0.0;
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / (double)Rate;
            phase += 2 * Math.PI * f * (1 + 0.012 * Math.Sin(2 * Math.PI * vib * t)) / Rate;
            var squeal = (Math.Sin(phase) + 0.3 * Math.Sin(2 * phase)) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * wobble * t));
            x[i] = (float)(0.5 * squeal + 1.4 * hiss[i]);
        }
        return Normalise(CloseLoop(x, n), 0.8f);
    }

    /// <summary>Station ambience: a crowd murmur that swells and fades, and a three-note chime.</summary>
    public static float[] Station()
    {
        const double loop = 8.0;
        var n = Samples(loop);
        var tail = Samples(0.25);
        var voices = LowPass(Noise(n + tail, 37), 600);
        var low = LowPass((float[])voices.Clone(), 140);
        var x = new float[n + tail];
        var swell = LoopFrequency(0.25, loop);
        var chatter = LoopFrequency(3, loop);
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / (double)Rate;
            var level = 0.6 + 0.25 * Math.Sin(2 * Math.PI * swell * t) + 0.15 * Math.Sin(2 * Math.PI * chatter * t + 1);
            x[i] = (float)((voices[i] - low[i]) * level * 5);
        }
        var ambience = CloseLoop(x, n);
        int[] chime = [76, 72, 67];
        for (var k = 0; k < chime.Length; k++)
        {
            AddBell(ambience, Samples(1.0 + 0.45 * k), NoteHz(chime[k]), 0.35f);
        }
        return Normalise(ambience, 0.8f);
    }

    /// <summary>A short tick for buttons.</summary>
    public static float[] Click()
    {
        var n = Samples(0.03);
        var noise = Noise(n, 41);
        var x = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            x[i] = (float)((Math.Sin(2 * Math.PI * 1800 * t) * 0.7 + noise[i] * 0.3) * Math.Exp(-t * 220));
        }
        return Normalise(x, 0.8f);
    }

    /// <summary>A typewriter key: a dull thump, the clack of the type bar and a metallic ring.</summary>
    public static float[] Letter()
    {
        var n = Samples(0.05);
        var noise = HighPass(Noise(n, 53), 1200);
        var x = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            var thump = Math.Sin(2 * Math.PI * 180 * t) * Math.Exp(-t * 90);
            var clack = noise[i] * Math.Exp(-t * 260);
            var ring = Math.Sin(2 * Math.PI * 3200 * t) * Math.Exp(-t * 120) * 0.3;
            x[i] = (float)(thump * 0.6 + clack * 1.2 + ring);
        }
        return Normalise(x, 0.8f);
    }

    /// <summary>A struck bell partial set, added round the loop so its ring carries over the seam.</summary>
    private static void AddBell(float[] buffer, int start, double hz, float level)
    {
        var length = Samples(2.5);
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)Rate;
            var v = Math.Sin(2 * Math.PI * hz * t) + 0.4 * Math.Sin(2 * Math.PI * hz * 2.01 * t) + 0.15 * Math.Sin(2 * Math.PI * hz * 3.0 * t);
            AddWrapped(buffer, start + i, (float)(v * Math.Exp(-t * 2.2) * Math.Min(1, t / 0.004) * level));
        }
    }
}
