using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// The land of an environment, built once for all ten groups: the ground, flat along every track and
/// rising into hills away from them, coloured from the environment's palette.
/// </summary>
internal sealed class Terrain
{
    private const float FlatReach = 58f;
    private const float RiseOver = 260f;

    /// <summary>Cells of the ground and the landmarks: they reach the horizon, so small cells would only add draws.</summary>
    public const float BackdropCell = 600f;
    private readonly float[,] heights;

    public Terrain(EnvironmentDef env, LandGrid grid)
    {
        // Must be set before the loop, because HeightFor reads Env.
        Env = env;
        Grid = grid;
        heights = new float[grid.Columns, grid.Rows];
        for (var i = 0; i < grid.Columns; i++)
        {
            for (var j = 0; j < grid.Rows; j++)
            {
                heights[i, j] = HeightFor(grid.Corner(i, j), grid.DistanceAt(i, j));
            }
        }
    }

    public EnvironmentDef Env { get; }
    public LandGrid Grid { get; }

    private float HeightFor(Vector3 p, float d)
    {
        var t = MathUtil.Clamp01((d - FlatReach) / RiseOver);
        // Smoothstep, which starts and ends without a kink: d = 188 gives t = 0.5 and a ramp of
        // 0.5.
        var ramp = t * t * (3f - 2f * t);
        // A noise value of 0 still leaves 45 percent of the relief, and 1 gives all of it.
        return Env.Ground.Relief * ramp * (0.45f + 0.55f * Noise.Field(p.X, p.Z, 320f, Env.SceneIndex));
    }

    /// <summary>Ground height at a point (bilinear between the grid's corners).</summary>
    public float HeightAt(Vector3 p)
    {
        var g = Grid;
        // The upper limit keeps i + 1 inside the table: with 50 columns fx stops at 48.999, so i
        // is 48. Points off the grid take the height at its border.
        var fx = Math.Clamp((p.X - g.Origin.X) / LandGrid.Cell, 0f, g.Columns - 1.001f);
        var fz = Math.Clamp((p.Z - g.Origin.Z) / LandGrid.Cell, 0f, g.Rows - 1.001f);
        var i = (int)fx;
        var j = (int)fz;
        var tx = fx - i;
        var tz = fz - j;
        var a = heights[i, j] + (heights[i + 1, j] - heights[i, j]) * tx;
        var b = heights[i, j + 1] + (heights[i + 1, j + 1] - heights[i, j + 1]) * tx;
        return a + (b - a) * tz;
    }

    /// <summary>The ground as one quad per cell, each cell coloured from the palette by a noise field.</summary>
    public MeshSink Ground()
    {
        var sink = new MeshSink("Ground", BackdropCell);
        var colors = Env.Ground.Colors;
        var city = Env.Scenery.Style == SceneryStyle.City;
        for (var i = 0; i + 1 < Grid.Columns; i++)
        {
            for (var j = 0; j + 1 < Grid.Rows; j++)
            {
                var a = Corner(i, j);
                var b = Corner(i + 1, j);
                var c = Corner(i + 1, j + 1);
                var d = Corner(i, j + 1);
                var n = Vector3.Normalize(Vector3.Cross(d - a, b - a) + Vector3.Cross(b - c, d - c));
                if (n.Y < 0f)
                {
                    n = -n;
                }
                var mid = (a + c) / 2f;
                var pick = Noise.Field(mid.X, mid.Z, city ? 90f : 180f, Env.SceneIndex + 5);
                var color = colors[Math.Min(colors.Count - 1, (int)(pick * colors.Count))];
                var shade = 0.94f + 0.08f * Noise.At(mid.X / 23f, mid.Z / 23f, 9);
                MeshKit.Quad(sink.Current, a, b, c, d, n, color.Shade(shade));
            }
        }
        return sink;
    }

    private Vector3 Corner(int i, int j)
    {
        var p = Grid.Corner(i, j);
        // Lowered by 0.02 so level ground lies just under things built at height 0, such as the
        // foot of the ballast, and doesn't flicker through them.
        p.Y = heights[i, j] - 0.02f;
        return p;
    }
}
