/*
 * Fits the route into the area left of the legend through MapView, which turns route distances and
 * sideways offsets into screen points, and paints it in layers on one canvas. Draw fixes the order
 * of the layers, since each covers the ones before it. The canvas belongs to the instance and Draw
 * returns that same canvas, so use a new RouteMap for each picture.
 */
using System.Globalization;
using System.Numerics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes.Environment;

namespace Ferrovane.Tools.Map;

/// <summary>
/// Draws one route from above at 1280x720: the line the route drives, each junction's other way and where it
/// is closed, stations, speed zones, tunnels, the drop-off, the final station, the other trains' lines, a
/// scale bar and a legend.
/// </summary>
public sealed class RouteMap
{
    public const int Width = 1280, Height = 720;
    private const float PanelLeft = 950f;

    private readonly MissionRouteDef route;
    private readonly MapCanvas canvas = new(Width, Height, MapStyle.Ground);
    private readonly MapView view;
    private readonly List<JunctionPlan> junctions;

    public RouteMap(MissionRouteDef route)
    {
        this.route = route;
        // The map area spans x 20 to 930 and y 60 to 670, which leaves room for the title above,
        // the scale bar below and a gap before the panel at 950.
        view = new MapView(new Centerline(route.Pieces), 40f, 20f, 60f, PanelLeft - 40f, Height - 110f);
        junctions = route.Features.OfType<JunctionFeature>().Select(j => new JunctionPlan(j)).ToList();
    }

    /// <summary>The finished picture; <paramref name="title"/> heads it.</summary>
    public MapCanvas Draw(string title)
    {
        // Other lines and wrong ways come first so that the driven route covers them where they
        // meet; zones and stops then lie on top of the route. The legend comes last, and its panel
        // hides whatever ran past its left edge.
        OtherLines();
        Junctions();
        canvas.Polyline(view.Along(0f, route.Length, Driven), 5f, MapStyle.Route);
        Zones();
        Stops();
        canvas.Text(20, 18, title, 3, MapStyle.Ink);
        ScaleBar();
        MapLegend.Draw(canvas, PanelLeft, route);
        return canvas;
    }

    /// <summary>
    /// A junction gives 0 outside its own branch, or when the route stays on the main line, so the
    /// sum is the offset of the branch being driven, or 0.
    /// </summary>
    private float Driven(float s) => junctions.Sum(j => j.Driven(s));

    private void OtherLines()
    {
        foreach (var ai in route.Features.OfType<AiFeature>())
        {
            var lateral = (int)ai.Side * TrackLayout.ParallelOffset;
            canvas.Polyline(view.Along(ai.At + TrackLayout.ParallelLead, ai.At + ai.Length, _ => lateral), 3f, MapStyle.OtherLine);
        }
        foreach (var pole in route.Features.OfType<PoleFeature>())
        {
            canvas.Disc(view.At(pole.At, (int)pole.Side * 6f), 5f, MapStyle.Pole);
        }
    }

