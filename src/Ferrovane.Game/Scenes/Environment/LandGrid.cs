/*
 * Answers how far a point on the land is from the nearest track, ignoring height, from a table of
 * distances at grid corners. The constructor does all the work in a fixed order: it sizes the grid
 * around the track points, marks exact distances close to them, then spreads those outwards. The
 * table is not changed afterwards, and DistanceAt reads it by corner or blends it for a point.
 */
using System.Numerics;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// A grid over the land of all ten routes holding each corner's distance to the nearest track, so the
/// ground stays flat under every line and rises away from them.
/// </summary>
internal sealed class LandGrid
{
    public const float Cell = 40f;
    private const float Mark = 70f;
    private readonly float[,] distance;

    /// <summary>
    /// Needs at least one track point, since Min and Max throw on an empty list.
    /// </summary>
    public LandGrid(IReadOnlyList<Vector3> trackPoints, float margin)
    {
        var minX = trackPoints.Min(p => p.X) - margin;
        var minZ = trackPoints.Min(p => p.Z) - margin;
        var maxX = trackPoints.Max(p => p.X) + margin;
        var maxZ = trackPoints.Max(p => p.Z) + margin;
        // Snapping down to a multiple of the cell keeps corners on whole steps: a minimum of -130
        // gives an origin of -160.
        Origin = new Vector3(MathF.Floor(minX / Cell) * Cell, 0f, MathF.Floor(minZ / Cell) * Cell);
        // The extra one counts corners, not cells: from -160 to 130 is 7.25 cells, rounded up to
        // 8, which need 9 corners.
        Columns = (int)MathF.Ceiling((maxX - Origin.X) / Cell) + 1;
        Rows = (int)MathF.Ceiling((maxZ - Origin.Z) / Cell) + 1;
        distance = new float[Columns, Rows];
        for (var i = 0; i < Columns; i++)
        {
            for (var j = 0; j < Rows; j++)
            {
                // The largest float stands for a corner no distance has reached yet; Relax tests
                // for exactly this value.
                distance[i, j] = float.MaxValue;
            }
        }
        foreach (var p in trackPoints)
        {
            MarkNear(p);
        }
        Spread();
    }

    public Vector3 Origin { get; }
    public int Columns { get; }
    public int Rows { get; }

    public Vector3 Corner(int i, int j) => Origin + new Vector3(i * Cell, 0f, j * Cell);

    public float DistanceAt(int i, int j) => distance[i, j];

    /// <summary>Distance to the nearest track at any point (bilinear between the corners).</summary>
    public float DistanceAt(Vector3 p)
    {
        // Stopping just short of the last corner keeps i + 1 inside the array: with 9 columns fx
        // ends at 7.999, so i is 7. Points outside the grid take the value at its edge.
        var fx = Math.Clamp((p.X - Origin.X) / Cell, 0f, Columns - 1.001f);
        var fz = Math.Clamp((p.Z - Origin.Z) / Cell, 0f, Rows - 1.001f);
        var i = (int)fx;
        var j = (int)fz;
        var tx = fx - i;
        var tz = fz - j;
        var a = distance[i, j] + (distance[i + 1, j] - distance[i, j]) * tx;
        var b = distance[i, j + 1] + (distance[i + 1, j + 1] - distance[i, j + 1]) * tx;
        return a + (b - a) * tz;
    }

    private void MarkNear(Vector3 p)
    {
        // 70 over 40 rounds up to 2, so a point marks a block of five by five corners, cut off at
        // the grid's edges.
        var reach = (int)MathF.Ceiling(Mark / Cell);
        var ci = (int)MathF.Round((p.X - Origin.X) / Cell);
        var cj = (int)MathF.Round((p.Z - Origin.Z) / Cell);
        for (var i = Math.Max(0, ci - reach); i <= Math.Min(Columns - 1, ci + reach); i++)
        {
            for (var j = Math.Max(0, cj - reach); j <= Math.Min(Rows - 1, cj + reach); j++)
            {
                var c = Corner(i, j);
                var d = MathF.Sqrt((c.X - p.X) * (c.X - p.X) + (c.Z - p.Z) * (c.Z - p.Z));
                // Track points overlap in reach, so the smallest distance wins and their order
                // does not matter.
                if (d < distance[i, j])
                {
                    distance[i, j] = d;
                }
            }
        }
    }

    /// <summary>Two chamfer passes carry the distances out over the whole grid.</summary>
    private void Spread()
    {
        // Beyond the marked blocks distances are sums of straight and diagonal steps, so slightly
        // long: one of each gives 96.6 where the direct way is 89.4.
        var diagonal = Cell * MathF.Sqrt(2f);
        for (var j = 0; j < Rows; j++)
        {
            for (var i = 0; i < Columns; i++)
            {
                // This pass looks only at corners already visited in it, so one sweep carries a
                // value right across the grid; the second pass runs in reverse to cover the
                // opposite directions.
                Relax(i, j, i - 1, j, Cell);
                Relax(i, j, i, j - 1, Cell);
                Relax(i, j, i - 1, j - 1, diagonal);
                Relax(i, j, i + 1, j - 1, diagonal);
            }
        }
        for (var j = Rows - 1; j >= 0; j--)
        {
            for (var i = Columns - 1; i >= 0; i--)
            {
                Relax(i, j, i + 1, j, Cell);
                Relax(i, j, i, j + 1, Cell);
                Relax(i, j, i + 1, j + 1, diagonal);
                Relax(i, j, i - 1, j + 1, diagonal);
            }
        }
    }

    private void Relax(int i, int j, int ni, int nj, float step)
    {
        // The bounds are tested before the array is read, and an unreached neighbour has no
        // distance to pass on.
        if (ni < 0 || nj < 0 || ni >= Columns || nj >= Rows || distance[ni, nj] == float.MaxValue)
        {
            return;
        }
        var d = distance[ni, nj] + step;
        if (d < distance[i, j])
        {
            distance[i, j] = d;
        }
    }
}
