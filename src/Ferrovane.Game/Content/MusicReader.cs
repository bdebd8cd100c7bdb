/*
 * Builds a MusicScore from an environment's JSON music fields, or returns null when any needed
 * field is absent or bad. Read gathers the plain fields itself and leaves the two lists to Chords
 * and Pattern, which report each bad entry under its own index. Chord does the translation from a
 * written name to a MIDI root and needs no JSON, so other code can call it too.
 */
using System.Text.Json;
using Ferrovane.Engine.Audio;

namespace Ferrovane.Game.Content;

/// <summary>
/// Reads an environment's own music loop: tempo, beats per chord, chords written as note names ("Am", "F#",
/// "Bb"), steps per beat, the arpeggio pattern over each chord's tones, the lead voice and how fast it fades.
/// </summary>
internal static class MusicReader
{
    public static readonly NumberRange Tempo = new(50f, 180f);
    public static readonly NumberRange Decay = new(1f, 12f);
    public const int MaxChords = 8;
    public const int MaxPattern = 16;

    private static readonly string[] Notes = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };
    /// <summary>
    /// Sharps are the spelling looked up in Notes, so a flat is first turned into the sharp of the
    /// same pitch. A flat not listed here, such as "Cb", is no chord.
    /// </summary>
    private static readonly Dictionary<string, string> Flats = new() { ["Db"] = "C#", ["Eb"] = "D#", ["Gb"] = "F#", ["Ab"] = "G#", ["Bb"] = "A#" };

    public static MusicScore? Read(JsonFields? f, ContentFaults faults)
    {
        if (f == null)
        {
            return null;
        }
        // All fields are read before the null test below, so one pass can report the faults of
        // several.
        var tempo = f.Within("tempo", Tempo);
        var beats = f.Integer("beatsPerChord", 1, 8);
        var chords = Chords(f, faults);
        var steps = f.Integer("steps", 1, 4);
        var pattern = Pattern(f, faults);
        var voice = f.Choice("voice", ContentWords.Voices);
        var decay = f.Within("decay", Decay);
        // The one optional field: left out, it counts as false and does not void the score.
        var syncopated = f.Flag("syncopated") ?? false;
        if (tempo == null || beats == null || chords == null || steps == null || pattern == null || voice == null || decay == null)
        {
            return null;
        }
        return new MusicScore(tempo.Value, beats.Value, chords, steps.Value, pattern, voice.Value, decay.Value, syncopated);
    }

    /// <summary>The MIDI root of a chord name in the octave above middle C, and whether it is minor; null when it is no chord.</summary>
    public static (int Root, bool Minor)? Chord(string name)
    {
        // "Bbm" ends in m, so it is minor and leaves "Bb", which becomes "A#" at index 10 and
        // gives root 70. Case matters: "c" and "CM" are not found.
        var minor = name.EndsWith('m');
        var note = minor ? name[..^1] : name;
        note = Flats.GetValueOrDefault(note, note);
        var i = Array.IndexOf(Notes, note);
        return i < 0 ? null : (60 + i, minor);
    }

    private static List<(int, bool)>? Chords(JsonFields f, ContentFaults faults)
    {
        var items = f.List("chords", MaxChords);
        var chords = new List<(int, bool)>();
        for (var i = 0; i < items.Count; i++)
        {
            var path = $"{f.At("chords")}[{i}]";
            // The kind is tested first because GetString throws on a number or an object.
            if (items[i].ValueKind == JsonValueKind.String && Chord(items[i].GetString()!) is { } c)
            {
                chords.Add(c);
            }
            else
            {
                faults.Add(path, "must be a chord written as its note, a sharp (#) or flat (b) and m for minor: \"C\", \"F#m\", \"Bb\"");
            }
        }
        if (f.Has("chords") && items.Count == 0)
        {
            faults.Add(f.At("chords"), $"must hold 1 to {MaxChords} chords");
        }
        // One bad chord voids the whole list rather than shortening it, which would change the
        // tune; an empty list gives null as well.
        return chords.Count > 0 && chords.Count == items.Count ? chords : null;
    }

    private static List<int>? Pattern(JsonFields f, ContentFaults faults)
    {
        var items = f.List("pattern", MaxPattern);
        var pattern = new List<int>();
        for (var i = 0; i < items.Count; i++)
        {
            // TryGetInt32 throws on anything but a number, hence the kind test before it. A
            // fraction such as 1.5 makes it return false and is reported like a tone out of range.
            if (items[i].ValueKind == JsonValueKind.Number && items[i].TryGetInt32(out var tone) && tone is >= 0 and <= 3)
            {
                pattern.Add(tone);
            }
            else
            {
                faults.Add($"{f.At("pattern")}[{i}]", "must be a chord tone: 0 root, 1 third, 2 fifth, 3 octave");
            }
        }
        if (f.Has("pattern") && items.Count == 0)
        {
            faults.Add(f.At("pattern"), $"must hold 1 to {MaxPattern} steps");
        }
        // As with the chords, the pattern is kept only when every entry was good and there is at
        // least one.
        return pattern.Count > 0 && pattern.Count == items.Count ? pattern : null;
    }
}
