using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Scenes.Environment;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Tests.Scenes.Environment;

public sealed class TunnelBoreTests
{
    /// <summary>
    /// Nothing of the fixtures (the hill over a tunnel above all) stands inside a tunnel's bore, where it
    /// would hide the line from the cab: the walls, roof and floor lie on its edges, everything else outside
    /// (the margins allow for the spline running a little off the line the walls follow).
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(4)]
    public void The_bore_of_every_tunnel_is_clear(int mission)
    {
        var run = DrivenMission.Start(mission);
        var route = run.Host.Scene.FindComponents<RouteInfo>().Single();
        var tunnels = route.Markers.Where(m => m.Kind == RouteMarkerKind.Tunnel).ToArray();
        Assert.NotEmpty(tunnels);
        var fixtures = run.Host.Scene.FindComponents<MeshRenderer>().Where(r => r.GameObject.Name.EndsWith(".Fixtures", StringComparison.Ordinal)
            && r.GameObject.ActiveInHierarchy).Select(r => r.Mesh!).ToArray();
        Assert.NotEmpty(fixtures);
        foreach (var t in tunnels)
        {
            var axis = new List<Vector3>();
            for (var d = t.Start + 2f; d <= t.End - 2f; d += 0.5f)
            {
                axis.Add(t.Spline.PositionAt(d));
            }
            foreach (var p in fixtures.SelectMany(m => m.Positions))
            {
                var nearest = axis.MinBy(a => Flat(a - p).LengthSquared());
                var i = axis.IndexOf(nearest);
                var height = p.Y - nearest.Y;
                var inside = i > 0 && i < axis.Count - 1 && Flat(nearest - p).Length() < 1.3f && height > 0.4f && height < 2.5f;
                Assert.False(inside, $"mission {mission}: a fixture point {p} stands in the tunnel at {t.Start:0}-{t.End:0}, {Flat(nearest - p).Length():0.00} from its axis point {i} of {axis.Count}, {height:0.00} above the rail");
            }
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
