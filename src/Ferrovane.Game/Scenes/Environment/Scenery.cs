/*
 * Walks the route in fixed steps and, for either side of each step, draws whether a thing stands
 * there, how far out and where along the step. Spots that pass Blocked and the LineIndex test go
 * to Place, which turns the style and one more roll into a prop. Trees, rocks and shrubs go
 * through Grove.Add, while lamps, towers and houses, which are turned towards the line, are built
 * straight into the grove's SolidMesh. Each draw comes from the group's one Random, so adding,
 * removing or reordering a draw changes what is placed after it.
 */
using System.Numerics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// The scenery beside one route: trees, rocks, houses or city blocks by the environment's style, kept off
/// the tracks, platforms and tunnels. A share is always drawn; the rest only at higher quality.
/// </summary>
internal static class Scenery
{
    private const float Step = 9f;
    private const float Near = 8f;
    private const float Far = 75f;

    public static void Build(GroupContext g, Grove always, Grove dense)
    {
        var r = g.Random;
        var density = g.Env.Scenery.Density;
        var near = new LineIndex(g.Line);
        for (var s = 0f; s < g.Line.Length; s += Step)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                // At density 1 a quarter of the slots stay empty on average; from 4/3 up none do.
                if (r.NextDouble() > 0.75 * density)
                {
                    continue;
                }
                var t = (float)r.NextDouble();
                // Squaring t gathers things near the line: t = 0.5 gives 8 + 67 * 0.25 = 24.75,
                // not the halfway 41.5.
                var lateral = side * (Near + (Far - Near) * t * t);
                var at = s + (float)r.NextDouble() * Step;
                if (Blocked(g, at, lateral) || near.Crowded(g.Line.Point(at, lateral), at, MathF.Abs(lateral) > 20f ? 14f : 6f))
                {
                    continue;
                }
                Place(g, r.NextDouble() < 0.4 ? always : dense, at, lateral, r);
            }
        }
    }

    /// <summary>
    /// Lateral is signed, so left must be the smaller bound. Both bounds widen by 2: an area from
    /// -3 to 3 blocks -5 to 5. The ends along the route get no margin.
    /// </summary>
    private static bool Blocked(GroupContext g, float s, float lateral)
    {
        foreach (var (from, to, left, right) in g.Occupied)
        {
            if (s >= from && s <= to && lateral >= left - 2f && lateral <= right + 2f)
            {
                return true;
            }
        }
        return false;
    }

    private static void Place(GroupContext g, Grove grove, float s, float lateral, Random r)
    {
        var foot = g.Line.Point(s, lateral);
        var toward = Vector3.Normalize(g.Line.Point(s) - foot);
        var size = 0.8f + (float)r.NextDouble() * 0.6f;
        var roll = r.NextDouble();
        var style = g.Env.Scenery.Style;
        var walls = EnvironmentLook.Walls(style);
        var roofs = EnvironmentLook.Roofs(style);
        // Cases are tried in order, so each limit closes a band that starts at the one before: in
        // snow, rolls from 0.65 up to 0.8 give a rock.
        switch (style)
        {
            case SceneryStyle.Snow when roll < 0.65:
                grove.Add(Prop.SnowyFir, foot, size, r);
                break;
            case SceneryStyle.Snow when roll < 0.8:
                grove.Add(Prop.Rock(EnvironmentLook.Rock(style)), foot, size, r);
                break;
            // Nearer than 16 this takes the remaining rolls too, which keeps houses away from the
            // line: a roll of 0.97 gives a shrub at 12 but a house at 30.
            case SceneryStyle.Snow when roll < 0.95 || MathF.Abs(lateral) < 16f:
                grove.Add(Prop.Shrub(Props.White), foot, size * 2f, r);
                break;
            case SceneryStyle.Desert when roll < 0.35:
                grove.Add(Prop.Cactus, foot, size, r);
                break;
            case SceneryStyle.Desert when roll < 0.6:
                grove.Add(Prop.Shrub(new Rgba(150, 140, 80)), foot, size, r);
                break;
            case SceneryStyle.Desert when roll < 0.93 || MathF.Abs(lateral) < 16f:
                grove.Add(Prop.Rock(EnvironmentLook.Rock(style)), foot, size * 1.4f, r);
                break;
            case SceneryStyle.Green when roll < 0.45:
                grove.Add(Prop.Broadleaf, foot, size, r);
                break;
            case SceneryStyle.Green when roll < 0.65:
                grove.Add(Prop.Fir, foot, size, r);
                break;
            case SceneryStyle.Green when roll < 0.88 || MathF.Abs(lateral) < 16f:
                grove.Add(Prop.Shrub(new Rgba(70, 120, 50)), foot, size, r);
                break;
            case SceneryStyle.City when MathF.Abs(lateral) < 14f:
                if (roll < 0.5)
                {
                    NatureProps.Lamp(grove.SolidMesh, foot, toward);
                }
                else
                {
                    grove.Add(Prop.Broadleaf, foot, size * 0.8f, r);
                }
                break;
            case SceneryStyle.City:
                // The product of two draws leans low, so towers average 18 and stay under 48.
                var height = 8f + (float)(r.NextDouble() * r.NextDouble()) * 40f;
                NatureProps.Tower(grove.SolidMesh, foot, toward, new Vector3(7f + 6f * (float)r.NextDouble(), height, 7f + 6f * (float)r.NextDouble()), walls[r.Next(walls.Length)]);
                break;
            default:
                NatureProps.House(grove.SolidMesh, foot, toward, size, walls[r.Next(walls.Length)], roofs[r.Next(roofs.Length)]);
                break;
        }
    }
}
