using System.Numerics;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Content;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>The scenery and the ten content groups of an environment scene.</summary>
internal sealed class EnvironmentWorld
{
    private EnvironmentWorld(LeveltoLoad content, IReadOnlyList<GroupContext> groups)
    {
        Content = content;
        Groups = groups;
    }

    public LeveltoLoad Content { get; }

    /// <summary>The groups the file holds, in group order (all ten for a shipped environment, one to ten for a pack).</summary>
    public IReadOnlyList<GroupContext> Groups { get; }

    /// <summary>The active mission's group.</summary>
    public GroupContext Active { get; private init; } = null!;

    public static EnvironmentWorld Build(Scene scene, EnvironmentDef env, int activeGroup)
    {
        // The level content comes first so that it hides the groups before their parts are created.
        var root = scene.Create("LeveltoLoad");
        var content = root.AddComponent<LeveltoLoad>();
        var music = root.AddComponent<AudioSource>();
        music.Clip = new AudioClip(env.Music, 64f);
        music.Loop = true;
        content.GamePlaySound = music;
        var groups = new List<GroupContext>();
        foreach (var route in env.Missions.OrderBy(m => m.Group))
        {
            var g = GroupBuilder.Build(scene, env, route, root.Transform, route.Group == activeGroup);
            content.Levels[route.Group - 1] = g.Root;
            groups.Add(g);
        }
        var active = groups.FirstOrDefault(g => g.Active)
            ?? throw new SceneBuildException($"scene {env.SceneIndex}: {env.File} holds no route for group {activeGroup}");
        active.Others = OtherLines.Build(active);
        Land(scene, env, groups, active.Pictures);
        return new EnvironmentWorld(content, groups) { Active = active };
    }

    /// <summary>
    /// The ground and far scenery, built once for all groups; what only ever stands beyond the fog from the
    /// line being played (scattered small things) is left out.
    /// </summary>
    private static void Land(Scene scene, EnvironmentDef env, List<GroupContext> groups, PictureBook pictures)
    {
        var points = new List<Vector3>();
        var played = new List<Vector3>();
        foreach (var g in groups)
        {
            var start = points.Count;
            foreach (var spline in g.Tracks.GetComponentsInChildrenOf<Ferrovane.Splines.Spline>())
            {
                var samples = spline.Samples;
                for (var k = 0; k < samples.Length; k += 6)
                {
                    points.Add(samples[k]);
                }
            }
            points.AddRange(g.LandPoints);
            if (g.Active)
            {
                played.AddRange(points.Skip(start));
            }
        }
        var terrain = new Terrain(env, new LandGrid(points, 700f));
        var sight = LineSight.Around(played.Count > 0 ? played : points, env.Look.FogDensity);
        var land = scene.Create("Land");
        // The ground and the landmarks meet the horizon, so they are drawn however far they reach.
        terrain.Ground(sight).Attach(scene, land.Transform, 0, backdrop: true);
        var windows = EnvironmentLook.Windows(env.Scenery.Style);
        var dense = new Grove("FarDense", pictures, windows);
        var landmarks = FarScenery.Build(terrain, sight, dense);
        landmarks.Attach(scene, land.Transform, 0, backdrop: true, windows);
        dense.Attach(scene, land.Transform, 3);
    }
}
