using Ferrovane.Game.Scenes;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>A zone on the main track between two distances, or on the branch at a distance.</summary>
public sealed record TestZone(string Tag, float Start, float End, bool OnBranch = false);

/// <summary>How to lay out a purpose-built mission scene.</summary>
public sealed record TestMissionPlan
{
    public int SceneIndex { get; init; } = 4;
    public float Timer { get; init; } = 300f;
    public float StartHealth { get; init; } = 1f;
    public float StartFuel { get; init; } = 1f;

    /// <summary>Distance of the front of the train along the main track at layout.</summary>
    public float TrainFront { get; init; } = 40f;
    public float TrackLength { get; init; } = 1100f;

    /// <summary>Distance of the junction point on the main track where the branch leaves.</summary>
    public float JunctionAt { get; init; } = 400f;

    /// <summary>The car that leads (and carries the train's collider): 0 for travel +1, 4 for travel -1.</summary>
    public int LeadCarIndex { get; init; }

    /// <summary>Whether the route continues on the branch (the junction marker's TakeBranch).</summary>
    public bool TakeBranch { get; init; }

    /// <summary>Whether a route (markers) is placed in the scene.</summary>
    public bool WithRoute { get; init; } = true;

    /// <summary>Whether the HUD gets the route strip (needs the route).</summary>
    public bool WithRouteStrip { get; init; }

    /// <summary>Whether the first-drive tutorial overlay is built over the HUD.</summary>
    public bool WithTutorial { get; init; }

    /// <summary>Whether the advert controller is created first, as the environment scenes do.</summary>
    public bool WithAds { get; init; }

    public IReadOnlyList<TestZone> Zones { get; init; } = StandardZones;

    /// <summary>Start station, a speed limit, a right-hand turn zone before the junction, a barrier on the branch, the drop-off, the final station.</summary>
    public static readonly IReadOnlyList<TestZone> StandardZones = new[]
    {
        new TestZone("Station", 0f, 60f),
        new TestZone("SpeedSlow", 180f, 300f),
        new TestZone("Rights", 340f, 392f),
        new TestZone("LevelFail", 60f, 64f, OnBranch: true),
        new TestZone("DropTrigger", 480f, 484f),
        new TestZone("DropPassenger", 560f, 600f),
        new TestZone("CompleteTrigger", 930f, 934f),
        new TestZone("Complete", 940f, 990f),
    };

    /// <summary>No zones at all: for the controller's own rules.</summary>
    public static readonly IReadOnlyList<TestZone> NoZones = Array.Empty<TestZone>();
}
