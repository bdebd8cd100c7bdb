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
