using BenchmarkDotNet.Attributes;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Replay;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Bench;

/// <summary>
/// Seeking a replay to its end: the longest of the forty autopilot runs played again from its start (a
/// fresh host, its scene built, every frame stepped), as a seek backwards does; and reading its file.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 10)]
public class ReplayBenchmarks
{
    private GameServices services = null!;
    private ReplayFile longest = null!;
    private byte[] file = [];
    private MissionInfo mission = null!;

    [GlobalSetup]
    public void RecordTheForty()
    {
        services = BenchServices.Create();
        longest = Enumerable.Range(1, MissionTable.Count)
            .Select(n => MissionSimulator.Run(new SimulationOptions { Mission = n, Record = true }, services).Replay!)
            .MaxBy(r => r.Length)!;
        file = ReplayCodec.Write(longest);
        mission = MissionChoice.Find(longest.Mission)!;
        Console.WriteLine($"// longest autopilot replay: mission {longest.Mission}, {longest.Length} frames ({longest.Seconds:0.0} s), {file.Length} bytes");
    }

    [Benchmark]
    public int SeekToEnd()
    {
        var driver = ReplayDriver.Start(longest, mission, GameScenes.CreateRegistry(), services);
        driver.RunTo(longest.Length);
        return driver.Frame;
    }

    [Benchmark]
    public int ReadFile() => ReplayCodec.Read(file).File!.Inputs.Count;
}
