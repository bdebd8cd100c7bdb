/*
 * Covers how pack files become missions: their numbering, keys, limits, faults, and the fields
 * they may leave out. Tests write files into a PackFixture folder, install them, then read the
 * results through PackMissions and ContentLibrary. The installed packs are shared static state, so
 * the fixture's Dispose has to clear them before another test looks. Numbers from 41 follow the
 * built-in missions, and a file that is refused or skipped has 0 as its first number.
 */
using System.Text.Json.Nodes;
using System.Reflection;
using Ferrovane.Game.Content;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Content;

public sealed class PackLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with its own empty
    /// folder.
    /// </summary>
    private readonly PackFixture packs = new();

    public void Dispose() => packs.Dispose();

    [Fact]
    public void Each_file_takes_ten_numbers_from_41_in_file_name_order_and_a_broken_one_keeps_its_numbers()
    {
        // Written before a-broken.json, so the numbers below can only come from the order of the
        // names.
        packs.Add("b-ridge.json", 6);
        packs.Write("a-broken.json", "{\"scene\": 4, \"timer\": 1e9}");
        packs.Add("c-harbour.json", 7);
        var files = packs.Install();

        Assert.Equal(new[] { ("a-broken", 41), ("b-ridge", 51), ("c-harbour", 61) }, files.Select(f => (f.Stem, f.FirstMission)));
        // The place is line and column, both from 1: column 14 is the opening quote of "timer" in
        // the text written above.
        Assert.Contains($"{files[0].Name}:1:14: timer: must be between 10 and 3600 s", files[0].Faults);
        // The broken file holds 41 to 50 without offering them, so the two good files give 51 to
        // 60 and 61 to 70.
        Assert.Equal(Enumerable.Range(51, 20), PackMissions.All.Select(m => m.Info.Number));
        Assert.Null(PackMissions.Get(41));
        var first = PackMissions.Get(51)!;
        Assert.Equal((6, 1, "Pack.b-ridge.01", (string?)null), (first.Info.SceneIndex, first.Info.SlotFlag, first.Info.CompletionKey, first.PreviousKey));
        // 70 is the tenth mission of the file that starts at 61, so its slot is 10 and the key
        // before it ends in 09.
        Assert.Equal((7, 10, "Pack.c-harbour.09"), (PackMissions.Get(70)!.Info.SceneIndex, PackMissions.Get(70)!.Info.SlotFlag, PackMissions.Get(70)!.PreviousKey));
    }

    [Fact]
    public void The_built_in_missions_stay_as_they_are_beside_a_broken_pack()
    {
        packs.Write("broken.json", "not json");
        var files = packs.Install();
        Assert.StartsWith($"{files[0].Name}: is not valid JSON", ContentFixture.Unplaced(Assert.Single(files[0].Faults)));
        Assert.Empty(PackMissions.All);
        // A broken file adds nothing to the last number, even though it keeps its own ten.
        Assert.Equal(MissionTable.Count, PackMissions.LastNumber);
        Assert.True(ContentLibrary.Default!.Load(SceneIndex4).Ok);
    }

    private const int SceneIndex4 = 4;

    [Fact]
    public void No_key_a_pack_mission_writes_can_be_one_of_the_built_in_keys()
    {
        packs.Add("Level.json", 5);
        packs.Add("PrizeMoney.json", 4);
        packs.Install();
        var builtIn = BuiltInKeys();
        foreach (var m in PackMissions.All)
        {
            // A pack mission's record keys are built from its completion key, so all three have to
            // stay clear of the built-in ones.
            var keys = new[] { m.Info.CompletionKey, RecordKeys.BestTimeMs(m.Info.CompletionKey), RecordKeys.BestEarnings(m.Info.CompletionKey) };
            Assert.All(keys, k => Assert.DoesNotContain(k, builtIn));
        }
        // Reaches beyond the two file names tried above: a key that starts with the prefix cannot
        // equal one that does not.
        Assert.All(builtIn, k => Assert.False(k.StartsWith(PackMission.KeyPrefix, StringComparison.Ordinal), k));
    }

    /// <summary>Every key the forty missions and the rest of the game write.</summary>
    private static HashSet<string> BuiltInKeys()
    {
        var keys = MissionTable.All.SelectMany(m => new[] { m.CompletionKey, RecordKeys.BestTimeMs(m.CompletionKey), RecordKeys.BestEarnings(m.CompletionKey) }).ToHashSet();
        // Reflection picks up every public string field of PrefKeys, so a key added there is
        // checked without a change here. GetValue takes null because the fields are static.
        foreach (var f in typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(string)))
        {
            keys.Add((string)f.GetValue(null)!);
        }
        return keys;
    }

    [Fact]
    public void A_file_named_as_a_shipped_one_replaces_that_environment_until_the_packs_go()
    {
        packs.Add("snow.json", 4, e => e["timer"] = 345);
        var files = packs.Install();
        Assert.True(files[0].Replaces);
        // A replacing file changes the environment of the built-in missions and adds none of its
        // own.
        Assert.Empty(PackMissions.All);
        Assert.Equal(345f, ContentLibrary.Default!.Load(4).Value!.Timer);
        // Clearing the packs mid-test shows that the next Load gives the shipped timer again, not
        // the replaced one.
        PackMissions.Install(Array.Empty<PackFile>());
        Assert.NotEqual(345f, ContentLibrary.Default!.Load(4).Value!.Timer);
    }

    [Fact]
    public void A_replacing_file_must_hold_the_scene_of_its_name()
    {
        packs.Add("desert.json", 4);
        var files = packs.Install();
        Assert.Equal(new[] { $"{files[0].Name}: scene: is 4, but this file holds scene 5" }, files[0].Faults.Select(ContentFixture.Unplaced));
        // The refused file must not be used: scene 5 still loads, from another file.
        Assert.NotEqual(files[0].Name, ContentLibrary.Default!.Load(5).Value!.File);
    }

    [Fact]
    public void A_pack_of_the_same_name_in_a_second_folder_is_refused_naming_both()
    {
        using var other = new PackFixture();
        var first = packs.Add("ridge.json", 6);
        var second = other.Add("ridge.json", 7);
        // The fixture's own Install reads a single folder, so both folders are loaded here
        // directly, in the order that decides which file wins.
        var files = PackLoader.Load([packs.Folder, other.Folder]);
        PackMissions.Install(files);

        Assert.Equal([(first, 41), (second, 0)], files.Select(f => (f.Name, f.FirstMission)));
        var refusal = Assert.Single(files[1].Faults);
        Assert.StartsWith($"{second}: has the name of {first}, which is loaded", refusal);
        Assert.Equal(Enumerable.Range(41, 10), PackMissions.All.Select(m => m.Info.Number));
        Assert.All(PackMissions.All, m => Assert.Equal(6, m.Info.SceneIndex));
    }

    public static TheoryData<string, int, int, string> Bounds => new()
    {
        // files written, bytes each, files read, what the first skipped one says
        { "more files than are read", PackLoader.MaxFiles + 3, 64, $"skipped: at most {PackLoader.MaxFiles} pack files are read" },
        { "more bytes than are read", 17, ContentRanges.MaxFileBytes, "skipped: pack files past 16 MiB in all are not read" },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void Pack_files_past_the_bounds_are_named_and_skipped(string why, int count, int bytes, string skipped)
    {
        for (var i = 0; i < count; i++)
        {
            // The fixed text around the x's is 15 characters, so a size of 64 gives 48 x's and a
            // file of 63 bytes, one under the size asked for. The padded index keeps name order
            // equal to writing order.
            packs.Write($"p{i:D2}.json", "{\"$schema\": \"" + new string('x', bytes - 16) + "\"}");
        }
        var files = packs.Install();

        Assert.Equal(count, files.Count);
        // FindIndex gives -1 when nothing was skipped, so the check below fails both for that and
        // for a cut at the very first file.
        var cut = files.ToList().FindIndex(f => f.FirstMission == 0);
        Assert.True(cut > 0, why);
        Assert.All(files.Skip(cut), f => Assert.Equal($"{f.Name}: {skipped}", Assert.Single(f.Faults)));
        Assert.All(files.Take(cut), f => Assert.DoesNotContain("skipped", string.Join(" ", f.Faults)));
        // A skipped file has first number 0. Were it treated as holding ten numbers from there, it
        // would claim built-in missions such as 1 to 9.
        Assert.All(Enumerable.Range(1, MissionTable.Count), n => Assert.Null(PackMissions.BrokenFileOf(n)));
        // The cut falls at the file limit in the first case. In the second it is the total
        // allowance divided by the size of one file.
        Assert.Equal(why == "more files than are read" ? PackLoader.MaxFiles : PackLoader.MaxTotalBytes / bytes, cut);
    }

    /// <summary>How many missions a file holds, and which groups: a pack file adds 1 to 10, groups 1 to its count.</summary>
    public static TheoryData<string, string, int[], string?> Sizes => new()
    {
        { "one mission", "ridge.json", [1], null },
        { "three missions", "ridge.json", [1, 2, 3], null },
        { "ten missions", "ridge.json", [1, 2, 3, 4, 5, 6, 7, 8, 9, 10], null },
        { "no mission", "ridge.json", [], "missions: has 0 missions; a pack file holds 1 to 10" },
        { "a gap in the groups", "ridge.json", [1, 2, 4], "missions: has no route for group 3 (a file of 3 missions holds groups 1 to 3)" },
        { "a replacing file with three", "snow.json", [1, 2, 3], "missions: has 3 missions; a shipped environment holds 10 (groups 1 to 10)" },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_pack_file_adds_one_to_ten_missions_numbered_by_group(string kind, string name, int[] groups, string? fault)
    {
        // A JsonNode can have only one parent, so the kept missions are cloned before they go into
        // a new array.
        packs.Add(name, 4, e => e["missions"] = new JsonArray(e["missions"]!.AsArray().Where(m => groups.Contains((int)m!["group"]!)).Select(m => m!.DeepClone()).ToArray()));
        var file = Assert.Single(packs.Install());
        if (fault != null)
        {
            Assert.True(file.Faults.Select(FaultText.Unplaced).SequenceEqual(new[] { $"{file.Name}: {fault}" }), $"{kind}: {string.Join("; ", file.Faults)}");
            return;
        }
        Assert.Empty(file.Faults);
        // Group 1 becomes mission 41 and group 3 becomes 43.
        Assert.Equal(groups.Select(g => 40 + g), PackMissions.All.Select(m => m.Info.Number));
        // With a single mission there is no number 42 to ask for.
        if (groups.Length > 1)
        {
            Assert.Equal("Pack.ridge.01", PackMissions.Get(42)!.PreviousKey);
        }
    }

    [Fact]
    public void A_mission_may_have_its_own_timer_and_the_files_is_the_default()
    {
        packs.Add("ridge.json", 4, e =>
        {
            e["missions"] = new JsonArray(e["missions"]!.AsArray().Take(3).Select(m => m!.DeepClone()).ToArray());
            e["missions"]![1]!["timer"] = 95;
            e["missions"]![2]!["timer"] = 5;
        });
        var file = Assert.Single(packs.Install());
        // Only the 5 is refused, being under the minimum of 10. The index in the message counts
        // from 0, so missions[2] is the third mission.
        Assert.Equal(new[] { $"{file.Name}: missions[2].timer: must be between 10 and 3600 s" }, file.Faults.Select(FaultText.Unplaced));

        // The same name overwrites the first file, so the folder still holds one pack and this
        // time it is sound.
        packs.Add("ridge.json", 4, e =>
        {
            e["missions"] = new JsonArray(e["missions"]!.AsArray().Take(3).Select(m => m!.DeepClone()).ToArray());
            e["missions"]![1]!["timer"] = 95;
        });
        var env = Assert.Single(packs.Install()).Env!;
        // The missions without a timer fall back to the file's 200, and only the second has its
        // own 95.
        Assert.Equal(new[] { 200f, 95f, 200f }, new[] { 1, 2, 3 }.Select(env.TimerOf));
    }

    [Fact]
    public void A_pack_file_leaving_out_its_look_wears_its_scenes_and_one_giving_it_keeps_its_own()
    {
        var looks = new[] { "look", "ground", "scenery", "particles", "music" };
        // The first pack gives none of the five fields. The second leaves out only the music,
        // which shows that each gap is filled by itself.
        packs.Add("a-bare.json", 6, e => { foreach (var field in looks) { e.Remove(field); } });
        packs.Add("b-own.json", 6, e => e.Remove("music"));
        var files = packs.Install();
        Assert.All(files, f => Assert.Empty(f.Faults));
        var green = SceneDefaults.For(6)!;
        var bare = files[0].Env!;
        Assert.Equal((green.Look, green.Ground.Colors, green.Scenery, green.Particles, green.Music), (bare.Look, bare.Ground.Colors, bare.Scenery, bare.Particles, bare.Music));
        var own = files[1].Env!;
        // The expected look is read straight from the unchanged fixture, while the music still
        // comes from the defaults of scene 6.
        var fixture = EnvironmentReader.Read("x", ContentFixture.Environment().ToJsonString(), 4).Value!;
        Assert.Equal((fixture.Look, fixture.Scenery, fixture.Particles, green.Music), (own.Look, own.Scenery, own.Particles, own.Music));
    }

    [Fact]
    public void A_shipped_file_must_give_its_look()
    {
        // The defaults are for packs only: under a shipped file's name, the same gap is a fault.
        var env = ContentFixture.Environment();
        env.Remove("look");
        Assert.Contains($"{ContentFixture.FileName}: look: is missing", ContentFixture.Faults(env));
    }
}
