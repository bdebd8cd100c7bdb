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
    private EnvironmentWorld(LeveltoLoad content, GroupContext[] groups)
    {
        Content = content;
        Groups = groups;
    }

    public LeveltoLoad Content { get; }

    /// <summary>Groups 1 to 10 (index 0 to 9).</summary>
    public GroupContext[] Groups { get; }

    public static EnvironmentWorld Build(Scene scene, EnvironmentDef env, int activeGroup)
    {
        // The level content comes first so that it hides the groups before their parts are created.
        var root = scene.Create("LeveltoLoad");
        var content = root.AddComponent<LeveltoLoad>();
        var music = root.AddComponent<AudioSource>();
        music.Clip = new AudioClip(env.Music, 64f);
        music.Loop = true;
        content.GamePlaySound = music;
        var groups = new GroupContext[MissionReader.Groups];
        for (var i = 0; i < groups.Length; i++)
        {
            groups[i] = GroupBuilder.Build(scene, env, env.Group(i + 1)!, root.Transform, i + 1 == activeGroup);
            content.Levels[i] = groups[i].Root;
        }
        var active = groups[activeGroup - 1];
        active.Others = OtherLines.Build(active);
        Land(scene, env, groups, active.Pictures);
        return new EnvironmentWorld(content, groups);
    }

    /// <summary>
    /// The ground and far scenery, built once for all groups; what only ever stands beyond the fog from the
    /// line being played (a skyline's window bands, scattered small things) is left out.
    /// </summary>
    private static void Land(Scene scene, EnvironmentDef env, GroupContext[] groups, PictureBook pictures)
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
