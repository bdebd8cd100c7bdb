using BenchmarkDotNet.Attributes;
using Ferrovane.Engine.Core;

namespace Ferrovane.Bench;

/// <summary>
/// One logic frame of each scene kind once it has started: main menu 1, showroom 2, mission selection 3,
/// and the first mission of each environment 4..7 driving with the engine on (all ten content groups in
/// the scene, one active, the other trains and every HUD widget). Every iteration starts the scene
/// afresh and steps it for 40 s of game time, in which every mission is still being driven at the held throttle.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 15, invocationCount: FramesPerIteration)]
public class SceneFrameBenchmarks
{
    public const int FramesPerIteration = 2400;

    private GameServices services = null!;
    private GameHost host = null!;

    [Params(1, 2, 3, 4, 5, 6, 7)]
    public int Scene { get; set; }

    [GlobalSetup]
    public void CreateServices()
    {
        services = BenchServices.Create();
        BenchDriving.Warm(Scene, services, FramesPerIteration);
    }

    [IterationSetup]
    public void StartScene() => host = BenchDriving.Start(Scene, services);

    [Benchmark]
    public void Frame() => host.Step();
}
