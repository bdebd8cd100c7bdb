/*
 * Draws route maps and checks them by their pixels. Sample assembles an environment from the two
 * JSON templates and returns the first group's route, RouteMap draws it, and CountNear looks for
 * each legend colour within the map area. The last test goes through MapRunner instead, from a
 * mission number to a PNG on disk.
 */
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;
using Ferrovane.Tools.Map;

namespace Ferrovane.Tools.Tests.Map;

public sealed class RouteMapTests
{
    /// <summary>One route with every kind of feature, so that every mark of the legend has something to show.</summary>
    private const string Everything = """
        {"$schema": "environment.schema.json", "scene": 4,
         "look": {"sky": "#A0B0C0", "fog": "#C0C8D0", "fogDensity": 0.004, "light": "#FFFFFF", "lightDirection": [-0.3, -1, 0.2], "ambient": 0.5},
         "ground": {"colors": ["#E0E8F0"], "ballast": "#707070", "relief": 40}, "scenery": {"style": "snow", "density": 1},
         "particles": "snow", "music": "music_snow", "timer": 300, "fuel": 1, "health": 1,
         "missions": [GROUPS]}
        """;

    /// <summary>
    /// G is a placeholder that Sample replaces with the group number. A feature removed from here
    /// takes its mark off the map and fails the case for that mark.
    /// </summary>
    private const string Route = """
        {"group": G, "route": [
          {"kind": "straight", "length": 600, "features": [
            {"kind": "station", "at": 20, "name": "Alpha", "length": 60},
            {"kind": "pole", "at": 100},
            {"kind": "ai", "at": 120, "length": 300},
            {"kind": "junction", "at": 400, "side": "Rights", "take": "main", "wrong": "barrier"}]},
          {"kind": "curve", "radius": 300, "angle": 30, "turn": "left", "features": [{"kind": "speed", "at": 20, "length": 60}]},
          {"kind": "straight", "length": 500, "features": [
            {"kind": "tunnel", "at": 20, "length": 80},
            {"kind": "drop", "at": 140, "name": "Beta"},
            {"kind": "final", "at": 380, "name": "Omega", "length": 60}]}
        ]}
        """;

    private static MissionRouteDef Sample()
    {
        // The same route is repeated for groups 1 to 10. The replaced text includes the key, so no
        // other letter G in the template is touched.
        var groups = string.Join(",", Enumerable.Range(1, 10).Select(g => Route.Replace("\"group\": G", $"\"group\": {g}")));
        var result = EnvironmentReader.Read("test.json", Everything.Replace("GROUPS", groups), 4);
        // Faults are checked before Value is used, so a mistake in the templates shows the
        // reader's own messages, not a null reference.
        Assert.Empty(result.Faults);
        return result.Value!.Group(1)!;
    }

    /// <summary>
    /// Each string is the name of a public static MapStyle field, found by reflection. Renaming a
    /// field there breaks its case at run time, not at compile time.
    /// </summary>
    public static TheoryData<string> Marks => new() { "Route", "WrongWay", "Closed", "Start", "Final", "Speed", "Tunnel", "Drop", "OtherLine", "Pole" };

    [Theory]
    [MemberData(nameof(Marks))]
    public void Every_mark_of_the_legend_is_drawn_on_the_map(string mark)
    {
        var color = (Rgba)typeof(MapStyle).GetField(mark)!.GetValue(null)!;
        var canvas = new RouteMap(Sample()).Draw("TEST");
        var (w, h) = (canvas.Width, canvas.Height);
        Assert.Equal((1280, 720), (w, h));
        // The limit of 950 keeps the legend out of the count, since its own sample of the colour
        // would otherwise satisfy the test.
        Assert.True(CountNear(canvas, color, 950) >= 12, $"{mark} is not on the map");
    }

    /// <summary>Pixels of the map area (left of the legend) close to a colour, over the light ground.</summary>
    private static int CountNear(MapCanvas canvas, Rgba color, int right)
    {
        var ground = MapStyle.Ground;
        var a = color.A / 255f;
        // A translucent mark is blended with the ground under it, so that mix is what to look for:
        // at half alpha, each channel lies midway between mark and ground.
        var target = (R: color.R * a + ground.R * (1 - a), G: color.G * a + ground.G * (1 - a), B: color.B * a + ground.B * (1 - a));
        var count = 0;
        for (var y = 60; y < canvas.Height - 60; y++)
        {
            for (var x = 0; x < right; x++)
            {
                var p = canvas[x, y];
                // The three channel differences are added up: 13 off in each makes 39 and counts,
                // 14 in each makes 42 and does not.
                if (Math.Abs(p.R - target.R) + Math.Abs(p.G - target.G) + Math.Abs(p.B - target.B) < 40)
                {
                    count++;
                }
            }
        }
        return count;
    }

    [Fact]
    public void Map_writes_a_png_of_a_built_in_mission_and_refuses_a_number_there_is_not()
    {
        // The process id keeps two test runs on one machine from writing the same file.
        var path = Path.Combine(Path.GetTempPath(), $"ferrovane-map-{Environment.ProcessId}.png");
        try
        {
            var output = new StringWriter();
            Assert.Equal(0, MapRunner.Run(1, path, output, TextWriter.Null));
            Assert.Equal(0x89, File.ReadAllBytes(path)[0]);
            Assert.Equal($"map: mission 1 drawn to {path} (1280x720)", output.ToString().Trim());
            var errors = new StringWriter();
            Assert.Equal(1, MapRunner.Run(99, path, TextWriter.Null, errors));
            Assert.Equal("map: --mission: 99 is not a mission number (1 to 40)", errors.ToString().Trim());
        }
        finally
        {
            File.Delete(path);
        }
    }
}
