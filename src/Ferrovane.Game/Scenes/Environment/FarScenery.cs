using System.Numerics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// What stands far from every track: mountains, mesas and dunes, rolling hills or a skyline, and scattered
/// small things. The landmarks' outlines are the far layer, drawn at any distance; a skyline's window bands
/// are kept apart from its blocks, so they are drawn only as near as the fog lets them show.
/// </summary>
internal static class FarScenery
{
    /// <summary>The landmarks; the scattered small things go into the grove.</summary>
    public static MeshSink Build(Terrain land, LineSight sight, Grove dense)
    {
        var landmarks = new MeshSink("Landmarks", Terrain.BackdropCell);
        var grid = land.Grid;
        var r = new Random(land.Env.SceneIndex * 7919);
        var width = (grid.Columns - 1) * LandGrid.Cell;
        var depth = (grid.Rows - 1) * LandGrid.Cell;
        var area = width * depth;
        var style = land.Env.Scenery.Style;
        var big = (int)(area / (style == SceneryStyle.City ? 14000f : 45000f));
        for (var k = 0; k < big; k++)
        {
            var p = grid.Origin + new Vector3((float)r.NextDouble() * width, 0f, (float)r.NextDouble() * depth);
            var size = 0.5f + (float)r.NextDouble();
            var clear = grid.DistanceAt(p);
            if (clear < Reach(style, size) + 40f)
            {
                continue;
            }
            p.Y = land.HeightAt(p);
            // One the fog always hides from the line shows only its outline: fewer sides draw the same outline.
            Landmark(landmarks, style, p, size, r, sight.Shows(p, Reach(style, size)) ? 1f : 0.5f);
        }
        var small = (int)(area / 20000f * land.Env.Scenery.Density);
        var unseen = Grove.Discarding(dense.Book);
        for (var k = 0; k < small; k++)
        {
            var p = grid.Origin + new Vector3((float)r.NextDouble() * width, 0f, (float)r.NextDouble() * depth);
            if (grid.DistanceAt(p) < 80f)
            {
                continue;
            }
            p.Y = land.HeightAt(p);
            // Drawn aside when it can never be seen, so the ones that can keep their places.
            var shown = sight.Shows(p, 10f);
            Small(shown ? dense : unseen, style, p, r);
        }
        return landmarks;
    }

    /// <summary>How far a landmark of this size spreads from its centre.</summary>
    private static float Reach(SceneryStyle style, float size) => style switch
    {
        SceneryStyle.Snow => 140f * size,
        SceneryStyle.Desert => 90f * size,
        SceneryStyle.Green => 130f * size,
        _ => 30f * size,
    };

    /// <param name="sides">Share of the sides a round landmark is built with.</param>
    private static void Landmark(MeshSink outlines, SceneryStyle style, Vector3 p, float size, Random r, float sides)
    {
        int Sides(int full) => Math.Max(6, (int)(full * sides));
        var m = outlines.Current;
        switch (style)
        {
            case SceneryStyle.Snow:
                var height = 90f + 150f * size;
                var rock = MeshKit.Mix(new Rgba(110, 116, 128), new Rgba(140, 144, 154), (float)r.NextDouble());
                MeshKit.Cone(m, 140f * size, height, p - new Vector3(0, 4f, 0), rock, Sides(10), bottom: false);
                MeshKit.Cone(m, 140f * size * 0.42f, height * 0.42f, p + new Vector3(0, height * 0.58f - 4f, 0), Props.White, Sides(10), bottom: false);
                break;
            case SceneryStyle.Desert when r.NextDouble() < 0.45:
                var mesa = MeshKit.Mix(new Rgba(170, 96, 60), new Rgba(196, 124, 80), (float)r.NextDouble());
                var h = 25f + 40f * size;
                MeshKit.Post(m, 80f * size, h, p - new Vector3(0, 2f, 0), mesa, Sides(12), bottom: false);
                MeshKit.Post(m, 80f * size * 1.02f, 4f, p + new Vector3(0, h * 0.55f, 0), mesa.Shade(1.12f), Sides(12));
                break;
            case SceneryStyle.Desert:
                MeshKit.Ball(m, new Vector3(180f, 30f, 120f) * size, p, new Rgba(222, 190, 130), 5, Sides(10), dome: true);
                break;
            case SceneryStyle.Green:
                var grass = MeshKit.Mix(new Rgba(70, 130, 56), new Rgba(100, 150, 70), (float)r.NextDouble());
                MeshKit.Ball(m, new Vector3(260f, 70f, 220f) * size, p - new Vector3(0, 6f, 0), grass, 6, Sides(12), dome: true);
                break;
            default:
                var walls = EnvironmentLook.Walls(style);
                var tower = new Vector3(14f + 18f * size, 30f + 110f * size * (float)r.NextDouble(), 14f + 18f * size);
                NatureProps.Tower(m, p, Vector3.UnitZ, tower, walls[r.Next(walls.Length)], outline: sides < 1f);
                break;
        }
    }

    private static void Small(Grove grove, SceneryStyle style, Vector3 p, Random r)
    {
        var size = 0.9f + (float)r.NextDouble() * 0.7f;
        switch (style)
        {
            case SceneryStyle.Snow:
                grove.Add(Prop.SnowyFir, p, size, r);
                break;
            case SceneryStyle.Desert:
                if (r.NextDouble() < 0.5)
                {
                    grove.Add(Prop.Cactus, p, size, r);
                }
                else
                {
                    grove.Add(Prop.Rock(EnvironmentLook.Rock(style)), p, size * 2f, r);
                }
                break;
            case SceneryStyle.Green:
                if (r.NextDouble() < 0.6)
                {
                    grove.Add(Prop.Broadleaf, p, size, r);
                }
                else
                {
                    grove.Add(Prop.Fir, p, size, r);
                }
                break;
            default:
                var walls = EnvironmentLook.Walls(style);
                NatureProps.Tower(grove.SolidMesh, p, Vector3.UnitZ, new Vector3(10f, 8f + 14f * (float)r.NextDouble(), 10f), walls[r.Next(walls.Length)]);
                break;
        }
    }
}
