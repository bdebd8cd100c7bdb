using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes;

/// <summary>The objects of a built train rig, as the mission controller and the cameras reference them.</summary>
public sealed class TrainRigResult
{
    /// <summary>The train's root object, carrying the train motion.</summary>
    public required GameObject Root { get; init; }
    public required TrainManager Train { get; init; }

    /// <summary>The car objects carrying TrainCarManager, in layout order.</summary>
    public required TrainCarManager[] CarManagers { get; init; }

    /// <summary>The five moving car bodies (follower and mesh renderer): the mission controller's Train1.</summary>
    public required GameObject[] Train1 { get; init; }
    public required GameObject[] Train2 { get; init; }
    public required GameObject[] Train3 { get; init; }
    public required GameObject[] Train4 { get; init; }
    public required GameObject[] Train5 { get; init; }

    /// <summary>Model sets 6 and on, when the trains file lists more than five trains.</summary>
    public required GameObject[][] MoreSets { get; init; }

    public required SplineFollower[] Bodies { get; init; }
    public required SplineFollower[] FrontAxles { get; init; }
    public required SplineFollower[] BackAxles { get; init; }

    /// <summary>The lead car body (in the direction of travel).</summary>
    public required GameObject LeadCar { get; init; }

    /// <summary>Anchors per model set (index 0 is set 1, on the body itself); empty without anchors.</summary>
    public required IReadOnlyList<TrainRigAnchors> Anchors { get; init; }

    /// <summary>The five objects of model set k.</summary>
    public GameObject[] ModelSet(int k) => k switch
    {
        1 => Train1,
        2 => Train2,
        3 => Train3,
        4 => Train4,
        5 => Train5,
        _ when k > 5 && k - 6 < MoreSets.Length => MoreSets[k - 6],
        _ => throw new ArgumentOutOfRangeException(nameof(k), k, $"model set must be 1..{5 + MoreSets.Length}"),
    };
}
