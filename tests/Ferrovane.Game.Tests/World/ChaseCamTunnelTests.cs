using System.Numerics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Tests.Scenes.Environment;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.World;

/// <summary>
/// Shipped missions driven through their tunnels with the camera button pressed every few tenths of a
/// second, so every view rides through every bore. Between the portals the camera stays within the
/// bore's clearance, and in the views that look at the train no face of the tunnel, its portals or its
/// hill stands between the camera and the train.
/// </summary>
public sealed class ChaseCamTunnelTests
{
    private const int ViewEvery = 45;
    private const float Near = 40f;

    [Theory]
    [InlineData(5)]   // snow, straight
    [InlineData(11)]  // green land, as the faults were seen
    [InlineData(13)]  // snow, curve of radius 300
    [InlineData(22)]  // desert, curve, driven towards the spline's start
    [InlineData(30)]  // desert, long curve of radius 400
    [InlineData(32)]  // city, long curve, reversed
    [InlineData(39)]  // green land, curve, reversed
    public void The_camera_stays_in_the_bore_and_keeps_the_train_in_sight(int mission)
    {
        var run = DrivenMission.Start(mission);
        var scene = run.Host.Scene;
        var chase = scene.FindComponents<ChaseCam>().Single();
        var bores = scene.FindComponents<TunnelClearance>().Single().Bores;
        Assert.NotEmpty(bores);
        var faces = TunnelFaces(scene, bores);
        var views = bores.Select(_ => new HashSet<int>()).ToArray();
        for (var frame = 0; frame < 60 * 240 && views.Any(v => v.Count < 3); frame++)
        {
            if (frame % ViewEvery == 0 && GameplayManager.start)
            {
                chase.CamChangeMethod();
            }
            run.Step();
            if (GameplayManager.levelcomplete || GameplayManager.levelfail)
            {
                break;
            }
            if (!chase.GameObject.ActiveInHierarchy || chase.LookAt == null)
            {
                continue;
            }
            var camera = chase.Transform.Position;
            var where = $"mission {mission}, frame {frame}, view {chase.Index}";
            for (var i = 0; i < bores.Count; i++)
            {
                if (bores[i].Locate(camera, out var s, out var x, out var y) && s >= bores[i].From && s <= bores[i].To)
                {
                    views[i].Add(chase.Index);
                    var clear = BoreProfile.Clamp(x, y, 0f);
                    Assert.True(MathF.Abs(x - clear.X) < 0.01f && MathF.Abs(y - clear.Y) < 0.01f,
                        $"{where}: camera {x:0.00} aside and {y:0.00} up in the tunnel at {bores[i].From:0}-{bores[i].To:0}, outside its clearance");
                }
            }
            var look = chase.LookAt.Position;
            if (chase.Index != 0 && faces.FindIndex(f => Blocks(f, camera, look)) is var hit and >= 0)
            {
                Assert.Fail($"{where}: a tunnel face at {faces[hit].A} stands between the camera at {camera} and the train at {chase.LookAt.Position}");
            }
        }
        for (var i = 0; i < bores.Count; i++)
        {
            Assert.True(views[i].SetEquals([0, 1, 2]), $"mission {mission}: the tunnel at {bores[i].From:0} was ridden through in views {string.Join(",", views[i])}");
        }
    }

    private readonly record struct Face(Vector3 A, Vector3 B, Vector3 C);

    /// <summary>The shown fixtures' triangles in and around the tunnels: lining, lamps, portals and hill.</summary>
    private static List<Face> TunnelFaces(Ferrovane.Engine.Core.Scene scene, List<TunnelBore> bores)
    {
        var faces = new List<Face>();
        foreach (var r in scene.FindComponents<MeshRenderer>().Where(r => r.GameObject.Name.EndsWith(".Fixtures", StringComparison.Ordinal) && r.GameObject.ActiveInHierarchy))
        {
            var m = r.Mesh!;
            for (var t = 0; t + 2 < m.Indices.Count; t += 3)
            {
                var f = new Face(m.Positions[m.Indices[t]], m.Positions[m.Indices[t + 1]], m.Positions[m.Indices[t + 2]]);
                var c = (f.A + f.B + f.C) / 3f;
                if (bores.Any(b => b.Locate(c, out var s, out var x, out _) && s > b.From - Near && s < b.To + Near && MathF.Abs(x) < Near))
                {
                    faces.Add(f);
                }
            }
        }
        Assert.NotEmpty(faces);
        return faces;
    }

    /// <summary>Does the triangle cut the sight line strictly between its ends?</summary>
    private static bool Blocks(Face f, Vector3 from, Vector3 to)
    {
        var d = to - from;
        var e1 = f.B - f.A;
        var e2 = f.C - f.A;
        var p = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-9f)
        {
            return false;
        }
        var q = from - f.A;
        var u = Vector3.Dot(q, p) / det;
        var qe = Vector3.Cross(q, e1);
        var v = Vector3.Dot(d, qe) / det;
        var t = Vector3.Dot(e2, qe) / det;
        return u >= 0f && v >= 0f && u + v <= 1f && t > 0.02f && t < 0.98f;
    }
}
