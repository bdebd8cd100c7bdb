using System.Numerics;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>Points of a route's line in a coarse grid, to tell whether a spot lies near some other part of the line.</summary>
internal sealed class LineIndex
{
    private const float Cell = 20f;
    private readonly Dictionary<(int, int), List<(Vector3 P, float S)>> cells = new();

    public LineIndex(Centerline line)
    {
        for (var s = 0f; s <= line.Length; s += 5f)
        {
            var p = line.Point(s);
            var key = Key(p);
            if (!cells.TryGetValue(key, out var list))
            {
                cells[key] = list = new List<(Vector3, float)>();
            }
            list.Add((p, s));
        }
    }

    /// <summary>True when a part of the line other than the stretch around s passes within the distance.</summary>
    public bool Crowded(Vector3 p, float s, float distance)
    {
        var (cx, cz) = Key(p);
        var reach = (int)MathF.Ceiling(distance / Cell);
        for (var x = cx - reach; x <= cx + reach; x++)
        {
            for (var z = cz - reach; z <= cz + reach; z++)
            {
                if (!cells.TryGetValue((x, z), out var list))
                {
                    continue;
                }
                foreach (var (q, qs) in list)
                {
                    if (MathF.Abs(qs - s) > 30f && Vector3.DistanceSquared(p, q) < distance * distance)
                    {
                        return true;
                    }
                }
            }
        }
        return false;
    }

    private static (int, int) Key(Vector3 p) => ((int)MathF.Floor(p.X / Cell), (int)MathF.Floor(p.Z / Cell));
}
