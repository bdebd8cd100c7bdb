using System.Numerics;
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.World;
using Ferrovane.Splines;
using static Ferrovane.Game.Scenes.AmbientActors;

namespace Ferrovane.Game.Scenes;

/// <summary>The stag that runs off from beside the line as the train comes: its path and its model.</summary>
public static class Stags
{
    private const float StagSpeed = 6f;

    /// <summary>
    /// Places a stag at <paramref name="start"/> near a station with its own closed run path leading away
    /// from the track along <paramref name="awayFromTrack"/> and back; while it runs it keeps lapping the loop.
    /// </summary>
    public static StagAnim PlaceStag(Scene scene, Vector3 start, Vector3 awayFromTrack, string name = "Stag")
    {
        var away = Flat(awayFromTrack);
        var across = Vector3.Cross(Axes.Up, away);
        var path = RunPath(scene, name + "Path", start, away, across);
        var stag = scene.Create(name);
        stag.Transform.Position = start;
        var follower = stag.AddComponent<SplineFollower>();
        follower.Spline = path;
        follower.Speed = StagSpeed;
        follower.EndReached += EndReachedEventArgs.StandardFollowUp;
        var model = scene.Create(name + "Model", "Untagged", stag.Transform);
        model.Transform.LocalScale = new Vector3(StagScale);
        model.AddComponent<MeshRenderer>().Mesh = StagMesh();
        model.AddComponent<Animator>();
        var anim = model.AddComponent<StagAnim>();
        anim.Stag = stag;
        return anim;
    }

    private static Spline RunPath(Scene scene, string name, Vector3 start, Vector3 away, Vector3 across)
    {
        var spline = scene.Create(name).AddComponent<Spline>();
        Vector3[] offsets =
        {
            Vector3.Zero, away * 6f + across * 3f, away * 15f + across * 4f, away * 22f - across * 2f,
            away * 17f - across * 10f, away * 7f - across * 8f, Vector3.Zero,
        };
        foreach (var o in offsets)
        {
            spline.AddControlPoint(start + o);
        }
        spline.EndLink = new SplineLink(spline, EnterAtStart: true);
        return spline;
    }

    /// <summary>A stag facing +Z with its hooves at the origin: body, neck, head, legs and antlers.</summary>
    private static MeshData StagMesh()
    {
        var m = new MeshData("stag");
        var coat = new Rgba(140, 90, 55);
        var dark = new Rgba(80, 55, 35);
        var antler = new Rgba(225, 210, 180);
        Box(m, new Vector3(0.5f, 0.55f, 1.4f), new Vector3(0f, 1.15f, 0f), coat);
        Box(m, new Vector3(0.26f, 0.6f, 0.28f), new Vector3(0f, 1.55f, 0.62f), coat);
        Box(m, new Vector3(0.24f, 0.26f, 0.46f), new Vector3(0f, 1.9f, 0.82f), coat);
        foreach (var (x, z) in new[] { (-0.17f, 0.55f), (0.17f, 0.55f), (-0.17f, -0.55f), (0.17f, -0.55f) })
        {
            Box(m, new Vector3(0.1f, 0.9f, 0.1f), new Vector3(x, 0.45f, z), dark);
        }
        for (var s = -1; s <= 1; s += 2)
        {
            var beam = Matrix4x4.CreateScale(0.05f, 0.55f, 0.05f) * Matrix4x4.CreateRotationZ(-s * 0.5f) * Matrix4x4.CreateTranslation(s * 0.18f, 2.25f, 0.72f);
            Primitives.AddCylinder(m, beam, antler, 6);
            var tine = Matrix4x4.CreateScale(0.04f, 0.3f, 0.04f) * Matrix4x4.CreateRotationX(0.6f) * Matrix4x4.CreateTranslation(s * 0.26f, 2.35f, 0.85f);
            Primitives.AddCylinder(m, tine, antler, 6);
        }
        return m;
    }

    private static void Box(MeshData m, Vector3 size, Vector3 centre, Rgba color) =>
        Primitives.AddBox(m, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color);
}
