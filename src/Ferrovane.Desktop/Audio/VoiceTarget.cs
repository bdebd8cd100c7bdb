namespace Ferrovane.Desktop.Audio;

/// <summary>What the backend's voice for one source should be doing.</summary>
public enum VoiceTarget
{
    /// <summary>Silent, and the next play starts from the beginning.</summary>
    Stopped,

    /// <summary>Sounding.</summary>
    Playing,

    /// <summary>Silent but keeping its place (source paused, listener paused, object inactive, advert open).</summary>
    Held,
}
