using Ferrovane.Engine.Core;
using Ferrovane.Game.Replay;

namespace Ferrovane.Tools.Sim;

/// <summary>The services of a recorded simulation: the save and the adverts taped, and the recorder that holds the tapes.</summary>
internal sealed class RunTapes
{
    public RunTapes(GameServices live)
    {
        var ads = new AdTape();
        Prefs = new PrefsTape(live.Prefs);
        Recorder = new RunRecorder(Prefs, ads);
        Services = ReplayTaps.Taped(live, Prefs, ads);
    }

    public PrefsTape Prefs { get; }
    public RunRecorder Recorder { get; }
    public GameServices Services { get; }
}
