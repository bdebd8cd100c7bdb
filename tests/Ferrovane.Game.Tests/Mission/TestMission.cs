using System.Numerics;
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>What a purpose-built mission scene holds, filled by <see cref="TestMissionScene"/>.</summary>
public sealed class TestMission
{
    public GameplayManager Gm { get; set; } = null!;
    public Manager Manager { get; set; } = null!;
    public TrainManager Train { get; set; } = null!;
    public MissionHudResult Hud { get; set; } = null!;
    public Spline Track { get; set; } = null!;
    public Spline Branch { get; set; } = null!;
    public SplineFollower[] Cars { get; set; } = Array.Empty<SplineFollower>();
    public TrainRigResult Rig { get; set; } = null!;

    /// <summary>The object carrying the train's collider and the track trigger handler.</summary>
    public GameObject Body { get; set; } = null!;
    public GameObject Fire { get; set; } = null!;
    public GameObject Cam { get; set; } = null!;
    public GameObject DroppointCharacters { get; set; } = null!;
    public GameObject SaveZoneMessage { get; set; } = null!;
    public GameObject CamParticle { get; set; } = null!;
    public Animator Hurdle { get; set; } = null!;
    public GameObject[] DropCharacters { get; set; } = Array.Empty<GameObject>();
    public GameObject[] AiTrains { get; set; } = Array.Empty<GameObject>();
    public GameObject[][] ModelSets { get; set; } = Array.Empty<GameObject[]>();
    public Dictionary<string, GameObject> Zones { get; } = new();

    /// <summary>World position of a distance along the straight main track (it runs along +Z from the origin).</summary>
    public static Vector3 At(float z) => new(0, 0, z);
}