    /// <summary>The way not to take in grey, closed by a red bar; the route's own way is drawn over it afterwards.</summary>
    private void Junctions()
    {
        foreach (var j in junctions)
        {
            // When the route takes the branch, the way not to take is the main line at offset 0;
            // otherwise it is the branch itself, drawn as far as the end of its spur.
            var other = j.Junction.TakeBranch ? (Func<float, float>)(_ => 0f) : j.Branch;
            canvas.Polyline(view.Along(j.From, j.To, other), 5f, MapStyle.WrongWay);
            var (s, lateral) = j.WrongEnd;
            var centre = view.At(s, lateral);
            // The step of one metre sideways only supplies the direction across the track.
            // Normalised and scaled to 12, it gives a bar 24 pixels long plus its round ends,
            // whatever the map's scale.
            var across = Vector2.Normalize(view.At(s, lateral + 1f) - centre) * 12f;
            canvas.Line(centre - across, centre + across, 6f, MapStyle.Closed);
            var take = j.Junction.TakeBranch ? "TAKE BRANCH" : "STAY ON MAIN";
            // The minus sign puts the label on the side away from the branch, so that it does not
            // cover the fork.
            Label(view.Beside(j.From + 40f, 0f, (int)j.Junction.Side * -34f), take, MapStyle.Text);
        }
    }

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
            // Features other than speed zones and tunnels come out of the switch with length 0 and
            // are skipped here.
            if (length > 0f)
            {
                // Following Driven bends the zone along with a branch. At 11 pixels against the
                // route's 5, it shows about 3 on either side.
                canvas.Polyline(view.Along(f.At, f.At + length, Driven), 11f, color);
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
                    // A station counts as the start only when it is the route's first feature.
                    Platform(s.At, s.Length, s.Side, f == route.Features[0] ? MapStyle.Start : MapStyle.Station, (f == route.Features[0] ? "START: " : "") + s.Name);
                    break;
                case FinalFeature fin:
                    Platform(fin.At, fin.Length, fin.Side, MapStyle.Final, "FINAL: " + fin.Name);
                    break;
                case DropFeature d:
                    // The disc and its label stand 14 and 36 pixels out on the same side, so they
                    // keep their distance at any scale.
                    var p = view.Beside(d.At + TrackLayout.DropStopFrom, 0f, (int)d.Side * 14f);
                    canvas.Disc(p, 8f, MapStyle.Drop);
                    Label(view.Beside(d.At + TrackLayout.DropStopFrom, 0f, (int)d.Side * 36f), "DROP: " + d.Name, MapStyle.Text);
                    break;
            }
        }
    }

    private void Platform(float at, float length, TrackSide side, Rgba color, string name)
    {
        // One metre beyond the platform offset; the label goes further out on the same side, level
        // with the middle of the platform.
        var lateral = (int)side * (TrackLayout.PlatformOffset + 1f);
        canvas.Polyline(view.Along(at, at + length, _ => lateral), 9f, color);
        Label(view.Beside(at + length / 2f, lateral, (int)side * 26f), name, color == MapStyle.Station ? MapStyle.Text : Tint(color));
    }

    /// <summary>A label centred on a point, kept inside the map area.</summary>
    private void Label(Vector2 centre, string text, Rgba color)
    {
        var w = PixelFont.Measure(text, 2);
        // For a label 200 pixels wide, x stays within 6 to 740, clear of the panel. The limits on
        // y keep it below the title and above the scale bar.
        var x = Math.Clamp(centre.X - w / 2f, 6f, PanelLeft - w - 10f);
        var y = Math.Clamp(centre.Y - 7f, 64f, Height - 60f);
        canvas.Label(x, y, text, 2, color);
    }

    /// <summary>
    /// Brightens a colour to be readable on the dark label plate, capping each channel: Final (200,
    /// 30, 60) becomes (255, 90, 120).
    /// </summary>
    private static Rgba Tint(Rgba c) => new((byte)Math.Min(255, c.R + 60), (byte)Math.Min(255, c.G + 60), (byte)Math.Min(255, c.B + 60));

    private void ScaleBar()
    {
        // Picks the shortest length that spans at least 90 pixels: at 0.5 pixels per metre, 100 m
        // gives 50 and 200 m gives 100, so 200 is used. The test for 1000 makes sure that First
        // finds a match on a very long route.
        var metres = new[] { 50f, 100f, 200f, 250f, 500f, 1000f }.First(m => m * view.Scale >= 90f || m == 1000f);
        var x = 30f;
        var y = Height - 34f;
        var w = metres * view.Scale;
        canvas.FillRect(x, y, w, 6, MapStyle.Ink);
        // The end ticks run from 6 pixels above the bar to 6 below it, and lie inside its length
        // so that the measure stays true.
        canvas.FillRect(x, y - 6, 3, 18, MapStyle.Ink);
        canvas.FillRect(x + w - 3, y - 6, 3, 18, MapStyle.Ink);
        canvas.Text(x + w + 12, y - 4, metres.ToString(CultureInfo.InvariantCulture) + " M", 2, MapStyle.Ink);
    }
}
