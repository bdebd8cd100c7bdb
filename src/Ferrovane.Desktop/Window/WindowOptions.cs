namespace Ferrovane.Desktop.Window;

/// <summary>How the window is opened: its remembered state, and whether sound is wanted.</summary>
public sealed record WindowOptions
{
    public WindowState State { get; init; } = new();

    /// <summary>Opens the audio device (off for screenshots).</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Records the missions driven in the window (none for screenshots and probes).</summary>
    public Replay.WindowRecorder? Recorder { get; init; }

    /// <summary>A first window is made to fit the screen's work area; off where an exact size is asked for (screenshots).</summary>
    public bool FitFirstWindow { get; init; } = true;

    /// <summary>Folder with DejaVuSans.ttf and DejaVuSans-Bold.ttf.</summary>
    public string FontFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
}
