namespace Ferrovane.Engine.Audio;

/// <summary>The tone colour of a music loop's lead line.</summary>
public enum MusicVoice
{
    Soft,
    Bell,
    Pluck,
    Square,
}

/// <summary>
/// A music loop written out as data, for the window to synthesise: tempo, chords (MIDI roots with a minor
/// flag) played as a pad and a bass line, and an arpeggio over each chord's tones (0 root, 1 third, 2 fifth,
/// 3 octave) in the lead voice.
/// </summary>
public sealed record MusicScore(
    double Bpm,
    int BeatsPerChord,
    IReadOnlyList<(int Root, bool Minor)> Chords,
    int StepsPerBeat,
    IReadOnlyList<int> Pattern,
    MusicVoice Lead,
    double LeadDecay,
    bool SyncopatedBass);
