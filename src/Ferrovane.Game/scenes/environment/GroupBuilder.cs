/*
 * Creates the group's root object and a GroupContext, then hands that context to the line,
 * feature, reservation and scenery builders in turn. Track meshes are laid on the main segments
 * and branches in between. The collected meshes end up under one dressing object, and the context
 * is returned to the caller.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>Builds one content group: its splines with their track, its zones and markers, the other trains' lines and its scenery.</summary>
internal static class GroupBuilder
{
    public static GroupContext Build(Scene scene, EnvironmentDef env, MissionRouteDef route, Transform parent, bool active = false)
    {
        var root = scene.Create($"Group{route.Group}", "Untagged", parent);
        var g = new GroupContext(scene, env, route, root, active);
        LineBuilder.Build(g);
        var ballast = env.Ground.Ballast;
        foreach (var seg in g.Main.Segments)
        {
            TrackMesh.Attach(seg.Spline, 0f, seg.Spline.Length, ballast);
        }
        foreach (var b in g.Branches)
        {
            var d0 = b.Spline.DistanceAt(b.Junction.At);
            var d1 = b.Spline.DistanceAt(b.VisibleTo);
            // The two distances can come in either order, so they are sorted: 80 and 30 lay track
            // from 30 to 80.
            TrackMesh.Attach(b.Spline.Spline, MathF.Min(d0, d1), MathF.Max(d0, d1), ballast);
        }
        FeatureBuilder.Build(g);
        OtherLines.Reserve(g);
        var always = new MeshSink($"{g.Prefix}.Scenery");
        var dense = new MeshSink($"{g.Prefix}.SceneryDense");
        Scenery.Build(g, always, dense);
        var dressing = scene.Create($"{g.Prefix}.Scenery", "Untagged", root.Transform).Transform;
        // Attach walks the meshes the sink holds now, so it must follow Scenery.Build; a mesh
        // started later would get no object.
        always.Attach(scene, dressing, 0);
        dense.Attach(scene, dressing, 2);
        scene.Create($"{g.Prefix}.Fixtures", "Untagged", dressing).AddComponent(new MeshRenderer { Mesh = g.Fixtures });
        scene.Create($"{g.Prefix}.Details", "Untagged", dressing).AddComponent(new MeshRenderer { Mesh = g.Details, MinQuality = 1 });
        return g;
    }
}
