using System.Text.Json.Nodes;
using Ferrovane.Tools.Check;
using Ferrovane.Game.Content;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Tools.Tests.Check;

public sealed class CheckRunnerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ferrovane-check-");

    public void Dispose() => folder.Delete(true);

    private static string Shipped() => File.ReadAllText(Path.Combine(ContentLibrary.Locate()!, "snow.json"));

    private static JsonObject Snow() => JsonNode.Parse(Shipped())!.AsObject();

    private static (int Code, string[] Lines) Check(params string[] paths)
    {
        var output = new StringWriter();
        var code = CheckRunner.Run(new AppOptions(), paths, output);
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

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
        Assert.True(lines.Any(l => FaultText.Unplaced(l).StartsWith($"{path}: {expected}", StringComparison.Ordinal)), $"{kind}: got\n{string.Join("\n", lines)}");
        Assert.Equal(1, code);
    }

    /// <summary>Editors on Windows save a byte-order mark; the loader reads past it as the schema's tools do.</summary>
    [Fact]
    public void A_file_saved_with_a_byte_order_mark_is_sound()
    {
        var path = Path.Combine(folder.FullName, TrainTable.FileName);
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(Path.Combine(ContentLibrary.Locate()!, TrainTable.FileName))]);
        var (code, lines) = Check(folder.FullName);
        Assert.Equal(0, code);
        Assert.Equal(["1 files, 0 missions, 0 faults"], lines);
    }

    [Fact]
    public void A_folder_checks_its_trains_file_with_the_trains_reader()
    {
        var trains = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentLibrary.Locate()!, TrainTable.FileName)))!.AsObject();
        trains["trains"]![2]!["price"] = -3;
        var path = Path.Combine(folder.FullName, TrainTable.FileName);
        File.WriteAllText(path, trains.ToJsonString());

        var (code, lines) = Check(folder.FullName);

        Assert.Equal(1, code);
        Assert.Equal(new[] { $"{path}: trains[2].price: must be between 0 and 1000000", "1 files, 0 missions, 1 faults" }, lines.Select(FaultText.Unplaced));
    }

    [Fact]
    public void A_timer_shorter_than_the_autopilots_run_names_both_times()
    {
        var path = Path.Combine(folder.FullName, "snow.json");
        Write(path, e => e["timer"] = 100);
        var (code, lines) = Check(path);
        Assert.Equal(1, code);
        Assert.Contains(lines, l => FaultText.Unplaced(l).StartsWith($"{path}: timer: 100.0 s is shorter than the autopilot's run of missions[1] (group 2), 113.", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("run of missions[0] ", StringComparison.Ordinal));
    }

    /// <summary>One run over the shipped content and a pack, as every route of both is driven (40 + 10 drives).</summary>
    [Fact]
    public void With_no_path_the_shipped_content_is_clean_and_the_installed_packs_are_checked_under_their_numbers()
    {
        var path = Path.Combine(folder.FullName, "ridge.json");
        Write(path, e => e["scene"] = 6);
        PackMissions.Install(PackLoader.Load(new[] { folder.FullName }));
        try
        {
            var (code, lines) = Check();
            Assert.Equal(0, code);
            Assert.Equal("6 files, 50 missions, 0 faults", lines[^1]);
            Assert.Contains(lines, l => l.StartsWith("content/snow.json: missions[0] (mission 1): 999 m, 3 stations, 1 junctions, 1 speed zones; autopilot completed in ", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.StartsWith("content/city.json: missions[9] (mission 40): ", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.StartsWith($"{path}: missions[9] (mission 50): ", StringComparison.Ordinal));
        }
        finally
        {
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
        var path = Path.Combine(folder.FullName, "ridge.json");
        Write(path, e => e["scene"] = 6);
        var (code, lines) = Check(path);
        Assert.Equal(0, code);
        Assert.Equal("1 files, 10 missions, 0 faults", lines[^1]);
    }
}
