using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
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
        var ramp = t * t * (3f - 2f * t);
        return Env.Ground.Relief * ramp * (0.45f + 0.55f * Noise.Field(p.X, p.Z, 320f, Env.SceneIndex));
    }

    /// <summary>Ground height at a point (bilinear between the grid's corners).</summary>
    public float HeightAt(Vector3 p)
    {
        var g = Grid;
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

    /// <summary>
    /// The ground as one quad per cell, each cell coloured from the palette by a noise field; where a block of
    /// cells lies wholly beyond what the fog lets show from the line, one quad spans the block (only its
    /// outline against the sky is ever seen), and the cells beside it follow its edges, so no crack opens.
    /// The quads share their corners and are flat-shaded, each cell's look carried by its first corner, so
    /// the ground costs about one vertex a cell, not four.
    /// </summary>
    public MeshSink Ground(LineSight sight)
    {
        var sink = new MeshSink("Ground", BackdropCell, flat: true);
        var coarse = CoarseBlocks(sight);
        var corners = new GroundCorners(Grid.Columns, Grid.Rows);
        for (var i = 0; i + 1 < Grid.Columns; i++)
        {
            for (var j = 0; j + 1 < Grid.Rows; j++)
            {
                var (bi, bj) = (i / Block, j / Block);
                if (InBlocks(coarse, bi, bj) && coarse[bi, bj])
                {
                    if (i % Block == 0 && j % Block == 0)
                    {
                        Cell(sink.Current, corners, i, j, Block, coarse);
                    }
                    continue;
                }
                Cell(sink.Current, corners, i, j, 1, coarse);
            }
        }
        return sink;
    }

    /// <summary>Cells a coarse block spans on a side.</summary>
    private const int Block = 4;

    private bool[,] CoarseBlocks(LineSight sight)
    {
        var blocks = new bool[(Grid.Columns - 1) / Block, (Grid.Rows - 1) / Block];
        var half = Block * LandGrid.Cell / 2f;
        for (var bi = 0; bi < blocks.GetLength(0); bi++)
        {
            for (var bj = 0; bj < blocks.GetLength(1); bj++)
            {
                var centre = Grid.Corner(bi * Block, bj * Block) + new Vector3(half, 0f, half);
                blocks[bi, bj] = !sight.Shows(centre, half * 1.5f);
            }
        }
        return blocks;
    }

    private static bool InBlocks(bool[,] blocks, int bi, int bj) =>
        bi >= 0 && bj >= 0 && bi < blocks.GetLength(0) && bj < blocks.GetLength(1);

    /// <summary>One quad over span x span cells from corner (i, j), which carries its look.</summary>
    private void Cell(MeshData m, GroundCorners corners, int i, int j, int span, bool[,] coarse)
    {
        var a = Vertex(m, corners, i, j, coarse);
        var b = Vertex(m, corners, i + span, j, coarse);
        var c = Vertex(m, corners, i + span, j + span, coarse);
        var d = Vertex(m, corners, i, j + span, coarse);
        // Both triangles start at a (see MeshKit.Facing), so a's normal and colour are the quad's.
        MeshKit.Facing(m, a, b, c, d, m.Normals[a]);
    }

    /// <summary>The mesh's vertex at corner (i, j), added with the look of the quad it is the first corner of.</summary>
    private int Vertex(MeshData m, GroundCorners corners, int i, int j, bool[,] coarse)
    {
        if (corners.Find(m, i, j) is int known)
        {
            return known;
        }
        var (normal, colour) = Look(i, j, coarse);
        return corners.Add(m, i, j, Corner(i, j, coarse), normal, colour);
    }

    /// <summary>
    /// The normal and colour of the quad whose first corner is (i, j): a coarse block's when it starts one,
    /// else its cell's. A corner inside a coarse block, or on the grid's far edges, starts no quad.
    /// </summary>
    private (Vector3 Normal, Rgba Colour) Look(int i, int j, bool[,] coarse)
    {
        if (i + 1 >= Grid.Columns || j + 1 >= Grid.Rows)
        {
            return (Axes.Up, Env.Ground.Colors[0]);
        }
        var span = Coarse(coarse, i / Block, j / Block) ? Block : 1;
        if (span == Block && (i % Block != 0 || j % Block != 0))
        {
            return (Axes.Up, Env.Ground.Colors[0]);
        }
        var a = Corner(i, j, coarse);
        var b = Corner(i + span, j, coarse);
        var c = Corner(i + span, j + span, coarse);
        var d = Corner(i, j + span, coarse);
        var n = Vector3.Normalize(Vector3.Cross(d - a, b - a) + Vector3.Cross(b - c, d - c));
        if (n.Y < 0f)
        {
            n = -n;
        }
        var mid = (a + c) / 2f;
        var colors = Env.Ground.Colors;
        var pick = Noise.Field(mid.X, mid.Z, Env.Scenery.Style == SceneryStyle.City ? 90f : 180f, Env.SceneIndex + 5);
        var color = colors[Math.Min(colors.Count - 1, (int)(pick * colors.Count))];
        var shade = 0.94f + 0.08f * Noise.At(mid.X / 23f, mid.Z / 23f, 9);
        return (n, color.Shade(shade));
    }

    /// <summary>A corner of the ground; one on the edge of a coarse block lies on that edge's straight line.</summary>
    private Vector3 Corner(int i, int j, bool[,] coarse)
    {
        var p = Grid.Corner(i, j);
        p.Y = EdgeHeight(i, j, coarse) - 0.02f;
        return p;
    }

    private float EdgeHeight(int i, int j, bool[,] coarse)
    {
        var (ri, rj) = (i % Block, j % Block);
        if (ri == 0 && rj != 0 && (Coarse(coarse, i / Block - 1, j / Block) || Coarse(coarse, i / Block, j / Block)))
        {
            var j0 = j - rj;
            return heights[i, j0] + (heights[i, j0 + Block] - heights[i, j0]) * rj / Block;
        }
        if (rj == 0 && ri != 0 && (Coarse(coarse, i / Block, j / Block - 1) || Coarse(coarse, i / Block, j / Block)))
        {
            var i0 = i - ri;
            return heights[i0, j] + (heights[i0 + Block, j] - heights[i0, j]) * ri / Block;
        }
        return heights[i, j];
    }

    private static bool Coarse(bool[,] blocks, int bi, int bj) => InBlocks(blocks, bi, bj) && blocks[bi, bj];
}
