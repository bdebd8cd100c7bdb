using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ferrovane.Game.Content;
using Ferrovane.Game.State;
using Ferrovane.Services.Storage;

namespace Ferrovane.Tools.Tests.Cli;

/// <summary>
/// What the headless verbs do with a player's --data-dir folder: check, simulate and monkey only read it
/// (its packs, its save) while holding its lock, simulate and monkey write their progress there only when
/// asked, and no verb runs on a folder another copy is using.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DataFolderUseTests : IDisposable
{
    private const int Cash = 12345;
    private readonly DirectoryInfo player = Directory.CreateTempSubdirectory("ferrovane-player-");
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("ferrovane-work-");

    public DataFolderUseTests()
    {
        using (var store = SqlitePreferences.Open(player.FullName))
        {
            store.SetInt("PrizeMoney", Cash);
            store.SetInt("Level01", 1);
        }
        File.WriteAllText(Path.Combine(player.FullName, "ferrovane.log"), "the player's own log\n");
        File.WriteAllText(Path.Combine(player.FullName, "analytics.jsonl"), "{\"name\":\"A_007_MenuMainSceneLoaded\"}\n");
        var packs = Directory.CreateDirectory(Path.Combine(player.FullName, PackInstall.FolderName));
        var env = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentLibrary.Locate()!, "snow.json")))!.AsObject();
        env["scene"] = 6;
        File.WriteAllText(Path.Combine(packs.FullName, "ridge.json"), env.ToJsonString());
    }

    private string Save => Path.Combine(player.FullName, SqlitePreferences.FileName);

    public void Dispose()
    {
        PackMissions.Install(Array.Empty<PackFile>());
        player.Delete(true);
        work.Delete(true);
    }

    public static TheoryData<string> Verbs => new()
    {
        "check --data-dir {0}",
        "simulate --max-frames 5 --data-dir {0}",
        "simulate --max-frames 5 --keep-progress --data-dir {0}",
        "map --mission 41 --out {1}/map.png --data-dir {0}",
        "monkey --frames 5 --data-dir {0}",
        "monkey --frames 5 --keep-progress --data-dir {0}",
    };

    [Theory]
    [MemberData(nameof(Verbs))]
    public void No_verb_runs_on_a_folder_another_copy_is_using(string line)
    {
        using var other = InstanceLock.TryAcquire(player.FullName).Lock;
        Assert.NotNull(other);
        var before = Fingerprints();

        var (code, output, error) = CommandLineTests.Run(string.Format(line, player.FullName, work.FullName).Split(' '));

        Assert.Equal(3, code);
        Assert.Contains($"Ferrovane is already running (data folder {player.FullName})", error);
        Assert.Equal("", output);
        Assert.Equal(before, Fingerprints());
        Assert.Empty(work.GetFiles());
    }

    // A folder anyone can write into (the system's temporary folder is one) is no place to read packs from or keep a save in.
    [Theory]
    [InlineData("check --data-dir {0}")]
    [InlineData("simulate --max-frames 5 --data-dir {0}")]
    [InlineData("simulate --max-frames 5 --keep-progress --data-dir {0}")]
    [InlineData("monkey --frames 5 --data-dir {0}")]
    public void A_folder_others_can_write_into_is_refused_and_left_as_it_was(string line)
    {
        File.SetUnixFileMode(work.FullName, (UnixFileMode)Convert.ToInt32("1777", 8));

        var (code, _, error) = CommandLineTests.Run(string.Format(line, work.FullName).Split(' '));

        Assert.Equal(1, code);
        Assert.Contains($"The data folder {work.FullName} can be written by other users (mode 1777)", error);
        Assert.Empty(work.GetFileSystemInfos());
        Assert.Equal(Convert.ToInt32("1777", 8), (int)File.GetUnixFileMode(work.FullName));
    }

    // The documented way to check installed packs: the autopilot drives them in a store of its own.
    [Fact]
    public void Check_reads_the_installed_packs_and_writes_nothing_of_the_players()
    {
        var before = Fingerprints();
        var ridge = Path.Combine(player.FullName, PackInstall.FolderName, "ridge.json");

        var (code, output, error) = CommandLineTests.Run("check", "--data-dir", player.FullName, ridge);

        Assert.True(code == 0, error + output);
        Assert.Contains($"{ridge}: missions[9] (", output);
        Assert.Equal(before, Fingerprints());
    }

    [Fact]
    public void Simulate_plays_from_the_players_save_and_writes_it_only_with_keep_progress()
    {
        var before = Fingerprints();

        var played = Simulate();
        Assert.Equal(Cash + played.Earnings, played.Cash);
        Assert.True(played.Earnings > 0);
        Assert.Equal(before, Fingerprints());

        var kept = Simulate("--keep-progress");
        Assert.Equal(Cash + kept.Earnings, kept.Cash);
        using var store = SqlitePreferences.Open(player.FullName);
        Assert.Equal(kept.Cash, store.GetInt("PrizeMoney"));
    }

    // The monkey's own save (every train owned, cash at its maximum) is made up for the run: it stays out of the player's folder unless asked in.
    [Fact]
    public void Monkey_plays_in_a_store_of_its_own_and_in_the_folder_only_with_keep_progress()
    {
        var before = Fingerprints();

        var (code, _, error) = CommandLineTests.Run("monkey", "--frames", "120", "--data-dir", player.FullName);
        Assert.True(code == 0, error);
        Assert.Equal(before, Fingerprints());

        (code, _, error) = CommandLineTests.Run("monkey", "--frames", "120", "--keep-progress", "--data-dir", player.FullName);
        Assert.True(code == 0, error);
        using var store = SqlitePreferences.Open(player.FullName);
        Assert.Equal(int.MaxValue, store.GetInt("PrizeMoney"));
    }

    private (int Cash, int Earnings) Simulate(params string[] more)
    {
        var (code, output, error) = CommandLineTests.Run(["simulate", "--mission", "2", "--json", "--data-dir", player.FullName, .. more]);
        Assert.True(code == 0, error);
        var result = JsonDocument.Parse(output).RootElement;
        Assert.Equal("completed", result.GetProperty("outcome").GetString());
        return (result.GetProperty("cashBalance").GetInt32(), result.GetProperty("earnings").GetInt32());
    }

    // Every file of the folder but the lock file (which holds the pid of whoever locked it last).
    private string Fingerprints() => string.Join('\n', Directory.GetFiles(player.FullName, "*", SearchOption.AllDirectories)
        .Where(f => Path.GetFileName(f) != InstanceLock.FileName)
        .Order(StringComparer.Ordinal)
        .Select(f => $"{f} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))}"));
}
