using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// Builds one content group: its splines, zones and markers, the other trains' lines, and its meshes. The
/// track and scenery meshes of a group that is not played are built only if it is ever shown.
/// </summary>
internal static class GroupBuilder
{
    public static GroupContext Build(Scene scene, EnvironmentDef env, MissionRouteDef route, Transform parent, bool active = false)
    {
        var root = scene.Create($"Group{route.Group}", "Untagged", parent);
        var g = new GroupContext(scene, env, route, root, active);
        LineBuilder.Build(g);
        FeatureBuilder.Build(g);
        OtherLines.Reserve(g);
        var dressing = scene.Create($"{g.Prefix}.Scenery", "Untagged", root.Transform).Transform;
        scene.Create($"{g.Prefix}.Fixtures", "Untagged", dressing).AddComponent(new MeshRenderer { Mesh = g.Fixtures });
        scene.Create($"{g.Prefix}.Details", "Untagged", dressing).AddComponent(new MeshRenderer { Mesh = g.Details, MinQuality = 1 });
        if (active)
        {
            Dress(g, dressing);
        }
        else
        {
            dressing.GameObject.AddComponent(new DressOnShow(() => Dress(g, dressing)));
        }
        return g;
    }

    /// <summary>The group's track on each of its splines and the scenery beside its line.</summary>
    private static void Dress(GroupContext g, Transform dressing)
    {
        var ballast = g.Env.Ground.Ballast;
        foreach (var seg in g.Main.Segments)
        {
            TrackMesh.Attach(seg.Spline, 0f, seg.Spline.Length, ballast);
        }
        foreach (var b in g.Branches)
        {
            var d0 = b.Spline.DistanceAt(b.Junction.At);
            var d1 = b.Spline.DistanceAt(b.VisibleTo);
            TrackMesh.Attach(b.Spline.Spline, MathF.Min(d0, d1), MathF.Max(d0, d1), ballast);
        }
        var windows = EnvironmentLook.Windows(g.Env.Scenery.Style);
        var always = new Grove($"{g.Prefix}.Scenery", g.Pictures, windows);
        var dense = new Grove($"{g.Prefix}.SceneryDense", g.Pictures, windows);
        Scenery.Build(g, always, dense);
        always.Attach(g.Scene, dressing, 0);
        dense.Attach(g.Scene, dressing, 2);
    }
}
