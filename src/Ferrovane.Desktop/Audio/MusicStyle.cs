namespace Ferrovane.Desktop.Audio;

/// <summary>How one music loop is made: tempo, chords (as MIDI roots with a minor flag), arpeggio pattern and timbre.</summary>
internal sealed record MusicStyle(
    double Bpm,
    int BeatsPerChord,
    (int Root, bool Minor)[] Chords,
    int StepsPerBeat,
    int[] Pattern,
    Timbre Lead,
    double LeadDecay,
    bool SyncopatedBass);

/// <summary>The tone colour of a voice.</summary>
internal enum Timbre
{
    /// <summary>Soft sine with a little octave (flute-like).</summary>
    Soft,

    /// <summary>Inharmonic partials with a fast decay (bells, celesta).</summary>
    Bell,

    /// <summary>Bright, quickly decaying harmonics (a plucked string).</summary>
    Pluck,

    /// <summary>Odd harmonics (a square-ish synth).</summary>
    Square,
}
