using Ferrovane.Engine.Audio;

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
    bool SyncopatedBass)
{
    /// <summary>The loop a data file writes out.</summary>
    public static MusicStyle Of(MusicScore score) => new(
        score.Bpm,
        score.BeatsPerChord,
        score.Chords.ToArray(),
        score.StepsPerBeat,
        score.Pattern.ToArray(),
        score.Lead switch
        {
            MusicVoice.Bell => Timbre.Bell,
            MusicVoice.Pluck => Timbre.Pluck,
            MusicVoice.Square => Timbre.Square,
            _ => Timbre.Soft,
        },
        score.LeadDecay,
        score.SyncopatedBass);
}
