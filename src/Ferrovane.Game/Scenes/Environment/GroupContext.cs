using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>Everything one content group is built from and builds up: its line, splines, zones, markers and meshes.</summary>
internal sealed class GroupContext
{
    public GroupContext(Scene scene, EnvironmentDef env, MissionRouteDef route, GameObject root, bool active = false)
    {
        Active = active;
        Scene = scene;
        Env = env;
        Route = route;
        Root = root;
        Line = new Centerline(route.Pieces);
        Mission = MissionTable.Find(env.SceneIndex, route.Group)
            ?? throw new SceneBuildException($"scene {env.SceneIndex}: no mission is played in group {route.Group}");
        Direction = Mission.Number >= 21 ? -1 : 1;
        Zones = scene.Create($"{Prefix}.Zones", "Untagged", root.Transform).Transform;
        Tracks = scene.Create($"{Prefix}.Tracks", "Untagged", root.Transform).Transform;
        Random = new Random(1000 * env.SceneIndex + route.Group);
    }

    public Scene Scene { get; }
    public EnvironmentDef Env { get; }
    public MissionRouteDef Route { get; }
    public GameObject Root { get; }
    public Centerline Line { get; }
    public MissionInfo Mission { get; }

    /// <summary>+1 for missions 1 to 20, -1 for 21 to 40 (the train runs towards its splines' starts).</summary>
    public int Direction { get; }

    public Transform Zones { get; }
    public Transform Tracks { get; }
    public Random Random { get; }

    public string Prefix => $"Group{Route.Group}";

    /// <summary>True for the group of the mission being played: only it gets the live trackside companions.</summary>
    public bool Active { get; }

    /// <summary>Root of the companions' trigger volumes, outside the group so its zones stay the handler's own.</summary>
    public Transform CompanionRoot => companionRoot ??= Scene.Create($"{Prefix}.Companions").Transform;

    private Transform? companionRoot;

    public int ZoneCount { get; set; }

    public MainLine Main { get; set; } = null!;

    public List<BranchLine> Branches { get; } = new();

    public OtherLineSet Others { get; set; } = null!;

    /// <summary>Points of tracks that are planned but laid only for the active group; the ground stays flat there too.</summary>
    public List<System.Numerics.Vector3> LandPoints { get; } = new();

    public List<RouteMarker> Markers { get; } = new();

    /// <summary>The pictures the group's far scenery shows (the land's far scenery shares the played group's).</summary>
    public PictureBook Pictures { get; } = new();

    /// <summary>Junction points in the order their frame steps run (the one an "OffJunction" zone aims at first).</summary>
    public List<MDJunctionControl> Junctions { get; } = new();

    /// <summary>Platforms, shelters, signals, portals, barriers: always drawn.</summary>
    public MeshData Fixtures { get; } = new("fixtures") { ReleaseAfterUpload = true };

    /// <summary>Passengers and small props at the stations: drawn from medium quality up.</summary>
    public MeshData Details { get; } = new("details") { ReleaseAfterUpload = true };

    /// <summary>Stretches beside the line that scenery must keep clear of: route distances and sideways offsets.</summary>
    public List<(float From, float To, float Left, float Right)> Occupied { get; } = new();

    public void Occupy(float from, float to, float lateralA, float lateralB) =>
        Occupied.Add((from, to, MathF.Min(lateralA, lateralB), MathF.Max(lateralA, lateralB)));
}
