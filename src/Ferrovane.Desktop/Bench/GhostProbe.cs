using System.Diagnostics;
using Ferrovane.Desktop;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Replay;
using Ferrovane.Game.Scenes;
using Ferrovane.Tools.Bench;
using Ferrovane.Tools.Replay;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Desktop.Bench;

/// <summary>The record run the ghost probe enters beside: kept in the probe's data folder, and timed when played whole.</summary>
internal static class GhostProbe
{
    /// <summary>Plays the mission headless with the careful driver and keeps the run in the data folder's replays, as a record.</summary>
    public static ReplayFile KeepRecord(BenchScene scene, GameApp app)
    {
        var result = MissionSimulator.Run(new SimulationOptions { Mission = scene.Mission!.Value, Record = true }, app.Host.Services);
        var record = result.Replay! with { RecordRun = true };
        if (new ReplayFolder(app.DataDir).Save(record) is { } problem)
        {
            throw new InvalidOperationException($"bench: the record run could not be kept: {problem}");
        }
        return record;
    }

    /// <summary>Milliseconds to play the record run whole, with the game's code warm.</summary>
    public static double PlayWhole(ReplayFile record, GameHost host)
    {
        var timer = Stopwatch.StartNew();
        GhostRun.Of(record, GameScenes.CreateRegistry(), host.Services);
        return timer.Elapsed.TotalMilliseconds;
    }
}
