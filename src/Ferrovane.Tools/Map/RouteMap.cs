using System.Globalization;
using System.Numerics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes.Environment;
using SkiaSharp;

namespace Ferrovane.Tools.Map;

/// <summary>
/// Draws one route from above at 1280x720: the line the route drives, each junction's other way and where it
/// is closed, stations, speed zones with their limit, tunnels, the drop-off, the final station, the other
/// trains' lines, a scale bar and a legend. Labels are placed clear of every mark and of each other.
/// </summary>
public sealed class RouteMap : IDisposable
{
    public const int Width = 1280, Height = 720;
    public const float PanelLeft = 960f;
    private const float LabelSize = 14f;
    private const float Pad = 5f;
    private const float SignRadius = 13f;

    private readonly MissionRouteDef route;
    private readonly MapCanvas canvas;
    private readonly MapView view;
    private readonly List<JunctionPlan> junctions;
    private readonly LabelPlacer placer = new(new SKRect(8f, 58f, PanelLeft - 8f, Height - 8f));

    public RouteMap(MissionRouteDef route, (SKTypeface Regular, SKTypeface Bold) faces)
    {
        this.route = route;
        canvas = new MapCanvas(Width, Height, MapStyle.Ground, faces);
        view = new MapView(new Centerline(route.Pieces), 40f, 30f, 90f, PanelLeft - 60f, Height - 200f);
        junctions = route.Features.OfType<JunctionFeature>().Select(j => new JunctionPlan(j)).ToList();
    }

    /// <summary>Every label and speed sign as placed.</summary>
    public IReadOnlyList<PlacedLabel> Labels => placer.Labels;

    /// <summary>Every mark drawn on the map, as the placer keeps it clear of labels.</summary>
    public LabelPlacer Placer => placer;

    /// <summary>The finished picture; <paramref name="title"/> heads it.</summary>
    public MapCanvas Draw(string title)
    {
        canvas.Text(24, 18, title, 24f, MapStyle.Ink, heavy: true);
        placer.Block(new SKRect(0, 0, PanelLeft, 56f));
        OtherLines();
        Junctions();
        Zones();
        Track(view.Along(0f, route.Length, Driven), 5f, MapStyle.Route);
        Stops();
        ScaleBar();
        PlaceLabels();
        MapLegend.Draw(canvas, PanelLeft, route);
        return canvas;
    }

    public void Dispose() => canvas.Dispose();

    /// <summary>
    /// A junction gives 0 outside its own branch, or when the route stays on the main line, so the
    /// sum is the offset of the branch being driven, or 0.
    /// </summary>
    private float Driven(float s) => junctions.Sum(j => j.Driven(s));

    /// <summary>A line drawn and kept as a mark.</summary>
    private void Track(List<Vector2> points, float width, Rgba color)
    {
        canvas.Polyline(points, width, color);
        placer.MarkLine(points, width);
    }

    private void OtherLines()
    {
        foreach (var ai in route.Features.OfType<AiFeature>())
        {
            var lateral = (int)ai.Side * TrackLayout.ParallelOffset;
            Track(view.Along(ai.At + TrackLayout.ParallelLead, ai.At + ai.Length, _ => lateral), 3f, MapStyle.OtherLine);
        }
        foreach (var pole in route.Features.OfType<PoleFeature>())
        {
            var p = view.At(pole.At, (int)pole.Side * 6f);
            canvas.Disc(p, 6f, MapStyle.Pole);
            placer.Mark(p, 6f);
        }
    }

    /// <summary>The way not to take in grey, closed by a red bar; the route's own way is drawn over it afterwards.</summary>
    private void Junctions()
    {
        foreach (var j in junctions)
        {
            var other = j.Junction.TakeBranch ? (Func<float, float>)(_ => 0f) : j.Branch;
            Track(view.Along(j.From, j.To, other), 5f, MapStyle.WrongWay);
            var (s, lateral) = j.WrongEnd;
            var centre = view.At(s, lateral);
            var across = Vector2.Normalize(view.At(s, lateral + 1f) - centre) * 11f;
            Track([centre - across, centre + across], 6f, MapStyle.Closed);
        }
    }

    /// <summary>Speed zones and tunnels as wide bands under the route, so the line stays visible through them.</summary>
    private void Zones()
    {
        foreach (var f in route.Features)
        {
            var (length, color) = f switch
            {
                SpeedFeature s => (s.Length, MapStyle.Speed),
                TunnelFeature t => (t.Length, MapStyle.Tunnel),
                _ => (0f, default(Rgba)),
            };
            if (length > 0f)
            {
                Track(view.Along(f.At, f.At + length, Driven), 13f, color);
            }
        }
    }

    private void Stops()
    {
        foreach (var f in route.Features)
        {
            switch (f)
            {
                case StationFeature s:
                    Platform(s.At, s.Length, s.Side, f == route.Features[0] ? MapStyle.Start : MapStyle.Station);
                    break;
                case FinalFeature fin:
                    Platform(fin.At, fin.Length, fin.Side, MapStyle.Final);
                    break;
                case DropFeature d:
                    var p = view.Beside(d.At + TrackLayout.DropStopFrom, 0f, (int)d.Side * 14f);
                    canvas.Disc(p, 8f, MapStyle.Drop);
                    placer.Mark(p, 8f);
                    break;
            }
        }
    }

