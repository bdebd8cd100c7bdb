/*
 * Runs CheckRunner on files made in a temporary folder and reads back its exit code and printed
 * lines. The mission tests bend a fresh tree of the shipped snow.json through Write or Pack, then
 * hand the file or its folder to Check. The code is 0 without faults and 1 with them, and the last
 * line totals files, missions and faults. xUnit builds a new instance for each case, so a case has
 * a folder of its own until Dispose; installed packs are static state and have to be taken out
 * again by the test that installs them.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using Ferrovane.Tools.Check;
using Ferrovane.Game.Content;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Tools.Tests.Check;

public sealed class CheckRunnerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ferrovane-check-");
    private readonly ITestOutputHelper output;

    public CheckRunnerTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    public void Dispose() => folder.Delete(true);

    private static string Shipped() => File.ReadAllText(Path.Combine(ContentLibrary.Locate()!, "snow.json"));

    /// <summary>
    /// Parsed anew on each call, so a test may bend the tree in place without spoiling it for
    /// another.
    /// </summary>
    private static JsonObject Snow() => JsonNode.Parse(Shipped())!.AsObject();

    /// <summary>
    /// Without arguments the runner gets an empty path array and checks the shipped content
    /// together with the installed packs. Dropping empty entries removes the text after the last
    /// newline, so lines[^1] is the totals line.
    /// </summary>
    private static (int Code, string[] Lines) Check(params string[] paths)
    {
        var output = new StringWriter();
        var code = CheckRunner.Run(new AppOptions(), paths, output);
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Each row has a label, a maker that writes the file at the given path, and the start of the
    /// fault after "path: ", so a row may leave off the wording that follows. The link row needs a
    /// refusal before any read, since /dev/zero never ends. The surrogate row writes the escape as
    /// plain ASCII text, so only the decoded name is bad. In the Latin-1 row the é becomes the
    /// single byte 0xE9, which in UTF-8 must be followed by continuation bytes, and here a quote
    /// follows.
    /// </summary>
    public static TheoryData<string, Action<string>, string> Broken => new()
    {
        { "a million-unit straight", p => Write(p, e => e["missions"]![0]!["route"]![0]!["length"] = 1e6), "missions[0].route[0].length: must be between 1 and 2000 m" },
        { "a misspelt field", p => Write(p, e => e["missions"]![2]!["route"]![1]!["radios"] = 300), "missions[2].route[1].radios: unknown field" },
        { "no final station", p => Write(p, e => e["missions"]![4]!["route"]!.AsArray().RemoveAt(e["missions"]![4]!["route"]!.AsArray().Count - 1)), "missions[4].route: does not reach a final station" },
        { "not JSON", p => File.WriteAllText(p, "{ \"scene\": 4,"), "is not valid JSON: " },
        { "a link", p => File.CreateSymbolicLink(p, "/dev/zero"), "is a link (to /dev/zero); links are not followed" },
        { "a lone surrogate escape in a name", p => File.WriteAllText(p, Shipped().Replace("\"Frostgate\"", "\"Frost\\ud800gate\"")), "missions[0].route[0].features[0].name: holds a lone UTF-16 surrogate (\\ud800)" },
        { "a Latin-1 byte", p => File.WriteAllBytes(p, System.Text.Encoding.Latin1.GetBytes(Shipped().Replace("Frostgate", "Frostgaté"))), "is not UTF-8 text (byte 0xE9" },
        { "a comment, which the schema refuses too", p => File.WriteAllText(p, "// snow\n" + Shipped()), "is not valid JSON" },
    };

    private static void Write(string path, Action<JsonObject> bend)
    {
        var env = Snow();
        bend(env);
        File.WriteAllText(path, env.ToJsonString());
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void Each_broken_file_is_named_with_its_fault_and_the_check_fails(string kind, Action<string> make, string expected)
    {
        var path = Path.Combine(folder.FullName, "snow.json");
        make(path);
        var (code, lines) = Check(folder.FullName);
        // One matching line is enough, as a bent file may raise further faults; the printed lines
        // go into the message because a failed Any would show none of them.
        Assert.True(lines.Any(l => FaultText.Unplaced(l).StartsWith($"{path}: {expected}", StringComparison.Ordinal)), $"{kind}: got\n{string.Join("\n", lines)}");
        Assert.Equal(1, code);
    }

    /// <summary>Editors on Windows save a byte-order mark; the loader reads past it as the schema's tools do.</summary>
    [Fact]
    public void A_file_saved_with_a_byte_order_mark_is_sound()
    {
        var path = Path.Combine(folder.FullName, TrainTable.FileName);
        // The spread puts the three bytes of the UTF-8 mark before the shipped file's unchanged
        // bytes, so a fault could only come from the mark.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(Path.Combine(ContentLibrary.Locate()!, TrainTable.FileName))]);
        var (code, lines) = Check(folder.FullName);
        Assert.Equal(0, code);
        Assert.Equal(["1 files, 0 missions, 0 faults"], lines);
    }

    [Fact]
    public void A_folder_checks_its_trains_file_with_the_trains_reader()
    {
        var trains = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentLibrary.Locate()!, TrainTable.FileName)))!.AsObject();
        // Indices count from zero in the tree and in the fault alike: the third train gets -3,
        // under the lower bound of 0, and is reported as trains[2].price.
        trains["trains"]![2]!["price"] = -3;
        var path = Path.Combine(folder.FullName, TrainTable.FileName);
        File.WriteAllText(path, trains.ToJsonString());

        var (code, lines) = Check(folder.FullName);

        Assert.Equal(1, code);
        Assert.Equal(new[] { $"{path}: trains[2].price: must be between 0 and 1000000", "1 files, 0 missions, 1 faults" }, lines.Select(FaultText.Unplaced));
    }

    /// <summary>A pack file of the first missions of the snow file, bent; each drive is one route.</summary>
    private string Pack(int missions, Action<JsonObject>? bend = null)
    {
        var path = Path.Combine(folder.FullName, "ridge.json");
        Write(path, e =>
        {
            // A JsonNode can have only one parent, so each mission is cloned before it joins the
            // new array; adding the nodes themselves would throw. The bend runs after this cut, so
            // its indices refer to the shortened list.
            e["missions"] = new JsonArray(e["missions"]!.AsArray().Take(missions).Select(m => m!.DeepClone()).ToArray());
            bend?.Invoke(e);
        });
        return path;
    }

    /// <summary>The file's timer, or a mission's own, shorter than the drive: the fault names the field and both times.</summary>
    public static TheoryData<string, Action<JsonObject>, string> ShortClocks => new()
    {
        { "the file's timer", e => e["timer"] = 100, "timer: 100.0 s is shorter than the autopilot's run of missions[1] (group 2), 113." },
        { "a mission's own timer", e => e["missions"]![1]!["timer"] = 100, "missions[1].timer: 100.0 s is shorter than the autopilot's run of missions[1] (group 2), 113." },
    };

    /// <summary>
    /// The autopilot needs 113 s and some tenths for missions[1], so a 100 s clock is too short for
    /// it. The expected text stops at "113." to leave the tenths open.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShortClocks))]
    public void A_clock_shorter_than_the_autopilots_run_names_its_field_and_both_times(string kind, Action<JsonObject> bend, string expected)
    {
        var path = Pack(2, bend);
        var (code, lines) = Check(path);
        Assert.Equal(1, code);
        Assert.True(lines.Any(l => FaultText.Unplaced(l).StartsWith($"{path}: {expected}", StringComparison.Ordinal)), $"{kind}: got\n{string.Join("\n", lines)}");
        // The file's timer covers both missions, but missions[0] is driven within 100 s and must
        // not be blamed.
        Assert.DoesNotContain(lines, l => l.Contains("run of missions[0] ", StringComparison.Ordinal));
    }

    /// <summary>Short of fuel and of time at once: both faults in the one check.</summary>
    [Fact]
    public void A_route_that_needs_a_fuel_video_is_a_fault_naming_how_far_short_the_tank_runs_dry()
    {
        var path = Pack(1, e => { e["fuel"] = 0.3; e["timer"] = 58; });
        var (code, lines) = Check(path);
        Assert.Equal(1, code);
        // Single also fails on a second match, so the dry tank has to be reported exactly once.
        var fault = Assert.Single(lines, l => FaultText.Unplaced(l).StartsWith($"{path}: missions[0]: cannot be finished without a fuel video: the tank runs dry ", StringComparison.Ordinal));
        var shortBy = Regex.Match(fault, @"runs dry (\d+) m before the final station, after (\d+\.\d) s");
        Assert.True(shortBy.Success, fault);
        // The route is 999 m long, so a tank that runs dry on the way is between 1 and 999 m
        // short.
        Assert.InRange(int.Parse(shortBy.Groups[1].Value, CultureInfo.InvariantCulture), 1, 999);
        // The mission's own line must repeat the metres and seconds taken from the fault, so the
        // two cannot tell different stories about the same drive.
        Assert.Contains(lines, l => l.StartsWith($"{path}: missions[0] (group 1): 999 m, ", StringComparison.Ordinal)
            && l.Contains($"without videos the autopilot runs out of fuel {shortBy.Groups[1].Value} m short of the final station after {shortBy.Groups[2].Value} s; with fuel videos completed in ", StringComparison.Ordinal));
        Assert.Contains(lines, l => FaultText.Unplaced(l).StartsWith($"{path}: timer: 58.0 s is shorter than the autopilot's run of missions[0] (group 1), 60.", StringComparison.Ordinal));
        Assert.Equal("1 files, 1 missions, 2 faults", lines[^1]);
    }

    /// <summary>The same route first and third in a check: timed alike, since no drive of a check is the player's first.</summary>
    [Fact]
    public void The_same_route_is_timed_alike_wherever_it_comes_in_the_check()
    {
        var path = Pack(3, e =>
        {
            var missions = e["missions"]!.AsArray();
            missions[2] = missions[0]!.DeepClone();
            // The clone brings the first mission's group with it; the new number gives the line
            // the "(group 3)" by which it is looked up below.
            missions[2]!["group"] = 3;
        });
        var (code, lines) = Check(path);
        Assert.Equal(0, code);
        var times = new[] { "missions[0] (group 1)", "missions[2] (group 3)" }
            .Select(m => Regex.Match(Assert.Single(lines, l => l.StartsWith($"{path}: {m}: ", StringComparison.Ordinal)), @"completed in (\d+\.\d) s").Groups[1].Value)
            .ToList();
        // A failed match yields an empty group, and two failed matches would pass as equal times;
        // this line rules that out.
        Assert.NotEqual("", times[0]);
        Assert.Equal(times[0], times[1]);
    }

    /// <summary>
    /// The one drive of all forty shipped missions in the suite: with the first train and no video each is won
    /// with time and fuel to spare; an installed pack's route is checked under its mission number beside them.
    /// </summary>
    [Fact]
    public void Every_shipped_mission_is_won_without_videos_with_time_and_fuel_to_spare_and_installed_packs_go_by_their_numbers()
    {
        var path = Pack(1, e => e["scene"] = 6);
        // The pack takes the number after the forty shipped missions, hence mission 41 and a total
        // of 41.
        PackMissions.Install(PackLoader.Load(new[] { folder.FullName }));
        try
        {
            var (code, lines) = Check();
            Assert.Equal(0, code);
            Assert.Equal("6 files, 41 missions, 0 faults", lines[^1]);
            Assert.Contains(lines, l => l.StartsWith("content/snow.json: missions[0] (mission 1): 999 m, 3 stations, 1 junctions, 1 speed zones; autopilot completed in ", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.StartsWith($"{path}: missions[0] (mission 41): ", StringComparison.Ordinal));
            // The pattern is anchored to content/, which leaves out the pack's line. It accepts a
            // minus sign so that a negative margin is still read and then fails below with its
            // mission number, rather than dropping out of the list.
            var margins = lines
                .Select(l => Regex.Match(l, @"^content/\w+\.json: missions\[\d\] \(mission (\d+)\): .* without videos, (-?\d+\.\d) s of the \d+ s clock and (-?\d\.\d\d) fuel to spare$"))
                .Where(m => m.Success)
                .Select(m => (Mission: int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), Time: double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), Fuel: double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture)))
                .ToList();
            // Comparing with the full run of numbers comes first, because Assert.All passes on an
            // empty list and would not notice a mission whose line did not match.
            Assert.Equal(Enumerable.Range(1, MissionTable.Count), margins.Select(m => m.Mission).Order());
            Assert.All(margins, m => Assert.True(m.Time > 0 && m.Fuel > 0, $"mission {m.Mission}: {m.Time} s and {m.Fuel} fuel to spare"));
            // The two tightest missions are only written to the test log, as a guide when clocks
            // or tanks are tuned; nothing is asserted on them.
            var clock = margins.MinBy(m => m.Time);
            var tank = margins.MinBy(m => m.Fuel);
            output.WriteLine($"tightest clock: mission {clock.Mission} with {clock.Time} s to spare; tightest tank: mission {tank.Mission} with {tank.Fuel} fuel to spare");
        }
        finally
        {
            // Done in a finally so that a failed assertion cannot leave mission 41 installed for
            // the tests that run afterwards.
            PackMissions.Install(Array.Empty<PackFile>());
        }
    }

    [Fact]
    public void A_path_that_is_not_there_is_a_fault()
    {
        var missing = Path.Combine(folder.FullName, "nowhere.json");
        var (code, lines) = Check(missing);
        Assert.Contains($"{missing}: does not exist", lines);
        Assert.Equal(1, code);
    }

    [Fact]
    public void A_pack_file_under_any_name_takes_its_scene_from_its_own_field()
    {
        var path = Pack(1, e => e["scene"] = 6);
        var (code, lines) = Check(path);
        Assert.Equal(0, code);
        Assert.Equal("1 files, 1 missions, 0 faults", lines[^1]);
    }
}
