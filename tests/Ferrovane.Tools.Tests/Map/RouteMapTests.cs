/*
 * Checks the drawn mission map in three ways: by the colours of its pixels, by the boxes of its
 * labels, and through MapRunner, which writes the PNG and reports faults. Most drawing tests use a
 * sample environment built from two JSON templates, with SampleText filling in as many groups as
 * asked and Sample reading the first of ten. The label theory also walks each built-in mission. A
 * RouteMap must be drawn before its labels and placer are read.
 */
using System.Numerics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;
using Ferrovane.Game.State;
using Ferrovane.Tools.Map;
using SkiaSharp;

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
    /// One mission group; the bare G is not valid JSON until SampleText puts a number there.
    /// Positions start again in each piece of track, so they have to fit that piece: the final
    /// station at 380 with length 60 stays within its 500 straight.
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

    /// <summary>
    /// SampleText(3) yields groups 1, 2 and 3 with the same route, joined by commas in place of
    /// GROUPS.
    /// </summary>
    private static string SampleText(int groups) =>
        Everything.Replace("GROUPS", string.Join(",", Enumerable.Range(1, groups).Select(g => Route.Replace("\"group\": G", $"\"group\": {g}"))));

    private static MissionRouteDef Sample()
    {
        var result = EnvironmentReader.Read("test.json", SampleText(10), 4);
        // A mistake in the sample is reported here with its faults, not later as a mark missing
        // from the map.
        Assert.Empty(result.Faults);
        return result.Value!.Group(1)!;
    }

    /// <summary>
    /// Drawing needs the typefaces from assets/fonts, so their absence stops the test with a plain
    /// reason.
    /// </summary>
    private static (SKTypeface, SKTypeface) Faces => MapFonts.Faces ?? throw new InvalidOperationException("no fonts in assets/fonts");

    /// <summary>
    /// These are the names of static colour fields on MapStyle, found by reflection, so a renamed
    /// field must be renamed here as well.
    /// </summary>
    public static TheoryData<string> Marks => new() { "Route", "WrongWay", "Closed", "Start", "Final", "Speed", "Tunnel", "Drop", "OtherLine", "Pole", "Sign" };

    [Theory]
    [MemberData(nameof(Marks))]
    public void Every_mark_of_the_legend_is_drawn_on_the_map(string mark)
    {
        var color = (Rgba)typeof(MapStyle).GetField(mark)!.GetValue(null)!;
        using var map = new RouteMap(Sample(), Faces);
        var canvas = map.Draw("Test");
        Assert.Equal((1280, 720), (canvas.Width, canvas.Height));
        // Counting stops at the left edge of the legend; its own swatches have the same colours
        // and would make each mark seem drawn. Twelve pixels are asked for so that a few stray
        // blends do not count as a mark.
        Assert.True(CountNear(canvas, color, (int)RouteMap.PanelLeft) >= 12, $"{mark} is not on the map");
    }

    /// <summary>Pixels of the map area (left of the legend) close to a colour.</summary>
    private static int CountNear(MapCanvas canvas, Rgba color, int right)
    {
        var count = 0;
        // The top and bottom 60 rows are skipped, so on a 720 high map rows 60 to 659 are
        // searched.
        for (var y = 60; y < canvas.Height - 60; y++)
        {
            for (var x = 0; x < right; x++)
            {
                var p = canvas[x, y];
                // The differences of the three channels are added up, which lets slightly blended
                // edges count: 10, 10 and 9 make 29 and pass, while 10, 10 and 10 make 30 and do
                // not.
                if (Math.Abs(p.R - color.R) + Math.Abs(p.G - color.G) + Math.Abs(p.B - color.B) < 30)
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>A swatch as dark as the ground it lies on cannot be read: each stands out from the legend and from the map's ground.</summary>
    [Fact]
    public void Every_legend_swatch_stands_out_from_the_legend_and_from_the_ground()
    {
        // Assert.All goes through the whole legend and reports each failing entry, so one run
        // shows all the colours that need changing.
        Assert.All(MapLegend.Entries, e =>
        {
            Assert.True(MapStyle.Contrast(e.Color, MapStyle.Panel) >= 3.0, $"{e.Text}: {MapStyle.Contrast(e.Color, MapStyle.Panel):0.00} to 1 on the legend");
            Assert.True(MapStyle.Contrast(e.Color, MapStyle.Ground) >= 3.0, $"{e.Text}: {MapStyle.Contrast(e.Color, MapStyle.Ground):0.00} to 1 on the ground");
        });
    }

    /// <summary>
    /// Mission numbers start at 1, which leaves 0 free to stand for the sample route.
    /// </summary>
    public static IEnumerable<object[]> AllRoutes() =>
        MissionTable.All.Select(m => new object[] { $"mission {m.Number}", m.Number }).Append(["the sample of every feature", 0]);

    /// <summary>
    /// Every station, drop-off, junction and speed sign gets its label, each clear of every mark drawn and of
    /// every other label, inside the map; a label that stands off is joined to its point by a leader.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllRoutes))]
    public void Every_label_is_placed_clear_of_the_marks_and_of_each_other(string name, int mission)
    {
        var route = mission == 0 ? Sample() : MapRunner.RouteOf(mission, out _)!;
        using var map = new RouteMap(route, Faces);
        map.Draw(name);
        var labels = map.Labels;
        // Poles, tunnels and the other train carry no label and are not counted. The sample comes
        // to five: Alpha, the junction, the speed sign, Beta and Omega.
        var expected = route.Features.Count(f => f is StationFeature or FinalFeature or DropFeature or JunctionFeature or SpeedFeature);
        Assert.Equal(expected, labels.Count);
        // The box must stay below the top 56 rows and left of the legend, not merely inside the
        // picture.
        var area = new SKRect(0, 56f, RouteMap.PanelLeft, RouteMap.Height);
        for (var i = 0; i < labels.Count; i++)
        {
            var l = labels[i];
            Assert.True(l.Clear && area.Contains(l.Box), $"{name}: '{l.Text}' found no free place");
            // Marks are circles and blocks are rectangles, so a label is tested against each set
            // in its own way.
            Assert.DoesNotContain(map.Placer.Marks, m => LabelPlacer.Touches(l.Box, m.Centre, m.Radius));
            Assert.DoesNotContain(map.Placer.Blocks, b => b.IntersectsWith(l.Box));
            // Starting at i + 1 compares each pair once and keeps a label from being tested
            // against itself.
            for (var j = i + 1; j < labels.Count; j++)
            {
                Assert.False(l.Box.IntersectsWith(labels[j].Box), $"{name}: '{l.Text}' covers '{labels[j].Text}'");
            }
            // The gap runs from the anchor to the closest point of the box, not to its centre. The
            // leader must be there exactly when the gap is larger than NearBy; a gap equal to it
            // gets none.
            var off = Vector2.Distance(l.Anchor, LabelPlacer.Nearest(l.Box, l.Anchor));
            Assert.Equal(off > LabelPlacer.NearBy, l.Leader);
        }
    }

    /// <summary>As the driving prompt says it: the lever towards the branch's side to take it, the other way to stay on the line.</summary>
    [Theory]
    [InlineData("Rights", "branch", "Hold the lever right to turn right")]
    [InlineData("Lefts", "branch", "Hold the lever left to turn left")]
    [InlineData("Rights", "main", "Hold the lever left to go straight")]
    [InlineData("Lefts", "main", "Hold the lever right to go straight")]
    public void A_junctions_label_says_the_way_and_the_lever(string side, string take, string expected)
    {
        // The search text must match the junction in Route character for character, or Replace
        // changes nothing and the sample's right-hand junction is tested in each row. The Rights
        // and main row does put back the same text.
        var text = SampleText(10).Replace("""{"kind": "junction", "at": 400, "side": "Rights", "take": "main", "wrong": "barrier"}""",
            $$"""{"kind": "junction", "at": 400, "side": "{{side}}", "take": "{{take}}", "wrong": "barrier"}""");
        var route = EnvironmentReader.Read("test.json", text, 4).Value!.Group(1)!;
        // Single also guards the sample: a second junction would leave it unclear which one the
        // expected label belongs to.
        var plan = new JunctionPlan(route.Features.OfType<JunctionFeature>().Single());
        Assert.Equal(expected, plan.Label);
        using var map = new RouteMap(route, Faces);
        map.Draw("Test");
        Assert.Contains(map.Labels, l => l.Text == expected);
        // A speed sign is labelled with the bare limit, formatted without regard to the machine's
        // language.
        Assert.Contains(map.Labels, l => l.Text == SpeedFeature.Limit.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Map_writes_a_png_of_a_built_in_mission_and_refuses_a_number_there_is_not()
    {
        // The process number keeps two test runs on one machine from writing the same file.
        var path = Path.Combine(Path.GetTempPath(), $"ferrovane-map-{Environment.ProcessId}.png");
        try
        {
            var output = new StringWriter();
            Assert.Equal(0, MapRunner.Run(1, null, null, path, output, TextWriter.Null));
            Assert.Equal(0x89, File.ReadAllBytes(path)[0]);
            Assert.Equal($"map: mission 1 drawn to {path} (1280x720)", output.ToString().Trim());
            var errors = new StringWriter();
            // The arguments are mission, file, group, picture path, output and errors. Here the
            // error writer is the one read, and the picture from the first call is still at the
            // path.
            Assert.Equal(1, MapRunner.Run(99, null, null, path, TextWriter.Null, errors));
            Assert.Equal("map: --mission: 99 is not a mission number (1 to 40)", errors.ToString().Trim());
        }
        finally
        {
            // File.Delete does nothing when the file is missing, so a failure before the picture
            // was written is not hidden by a second one.
            File.Delete(path);
        }
    }

    /// <summary>A file that is installed nowhere is drawn by its group; what cannot be drawn is said, with exit 1.</summary>
    [Fact]
    public void Map_draws_a_group_of_a_file_not_installed_and_names_what_it_cannot_draw()
    {
        var folder = Directory.CreateTempSubdirectory("ferrovane-map-");
        try
        {
            var file = Path.Combine(folder.FullName, "ridge.json");
            // Three groups are enough for a file given by path, and the refusal below lists
            // exactly these three.
            File.WriteAllText(file, SampleText(3));
            var png = Path.Combine(folder.FullName, "out.png");
            var output = new StringWriter();
            Assert.Equal(0, MapRunner.Run(null, file, 2, png, output, TextWriter.Null));
            Assert.Equal($"map: {file} group 2 drawn to {png} (1280x720)", output.ToString().Trim());
            Assert.Equal(0x89, File.ReadAllBytes(png)[0]);

            var broken = Path.Combine(folder.FullName, "broken.json");
            // Only the timer is spoiled. The message places it at 4:46 because its key starts at
            // column 46 of the template's fourth line, once the raw string's indentation is
            // removed.
            File.WriteAllText(broken, SampleText(3).Replace("\"timer\": 300", "\"timer\": 5"));
            // The rows are a group the file lacks, a file without a group, a file with a fault, a
            // group beside a mission number, and nothing at all. All of them share the picture
            // path, since none gets as far as drawing.
            foreach (var (mission, path, group, message) in new (int?, string?, int?, string)[]
            {
                (null, file, 5, $"map: --group: {file} holds no group 5 (its groups are 1, 2, 3)"),
                (null, file, null, $"map: {file}: --group N says which of its routes to draw"),
                (null, broken, 1, $"map: {broken}:4:46: timer: must be between 10 and 3600 s"),
                (3, null, 2, "map: --group: needs a FILE (a mission number already says which route it is)"),
                (null, null, null, "map: give --mission N, or a FILE with --group N"),
            })
            {
                var errors = new StringWriter();
                Assert.Equal(1, MapRunner.Run(mission, path, group, png, TextWriter.Null, errors));
                Assert.Equal(message, errors.ToString().Trim());
            }
        }
        finally
        {
            folder.Delete(true);
        }
    }
}
