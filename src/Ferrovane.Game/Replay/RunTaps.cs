using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Replay;

/// <summary>The tapes a recorded run's services go through: the save, analytics and the adverts; and the recorder that reads them.</summary>
public sealed class RunTaps
{
    public RunTaps(GameServices live)
    {
        Prefs = new PrefsTape(live.Prefs);
        Events = new EventTape(live.Analytics);
        Recorder = new ReplayRecorder(this);
        Services = ReplayTaps.Taped(live, this);
    }

    public PrefsTape Prefs { get; }
    public EventTape Events { get; }
    public AdTape Ads { get; } = new();
    public ReplayRecorder Recorder { get; }

    /// <summary>The live services with the tapes in between.</summary>
    public GameServices Services { get; }
}