    private void Platform(float at, float length, TrackSide side, Rgba color)
    {
        var lateral = (int)side * (TrackLayout.PlatformOffset + 1f);
        Track(view.Along(at, at + length, _ => lateral), 9f, color);
    }

    /// <summary>The stations' names first (they matter most), then the drop-off, the junctions and the speed signs.</summary>
    private void PlaceLabels()
    {
        foreach (var f in route.Features)
        {
            switch (f)
            {
                case StationFeature s:
                    var first = f == route.Features[0];
                    Name(Beside(s.At + s.Length / 2f, s.Side, TrackLayout.PlatformOffset + 1f), (first ? "Start: " : "") + s.Name, first ? MapStyle.Start : MapStyle.Station);
                    break;
                case FinalFeature fin:
                    Name(Beside(fin.At + fin.Length / 2f, fin.Side, TrackLayout.PlatformOffset + 1f), "Final: " + fin.Name, MapStyle.Final);
                    break;
                case DropFeature d:
                    var at = d.At + TrackLayout.DropStopFrom;
                    Name((view.Beside(at, 0f, (int)d.Side * 14f), Outward(at, (int)d.Side)), "Drop-off: " + d.Name, MapStyle.Drop);
                    break;
            }
        }
        foreach (var j in junctions)
        {
            var at = j.From + 20f;
            Name((view.At(at), Outward(at, -(int)j.Junction.Side)), j.Label, MapStyle.Ink);
        }
        foreach (var s in route.Features.OfType<SpeedFeature>())
        {
            Sign(s.At);
        }
    }

    /// <summary>A point on a platform's side of the line, and the way out from the line there.</summary>
    private (Vector2 Anchor, Vector2 Out) Beside(float s, TrackSide side, float lateral) =>
        (view.At(s, (int)side * lateral), Outward(s, (int)side));

    /// <summary>The screen direction of a side (+1 right, -1 left) of the line at a route distance.</summary>
    private Vector2 Outward(float s, int side) => Vector2.Normalize(view.At(s, side) - view.At(s));

    /// <summary>A label on a plate naming a point, placed clear of every mark, preferring the way out from the line.</summary>
    private void Name((Vector2 Anchor, Vector2 Out) at, string text, Rgba color)
    {
        var size = canvas.Measure(text, LabelSize) + new Vector2(2 * Pad, 2 * Pad - 2f);
        var label = placer.Place(text, size, at.Anchor, at.Out, color);
        Leader(label);
        canvas.Plate(label.Box, MapStyle.Plate, color);
        canvas.Text(label.Box.Left + Pad, label.Box.Top + Pad - 1f, text, LabelSize, color);
    }

    /// <summary>The speed limit's sign at the start of its zone: a red ring round the limit, as by the track.</summary>
    private void Sign(float s)
    {
        var text = SpeedFeature.Limit.ToString(CultureInfo.InvariantCulture);
        var label = placer.Place(text, new Vector2(2 * SignRadius, 2 * SignRadius), view.At(s), Outward(s, -1), MapStyle.Sign);
        Leader(label);
        DrawSign(canvas, new Vector2(label.Box.MidX, label.Box.MidY), text);
    }

    /// <summary>A speed sign centred on a point (also the legend's swatch).</summary>
    public static void DrawSign(MapCanvas canvas, Vector2 centre, string text)
    {
        canvas.Disc(centre, SignRadius, MapStyle.Plate);
        canvas.Ring(centre, SignRadius - 1.5f, 3f, MapStyle.Sign);
        var size = canvas.Measure(text, 10.5f, heavy: true);
        canvas.Text(centre.X - size.X / 2f, centre.Y - 6.5f, text, 10.5f, MapStyle.Ink, heavy: true);
    }

    private void Leader(PlacedLabel label)
    {
        if (!label.Leader)
        {
            return;
        }
        canvas.Line(label.Anchor, LabelPlacer.Nearest(label.Box, label.Anchor), 1.3f, MapStyle.Leader);
        canvas.Disc(label.Anchor, 2.5f, MapStyle.Leader);
    }

    private void ScaleBar()
    {
        var metres = new[] { 50f, 100f, 200f, 250f, 500f, 1000f }.First(m => m * view.Scale >= 90f || m == 1000f);
        var x = 30f;
        var y = Height - 34f;
        var w = metres * view.Scale;
        canvas.FillRect(x, y, w, 5, MapStyle.Ink);
        canvas.FillRect(x, y - 6, 2, 17, MapStyle.Ink);
        canvas.FillRect(x + w - 2, y - 6, 2, 17, MapStyle.Ink);
        var text = metres.ToString(CultureInfo.InvariantCulture) + " m";
        canvas.Text(x + w + 10, y - 7, text, 15f, MapStyle.Ink);
        placer.Block(new SKRect(x - 4, y - 12, x + w + 14 + canvas.Measure(text, 15f).X, y + 16));
    }
}
