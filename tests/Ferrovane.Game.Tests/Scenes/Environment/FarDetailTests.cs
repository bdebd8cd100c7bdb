using System.Numerics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Splines;

namespace Ferrovane.Game.Tests.Scenes.Environment;

public sealed class FarDetailTests
{
    /// <summary>
    /// Far detail (scattered small things) is built only where it can show from
    /// the line being played: within the fog's reach (2.5 / density) of its track, plus the camera's
    /// offset, the land grid's step and the object's own size. There is still some of it.
    /// </summary>
    [Theory]
    [InlineData(4, "FarDense", 80f)]
    [InlineData(1, "FarDense", 80f)]
    [InlineData(3, "FarDense", 80f)]
    public void Far_detail_stands_only_where_the_fog_lets_it_show_from_the_line(int mission, string mesh, float slack)
    {
        var run = DrivenMission.Start(mission);
        var scene = run.Host.Scene;
        var line = scene.FindComponents<Spline>().Where(s => s.GameObject.ActiveInHierarchy).SelectMany(s => Every(s.Samples.ToArray(), 4)).Select(Flat).ToArray();
        var points = scene.FindComponents<MeshRenderer>().Where(r => r.Mesh != null && r.Mesh.Name.StartsWith(mesh, StringComparison.Ordinal))
            .SelectMany(r => Every(r.Mesh!.Positions, 9)).Select(Flat).ToArray();
        var reach = 2.5f / scene.Look.FogDensity + 30f + slack;

        Assert.NotEmpty(points);
        var farthest = points.Max(p => line.Min(q => Vector2.Distance(p, q)));
        Assert.True(farthest <= reach, $"mission {mission}: {mesh} stands {farthest:0} m from the line, beyond {reach:0}");
    }

    private static IEnumerable<Vector3> Every(IReadOnlyList<Vector3> points, int step)
    {
        for (var i = 0; i < points.Count; i += step)
        {
            yield return points[i];
        }
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
