namespace Ferrovane.Tools.Sim;

/// <summary>What a monkey run did and whether every invariant held.</summary>
public sealed record MonkeyReport(int Frames, int Presses, int SceneLoads, IReadOnlyDictionary<int, int> FramesPerScene, string? Violation, int? ViolationFrame)
{
    public bool Passed => Violation == null;
}
