/*
 * Fills the canvas from a given left edge to its right side with a panel: a row for each legend
 * entry, then the route's length and feature counts. The entry table drives the layout, so adding
 * an entry moves the figures down by one row. Nothing checks that the rows fit, so the canvas must
 * be tall enough for them.
 */
using System.Globalization;
using System.Numerics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;

namespace Ferrovane.Tools.Map;

/// <summary>The panel beside the map: what each mark means, and the route's figures.</summary>
public static class MapLegend
{
    public enum Swatch
    {
        Bar,
        Disc,
        /// <summary>
        /// Drawn by RouteMap.DrawSign with the limit's number inside, where the other kinds are
        /// plain shapes in the entry's colour.
        /// </summary>
        Sign,
    }

    /// <summary>Every entry of the legend: its colour, its text and how its swatch is drawn.</summary>
    public static readonly (Rgba Color, string Text, Swatch Kind)[] Entries =
    {
        (MapStyle.Route, "Route to drive", Swatch.Bar),
        (MapStyle.WrongWay, "Way not to take", Swatch.Bar),
        (MapStyle.Closed, "Barrier or buffer", Swatch.Bar),
        (MapStyle.Start, "Start station", Swatch.Bar),
        (MapStyle.Station, "Station", Swatch.Bar),
        (MapStyle.Final, "Final station", Swatch.Bar),
        (MapStyle.Speed, "Speed zone", Swatch.Bar),
        (MapStyle.Sign, $"Limit in the zone ({SpeedFeature.Limit})", Swatch.Sign),
        (MapStyle.Tunnel, "Tunnel", Swatch.Bar),
        (MapStyle.Drop, "Drop-off", Swatch.Disc),
        (MapStyle.OtherLine, "Other train's line", Swatch.Bar),
        (MapStyle.Pole, "Signal pole", Swatch.Disc),
    };

    /// <summary>
    /// With 12 entries, the last row starts at 70 + 11 * 34 = 444 and the figures at 70 + 12 * 34 +
    /// 16 = 494.
    /// </summary>
    private const float Row = 34f;
    private const float Top = 70f;

    public static void Draw(MapCanvas canvas, float left, MissionRouteDef route)
    {
        // The background comes first, since it would paint over anything already drawn in the
        // panel.
        canvas.FillRect(left, 0, canvas.Width - left, canvas.Height, MapStyle.Panel);
        canvas.FillRect(left, 0, 1.5f, canvas.Height, MapStyle.Rule);
        canvas.Text(left + 24, 20, "Legend", 22f, MapStyle.Ink, heavy: true);
        for (var i = 0; i < Entries.Length; i++)
        {
            var (color, text, kind) = Entries[i];
            var y = Top + i * Row;
            // The text hangs down from y, so the swatch is centred 9 pixels lower to sit level
            // with the 15-pixel lettering.
            var centre = new Vector2(left + 44, y + 9);
            switch (kind)
            {
                case Swatch.Bar:
                    // With its round caps the bar spans left + 21.5 to left + 66.5, which keeps it
                    // clear of the text at left + 78.
                    canvas.Line(centre - new Vector2(18, 0), centre + new Vector2(18, 0), 9f, color);
                    break;
                case Swatch.Disc:
                    canvas.Disc(centre, 8f, color);
                    break;
                case Swatch.Sign:
                    RouteMap.DrawSign(canvas, centre, SpeedFeature.Limit.ToString(CultureInfo.InvariantCulture));
                    break;
            }
            canvas.Text(left + 78, y, text, 15f, MapStyle.Ink);
        }
        Figures(canvas, left, Top + Entries.Length * Row + 16, route);
    }

    private static void Figures(MapCanvas canvas, float left, float top, MissionRouteDef route)
    {
        // Counts go by feature type, with the final station included among the stations; the
        // length is rounded to whole metres, so 1234.4 reads "1234 m".
        var lines = new[]
        {
            $"Length {route.Length.ToString("0", CultureInfo.InvariantCulture)} m",
            $"Stations {route.Features.Count(f => f is StationFeature or FinalFeature)}",
            $"Junctions {route.Features.Count(f => f is JunctionFeature)}",
            $"Speed zones {route.Features.Count(f => f is SpeedFeature)}, limit {SpeedFeature.Limit}",
        };
        for (var i = 0; i < lines.Length; i++)
        {
            canvas.Text(left + 24, top + i * 24, lines[i], 15f, MapStyle.SoftInk);
        }
    }
}
