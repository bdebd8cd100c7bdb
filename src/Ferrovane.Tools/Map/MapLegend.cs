/*
 * Paints the panel from a given left edge to the canvas's right edge, then one row per entry, then
 * the route's figures below the last row. The swatches take their colours from MapStyle, as
 * RouteMap does, so a colour changed there changes in both places.
 */
using System.Globalization;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;

namespace Ferrovane.Tools.Map;

/// <summary>The panel beside the map: what each mark means, and the route's figures.</summary>
public static class MapLegend
{
    /// <summary>
    /// Bar chooses the swatch: a bar for what the map draws as a line, a disc for what it draws as
    /// a dot. Rows are 38 pixels apart, so each new entry moves the figures down by that much.
    /// </summary>
    private static readonly (Rgba Color, string Text, bool Bar)[] Entries =
    {
        (MapStyle.Route, "ROUTE TO DRIVE", true),
        (MapStyle.WrongWay, "WAY NOT TO TAKE", true),
        (MapStyle.Closed, "BARRIER OR BUFFER", true),
        (MapStyle.Start, "START STATION", true),
        (MapStyle.Station, "STATION", true),
        (MapStyle.Final, "FINAL STATION", true),
        (MapStyle.Speed, "SPEED ZONE", true),
        (MapStyle.Tunnel, "TUNNEL", true),
        (MapStyle.Drop, "DROP-OFF", false),
        (MapStyle.OtherLine, "OTHER TRAIN'S LINE", true),
        (MapStyle.Pole, "SIGNAL POLE", false),
    };

    public static void Draw(MapCanvas canvas, float left, MissionRouteDef route)
    {
        canvas.FillRect(left, 0, canvas.Width - left, canvas.Height, MapStyle.Panel);
        canvas.Text(left + 24, 24, "LEGEND", 3, MapStyle.Text);
        for (var i = 0; i < Entries.Length; i++)
        {
            var (color, text, bar) = Entries[i];
            var y = 74 + i * 38;
            if (bar)
            {
                canvas.FillRect(left + 24, y + 3, 40, 10, color);
            }
            else
            {
                canvas.Disc(new System.Numerics.Vector2(left + 44, y + 8), 8f, color);
            }
            canvas.Text(left + 80, y + 1, text, 2, MapStyle.Text);
        }
        // With 11 entries the figures start at 74 + 418 + 24 = 516, and their fourth line stands
        // at 600 on a canvas 720 high.
        Figures(canvas, left, 74 + Entries.Length * 38 + 24, route);
    }

    private static void Figures(MapCanvas canvas, float left, float top, MissionRouteDef route)
    {
        // The station count takes in the final station, and the length is rounded to whole metres.
        var lines = new[]
        {
            $"LENGTH {route.Length.ToString("0", CultureInfo.InvariantCulture)} M",
            $"STATIONS {route.Features.Count(f => f is StationFeature or FinalFeature)}",
            $"JUNCTIONS {route.Features.Count(f => f is JunctionFeature)}",
            $"SPEED ZONES {route.Features.Count(f => f is SpeedFeature)}",
        };
        for (var i = 0; i < lines.Length; i++)
        {
            canvas.Text(left + 24, top + i * 28, lines[i], 2, MapStyle.Text);
        }
    }
}
