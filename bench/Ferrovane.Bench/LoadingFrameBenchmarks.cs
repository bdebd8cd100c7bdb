using BenchmarkDotNet.Attributes;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Bench;

/// <summary>One logic frame of the loading screen (scene 0), measured within its 12-second sequence: each iteration starts it afresh.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 15, invocationCount: FramesPerIteration)]
public class LoadingFrameBenchmarks
{
    /// <summary>11 s: the screen loads the next scene at 12 s.</summary>
    public const int FramesPerIteration = 660;

    private GameServices services = null!;
    private GameHost host = null!;

    [GlobalSetup]
    public void CreateServices()
    {
        services = BenchServices.Create();
        BenchDriving.Warm(SceneIndex.Loading, services, FramesPerIteration);
    }

    [IterationSetup]
    public void StartScene() => host = BenchDriving.Start(SceneIndex.Loading, services);

    [Benchmark]
    public void Frame() => host.Step();
}
