namespace Ferrovane.Tools.Sim;

/// <summary>What a monkey run did and whether every invariant held.</summary>
public sealed record MonkeyReport(int Frames, int Presses, int SceneLoads, IReadOnlyDictionary<int, int> FramesPerScene, string? Violation, int? ViolationFrame)
{
    public bool Passed => Violation == null;

    /// <summary>Mission number to the frames driven in it, so coverage reads at a glance.</summary>
    public IReadOnlyDictionary<int, int> FramesPerMission { get; init; } = new SortedDictionary<int, int>();

    /// <summary>Missions driven to their complete or fail panel.</summary>
    public int MissionsEnded { get; init; }

    /// <summary>Missions left before either panel.</summary>
    public int MissionsLeft { get; init; }

    /// <summary>The save the run started from.</summary>
    public string Save { get; init; } = MonkeySave.Fresh;

    /// <summary>Resident memory of the process (MB) after a full collection, sampled every 10,000 frames.</summary>
    public IReadOnlyList<long> ResidentMemoryMb { get; init; } = [];

    /// <summary>Live managed memory (MB) at the same moments.</summary>
    public IReadOnlyList<long> ManagedHeapMb { get; init; } = [];
}
