/*
 * Turns each named style into one mono loop of samples, which ClipSynth wraps as a looping clip
 * under the style's key. Render walks the chords in order and, for each one, mixes pad, bass and
 * arpeggio notes into a shared buffer exactly one loop long. All three layers go through AddNote,
 * which shapes a Voice waveform and sums it in, so the order of notes does not matter. Nothing is
 * random and no state is kept between calls, so different styles can be rendered on parallel
 * threads.
 */
using static Ferrovane.Desktop.Audio.SynthTools;

namespace Ferrovane.Desktop.Audio;

/// <summary>
/// Procedural music loops: a chord progression played as a pad, a bass line and an arpeggio. Every
/// note is added round the loop, so tails that run past the end sound at the start and the loop is seamless.
/// </summary>
internal static class MusicSynth
{
    /// <summary>
    /// Pattern entries index the four chord tones built in Render, so they must stay within 0..3.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, MusicStyle> Styles = new Dictionary<string, MusicStyle>
    {
        ["music_menu"] = new(96, 4, [(60, false), (67, false), (69, true), (65, false)], 2, [0, 1, 2, 1, 3, 2, 1, 2], Timbre.Soft, 2.5, false),
        ["music_loading"] = new(120, 4, [(69, true), (65, false), (60, false), (67, false)], 4, [0, 1, 2, 3, 2, 1, 2, 3], Timbre.Pluck, 7, false),
        ["music_snow"] = new(80, 4, [(62, true), (58, false), (65, false), (60, false)], 2, [0, 2, 1, 3, 2, 1, 0, 2], Timbre.Bell, 3, false),
        ["music_desert"] = new(100, 4, [(64, true), (65, false), (64, true), (62, true)], 2, [0, 1, 0, 2, 3, 2, 1, 0], Timbre.Pluck, 5, true),
        ["music_green"] = new(110, 2, [(67, false), (60, false), (62, false), (64, true), (67, false), (60, false), (62, false), (67, false)], 2, [0, 1, 2, 3, 2, 1, 2, 1], Timbre.Soft, 3.5, false),
        ["music_city"] = new(124, 4, [(65, true), (61, false), (68, false), (63, false), (65, true), (61, false), (63, false), (63, false)], 4, [0, 2, 1, 2, 3, 2, 1, 2], Timbre.Square, 9, true),
    };

    public static float[] Render(MusicStyle style)
    {
        var beat = 60.0 / style.Bpm;
        var chordSeconds = beat * style.BeatsPerChord;
        // For music_menu a beat is 60 / 96 = 0.625 s, a chord 2.5 s and the four-chord loop 10 s,
        // or 441000 samples.
        var loop = chordSeconds * style.Chords.Length;
        var buffer = new float[Samples(loop)];
        for (var c = 0; c < style.Chords.Length; c++)
        {
            var (root, minor) = style.Chords[c];
            // Root, third, fifth and octave in semitones: (69, true) gives 69, 72, 76, 81. The pad
            // takes the first three, an octave lower.
            int[] tones = [root, root + (minor ? 3 : 4), root + 7, root + 12];
            var start = c * chordSeconds;
            foreach (var tone in tones.AsSpan(0, 3))
            {
                AddNote(buffer, start, chordSeconds, NoteHz(tone - 12), Timbre.Soft, 0.6, 0.06f);
            }
            AddBass(buffer, style, root, start, beat);
            var steps = style.BeatsPerChord * style.StepsPerBeat;
            var stepSeconds = beat / style.StepsPerBeat;
            for (var s = 0; s < steps; s++)
            {
                var tone = tones[style.Pattern[s % style.Pattern.Length]];
                // Each note lasts 2.5 steps, so neighbours overlap; the step that falls on a beat
                // is louder.
                AddNote(buffer, start + s * stepSeconds, stepSeconds * 2.5, NoteHz(tone), style.Lead, style.LeadDecay, s % style.StepsPerBeat == 0 ? 0.2f : 0.14f);
            }
        }
        // Note levels only set the balance between layers, as the finished mix is rescaled to its
        // peak.
        return Normalise(buffer, 0.8f);
    }

    private static void AddBass(float[] buffer, MusicStyle style, int root, double start, double beat)
    {
        var hz = NoteHz(root - 24);
        for (var b = 0; b < style.BeatsPerChord; b++)
        {
            // Syncopation delays odd beats by half a beat.
            var at = start + b * beat + (style.SyncopatedBass && b % 2 == 1 ? beat * 0.5 : 0);
            // The third beat plays the fifth (1.5 times the root); two-beat chords never reach it.
            AddNote(buffer, at, beat * 0.9, b == 2 ? hz * 1.5 : hz, Timbre.Soft, 4, 0.22f);
        }
    }

    /// <summary>Adds one note with a short attack and an exponential decay, wrapping round the loop.</summary>
    private static void AddNote(float[] buffer, double start, double seconds, double hz, Timbre timbre, double decay, float level)
    {
        var first = Samples(start);
        var fade = Samples(0.3);
        // The fade comes on top of the requested duration, ramping to silence so the cut-off does
        // not click.
        var length = Samples(seconds) + fade;
        var release = Samples(seconds);
        // The decay as a factor per sample, so the envelope costs a multiply instead of an exponential.
        var step = Math.Exp(-decay / Rate);
        var env = 1.0;
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)Rate;
            var shape = env * Math.Min(1, t / 0.01);
            if (i > release)
            {
                shape *= Math.Max(0, 1 - (i - release) / (double)fade);
            }
            AddWrapped(buffer, first + i, (float)(Voice(timbre, hz, t) * shape * level));
            env *= step;
        }
    }

    /// <summary>
    /// Time runs from the note's own start, so upper partials with their own decay fade first and
    /// the tone mellows.
    /// </summary>
    private static double Voice(Timbre timbre, double hz, double t)
    {
        var w = 2 * Math.PI * hz * t;
        return timbre switch
        {
            Timbre.Bell => Math.Sin(w) + 0.5 * Math.Sin(w * 2.76) * Math.Exp(-t * 4) + 0.25 * Math.Sin(w * 5.4) * Math.Exp(-t * 8),
            Timbre.Pluck => Math.Sin(w) + 0.5 * Math.Sin(2 * w) * Math.Exp(-t * 6) + 0.3 * Math.Sin(3 * w) * Math.Exp(-t * 10),
            Timbre.Square => Math.Sin(w) + Math.Sin(3 * w) / 3 + Math.Sin(5 * w) / 5 + Math.Sin(7 * w) / 7,
            _ => Math.Sin(w) + 0.25 * Math.Sin(2 * w),
        };
    }
}
