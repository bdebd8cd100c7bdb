namespace Ferrovane.Desktop.Audio;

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
