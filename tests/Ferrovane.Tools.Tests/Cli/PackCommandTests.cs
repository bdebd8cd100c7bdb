/*
 * Drives simulate and screenshot with --content pointing at a temporary folder, to which each test
 * first adds sound or broken pack files. Sound packs are made from the shipped snow.json, so their
 * routes are known to load, and the tests look at the mission numbers, keys and messages that come
 * out. Built-in missions end at 40 and each pack file takes ten numbers from 41 on. Installed
 * packs outlive a run, so Dispose must clear them as well as the folder.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ferrovane.Game.Content;
using Ferrovane.Game.State;
using Ferrovane.Tools.Cli;

namespace Ferrovane.Tools.Tests.Cli;

/// <summary>--content adds a folder of mission packs to any verb: simulate plays their missions from 41 on.</summary>
public sealed class PackCommandTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ferrovane-pack-cli-");

    public void Dispose()
    {
        // Installing an empty set takes missions 41 and up away again; other tests in this process
        // expect the range to end at 40.
        PackMissions.Install(Array.Empty<PackFile>());
        folder.Delete(true);
    }

    /// <summary>The shipped snow routes in the green land's look, under a pack's own name.</summary>
    private void AddRidgePack()
    {
        // The file name is what names the pack: ridge.json leads to the key Pack.ridge.01. Only
        // the scene number is changed, and it comes back as sceneIndex 6 in the result.
        var env = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentLibrary.Locate()!, "snow.json")))!.AsObject();
        env["scene"] = 6;
        File.WriteAllText(Path.Combine(folder.FullName, "ridge.json"), env.ToJsonString());
    }

    [Fact]
    public void Simulate_plays_the_first_pack_mission_as_41_to_completion_under_its_own_keys()
    {
        AddRidgePack();
        var (code, output, error) = CommandLineTests.Run("simulate", "--content", folder.FullName, "--mission", "41", "--json");
        Assert.True(code == 0, error);
        using var result = JsonDocument.Parse(output);
        var root = result.RootElement;
        Assert.Equal("completed", root.GetProperty("outcome").GetString());
        Assert.Equal(41, root.GetProperty("mission").GetInt32());
        Assert.Equal(6, root.GetProperty("sceneIndex").GetInt32());
        Assert.Equal("Pack.ridge.01", root.GetProperty("completionKey").GetString());
        Assert.Equal(new[] { "E_Pack_ridge_01_Completed" }, root.GetProperty("events").EnumerateArray().Select(e => e.GetString()));
    }

    /// <summary>A name escaped as half a UTF-16 pair used to stop every start; now the pack alone is refused.</summary>
    [Fact]
    public void A_pack_with_a_lone_surrogate_is_named_by_file_and_field_and_the_built_in_missions_play()
    {
        var snow = File.ReadAllText(Path.Combine(Ferrovane.Game.Content.ContentLibrary.Locate()!, "snow.json"));
        var pack = Path.Combine(folder.FullName, "ridge.json");
        // The doubled backslash writes the six characters of a JSON escape, so the file itself is
        // plain text and the half pair appears only once the string is decoded. If the shipped
        // name changed, Replace would alter nothing and the message check below would fail.
        File.WriteAllText(pack, snow.Replace("\"Frostgate\"", "\"Frost\\ud800gate\""));
        var (code, output, error) = CommandLineTests.Run("simulate", "--content", folder.FullName, "--mission", "1", "--max-frames", "30");
        Assert.Equal(0, code);
        Assert.StartsWith("mission 1, train 0, autopilot: running", output);
        // Line and column are left open because they follow the layout of the shipped file, while
        // the field path is fixed. The path is escaped since its dots would otherwise match any
        // character.
        Assert.Matches($@"pack not loaded: {System.Text.RegularExpressions.Regex.Escape(pack)}:\d+:\d+: missions\[0\]\.route\[0\]\.features\[0\]\.name: holds a lone UTF-16 surrogate", error);
    }

    [Fact]
    public void A_broken_pack_is_named_and_a_built_in_mission_still_plays()
    {
        File.WriteAllText(Path.Combine(folder.FullName, "broken.json"), "{\"scene\": 4, \"music\": \"polka\"}");
        var (code, output, error) = CommandLineTests.Run("simulate", "--content", folder.FullName, "--mission", "1", "--max-frames", "30");
        Assert.Equal(0, code);
        Assert.StartsWith("mission 1, train 0, autopilot: running", output);
        // 1:14 is where the key "music" begins: the brace is column 1, the scene entry with its
        // comma runs to column 12 and a space is column 13.
        Assert.Contains($"pack not loaded: {Path.Combine(folder.FullName, "broken.json")}:1:14: music: unknown clip 'polka'", error);
    }

    [Fact]
    public void A_mission_number_past_the_packs_names_the_numbers_there_are()
    {
        // One pack of ten missions covers 41 to 50, which makes 51 the first number that belongs
        // to nothing.
        AddRidgePack();
        var (code, _, error) = CommandLineTests.Run("simulate", "--content", folder.FullName, "--mission", "51");
        Assert.Equal(CommandLineApp.UsageError, code);
        Assert.Contains("--mission: 51 is not a mission number (1 to 40, or a pack mission 41, 42, 43, 44, 45, 46, 47, 48, 49, 50)", error);
    }

    // A broken file keeps its ten numbers, so asking for one of them names the file and why it did not load.
    [Fact]
    public void A_mission_of_a_pack_that_did_not_load_names_the_pack_and_its_fault()
    {
        AddRidgePack();
        var broken = Path.Combine(folder.FullName, "summit.json");
        var env = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentLibrary.Locate()!, "snow.json")))!.AsObject();
        env["music"] = "polka";
        File.WriteAllText(broken, env.ToJsonString());

        // Ridge holds 41 to 50, so the broken summit keeps the ten from 51 and 53 falls inside it.
        var (code, _, error) = CommandLineTests.Run("simulate", "--content", folder.FullName, "--mission", "53");

        Assert.Equal(CommandLineApp.UsageError, code);
        Assert.Contains($"simulate: --mission: mission 53 belongs to {broken}, which did not load: music: unknown clip 'polka' (expected music_snow", error);
    }

    // The options pass and the window is asked for the picture (the test host refuses to draw it); its help says so.
    [Fact]
    public void Screenshot_takes_a_pack_mission_and_says_so()
    {
        AddRidgePack();

        // The relative name a.png is not written, because the host throws before any picture
        // exists; its exception text in the error output shows that mission 41 got through the
        // option checks.
        var (_, _, error) = CommandLineTests.Run("screenshot", "--content", folder.FullName, "--mission", "41", "--out", "a.png");

        Assert.Contains("the test took a screenshot", error);
        Assert.Contains("Play this mission (1 to 40, or a pack mission from 41, see --content)", CommandLineTests.Run("screenshot", "--help").Output);
    }

    [Fact]
    public void Content_that_is_not_a_folder_stops_the_verb()
    {
        // The folder "none" is not created, so the path leads nowhere. No mission is given: the
        // content check alone has to end the run.
        var (code, _, error) = CommandLineTests.Run("simulate", "--content", Path.Combine(folder.FullName, "none"));
        Assert.Equal(CommandLineApp.UsageError, code);
        Assert.Contains("--content: ", error);
        Assert.Contains("is not a folder", error);
    }
}
