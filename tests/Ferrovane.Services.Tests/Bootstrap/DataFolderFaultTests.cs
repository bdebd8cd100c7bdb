/*
 * Starts the game's services on data folders with a fault already planted, and checks both what
 * the player is told and that nothing was changed that should not be. Each test plants its fault
 * first, then calls Create, which either throws ServiceStartException or returns a session whose
 * StartupMessages carry the warnings. Files are fingerprinted before the start and again after the
 * session is disposed, so a write made while closing is caught too. The save tests share
 * AssertPlaysFromTheSaveUnsaved, except the one that needs another user and so runs in a separate
 * process.
 */
using Ferrovane.Services.Analytics;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Services.Logging;
using Ferrovane.Services.Storage;
using Ferrovane.TestSupport;

namespace Ferrovane.Services.Tests.Bootstrap;

/// <summary>
/// Faults planted in the data folder before the game starts, as tables: links are refused and their
/// targets left exactly as they were, only the game's own folder is made private (a shared one is refused,
/// a player's folder named), and a save that cannot be written now is tried again, then left in place while
/// the run plays from what it holds, unsaved.
/// </summary>
public sealed class DataFolderFaultTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Holds what lies beyond the data folder: the targets of links, and the root under which the
    /// game's default folder is looked for.
    /// </summary>
    private readonly TempFolder outside = new();
    private readonly RecordingPlatform platform = new();
    private readonly ListLog log = new();

    public void Dispose()
    {
        folder.Dispose();
        outside.Dispose();
    }

    [Theory]
    [InlineData(JsonlAnalytics.FileName)]
    [InlineData(FileLog.FileName)]
    [InlineData(InstanceLock.FileName)]
    public async Task A_link_planted_in_the_data_folder_is_not_followed(string name)
    {
        var target = outside.File("victim.txt");
        File.WriteAllText(target, "someone else's file\n");
        // Others may read the target, so making it private through the link would show in the mode
        // check at the end.
        File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var before = FileFingerprint.Of(target);
        File.CreateSymbolicLink(folder.File(name), target);

        if (name == InstanceLock.FileName)
        {
            // A link in place of the lock stops the start altogether; with the other two names the
            // game still runs and only that service is affected.
            var refused = Assert.Throws<ServiceStartException>(() => Create());
            Assert.Contains($"{folder.File(name)} is a link (to {target}); links are not followed", refused.Message);
        }
        else
        {
            // The session is disposed at the end of this block, before the target is compared.
            using var session = Create();
            session.Services.Log.LogError("a line for the log");
            session.Services.Analytics.LogEvent("A_007_MenuMainSceneLoaded");
            var status = await session.Analytics.CheckAndFixDependenciesAsync();
            var named = $"{folder.File(name)} is a link (to {target}); links are not followed";
            if (name == JsonlAnalytics.FileName)
            {
                Assert.Equal(AnalyticsStatus.UnavailableNotWritable, status);
                // A refused analytics file is told by the status and in the log, while a refused
                // log file is told in the startup messages.
                Assert.Contains(log.Errors, e => e.Contains(named));
            }
            else
            {
                Assert.Equal(AnalyticsStatus.Available, status);
                Assert.Contains(session.StartupMessages, m => m.Contains(named));
            }
        }

        Assert.Equal(before, FileFingerprint.Of(target));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead, File.GetUnixFileMode(target));
    }

    /// <summary>
    /// The word before the colon picks the branch of the test, {0} stands for the folder's path,
    /// and null means that no message about the folder is expected. Mode 755 shows the difference:
    /// the game's own folder becomes 700 in silence, one given by the player stays 755 with a
    /// warning.
    /// </summary>
    public static TheoryData<string, bool, string, string?> SharedFolders => new()
    {
        // folder mode, the game's own folder (the default one) or one given with --data-dir, mode after, what is said
        { "1777", false, "1777", "refused: The data folder {0} can be written by other users (mode 1777); the game keeps no save there and changed nothing" },
        { "775", false, "775", "refused: can be written by other users (mode 775)" },
        { "1777", true, "1777", "refused: can be written by other users (mode 1777)" },
        { "755", false, "755", "warned: The data folder {0} can be read by other users (mode 755); it was left as it is" },
        { "750", false, "750", "warned: can be read by other users (mode 750)" },
        { "755", true, "700", null },
        { "700", false, "700", null },
    };

    // Only a folder the game owns is tightened; a folder the player named is theirs, and a shared one is no place for a save.
    [Theory]
    [MemberData(nameof(SharedFolders))]
    public void A_data_folder_open_to_others_is_tightened_only_when_it_is_the_games_own(string mode, bool gameFolder, string after, string? said)
    {
        var dir = gameFolder ? Path.Combine(outside.Path, DataFolder.AppFolderName) : folder.Path;
        Directory.CreateDirectory(dir);
        // The text is read as octal, so "755" becomes 493, the bits rwxr-xr-x. The mode is set
        // after creation because the process's umask could take bits away from it.
        File.SetUnixFileMode(dir, (UnixFileMode)Convert.ToInt32(mode, 8));
        // With no folder given, the default one is found under this variable, so it is pointed at
        // the test's folder and away from the user's real data.
        using var xdg = new EnvironmentVariables(("XDG_DATA_HOME", outside.Path));
        var expected = said?.Replace("{0}", dir, StringComparison.Ordinal);

        if (expected?.StartsWith("refused: ", StringComparison.Ordinal) == true)
        {
            var refused = Assert.Throws<ServiceStartException>(() => Create(dataDir: gameFolder ? null : dir));
            Assert.Contains(expected["refused: ".Length..], refused.Message);
            // The refusal must come before anything is created in the folder.
            Assert.Empty(Directory.GetFileSystemEntries(dir));
        }
        else
        {
            using var session = Create(dataDir: gameFolder ? null : dir);
            // Messages about other matters may be present, so only those about the folder are
            // counted.
            var folderMessages = session.StartupMessages.Where(m => m.StartsWith("The data folder", StringComparison.Ordinal)).ToArray();
            if (expected == null)
            {
                Assert.Empty(folderMessages);
            }
            else
            {
                Assert.Contains(expected["warned: ".Length..], Assert.Single(folderMessages));
            }
        }
        Assert.Equal(Convert.ToInt32(after, 8), (int)File.GetUnixFileMode(dir));
    }

    [Theory]
    [InlineData("-wal is a directory")]
    [InlineData("-shm is a link")]
    public void A_save_whose_journal_cannot_be_used_plays_from_what_it_holds_and_says_progress_is_not_saved(string fault)
    {
        PlayerSave.WriteTo(folder.Path);
        var db = folder.File(SqlitePreferences.FileName);
        if (fault == "-wal is a directory")
        {
            // SQLite keeps its write-ahead log and shared memory beside the database under these
            // suffixes, so a directory or link there gets in the way of opening it.
            Directory.CreateDirectory(db + "-wal");
        }
        else
        {
            // The link's target does not exist, so following the link while opening for write
            // would create it; its absence is checked at the end.
            File.CreateSymbolicLink(db + "-shm", outside.File("elsewhere"));
        }

        AssertPlaysFromTheSaveUnsaved(db, new BootstrapOptions(), fault == "-wal is a directory" ? "-wal is a directory, not a file" : "-shm is a link (to ");

        Assert.False(File.Exists(outside.File("elsewhere")));
    }

    [RootFact]
    public void A_save_that_cannot_be_written_is_tried_again_then_plays_from_what_it_holds_unsaved()
    {
        PlayerSave.WriteTo(folder.Path);
        var db = folder.File(SqlitePreferences.FileName);
        var pauses = new List<TimeSpan>();

        using (new Immutable(db))
        {
            // The pauses are recorded instead of waited for, so the retries take no time, and
            // their count shows that the store was tried again before the game gave up on writing.
            AssertPlaysFromTheSaveUnsaved(db, new BootstrapOptions { Pause = pauses.Add }, $"The preference store {db} cannot be opened now (it cannot be read or written");
            Assert.Equal(2, pauses.Count);
        }

        // Checked once the block on writing has been lifted: the save still holds the player's
        // progress.
        PlayerSave.AssertIn(folder.Path);
    }

    // The player's own case: the save alone at 0400, met by a user who is not root (root reads and writes through modes).
    [RootFact]
    public void A_save_at_0400_for_its_owner_plays_from_what_it_holds_unsaved()
    {
        PlayerSave.WriteTo(folder.Path);
        var db = folder.File(SqlitePreferences.FileName);
        // The whole folder changes hands, so the save's mode is the only obstacle the other user
        // meets. Changing the owner needs root, hence the attribute.
        using (var chown = System.Diagnostics.Process.Start("chown", ["-R", $"{StoreWriterProcess.Nobody}:{StoreWriterProcess.Nobody}", folder.Path]))
        {
            chown.WaitForExit();
            Assert.Equal(0, chown.ExitCode);
        }
        File.SetUnixFileMode(db, UnixFileMode.UserRead);
        // Taken after the owner and mode were changed, so that only what the run does can make a
        // difference.
        var before = FileFingerprint.Of(db);

        // This process is root and would read and write regardless of the mode, so the session
        // runs in a child process under the other user, which prints the value asked for.
        var (code, output) = StoreWriterProcess.RunAs(StoreWriterProcess.Nobody, "session", folder.Path, "PrizeMoney");

        // The child's output serves as the failure message, since its own errors would not be seen
        // otherwise.
        Assert.True(code == 0, output);
        Assert.Contains($"The preference store {db} cannot be opened now (it cannot be read or written", output);
        Assert.Contains($"the game plays from the {PlayerSave.Progress.Count} saved value(s) it could read, but progress made in this run will not be saved", output);
        Assert.Contains("PrizeMoney=12345", output);
        Assert.Equal(before, FileFingerprint.Of(db));
        File.SetUnixFileMode(db, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        PlayerSave.AssertIn(folder.Path);
    }

    /// <summary>
    /// Starts a session on a save that cannot be written and checks that it reads the saved values,
    /// accepts changes in memory (12345 and 100 give 12445) and leaves the file as it was. The why
    /// text must appear in the one startup message, so any second message fails the test.
    /// </summary>
    private void AssertPlaysFromTheSaveUnsaved(string db, BootstrapOptions options, string why)
    {
        var before = FileFingerprint.Of(db);
        using (var session = Create(options))
        {
            Assert.Equal(12345, session.Services.Prefs.GetInt("PrizeMoney"));
            Assert.Equal(3, session.Services.Prefs.GetInt("TutorialStep"));
            session.Services.Prefs.AddInt("PrizeMoney", 100);
            Assert.Equal(12445, session.Services.Prefs.GetInt("PrizeMoney"));

            var message = Assert.Single(session.StartupMessages);
            Assert.Contains(why, message);
            Assert.EndsWith($"the game plays from the {PlayerSave.Progress.Count} saved value(s) it could read, but progress made in this run will not be saved", message);
        }
        // Compared after disposal, so the added 100 must not have reached the file on closing
        // either.
        Assert.Equal(before, FileFingerprint.Of(db));
        // A save that is merely unwritable must not be set aside as a damaged one.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    /// <summary>
    /// Always uses the test's folder; a test of the default folder must call the other overload
    /// with a null path.
    /// </summary>
    private ServiceSession Create(BootstrapOptions? options = null) => Create(folder.Path, options);

    /// <summary>
    /// The values set here win over those in the options passed in, while others, such as Pause,
    /// are kept. A null folder makes the game choose its default one.
    /// </summary>
    private ServiceSession Create(string? dataDir, BootstrapOptions? options = null) =>
        ServiceBootstrap.Create(
            (options ?? new BootstrapOptions()) with
            {
                DataDir = dataDir,
                SettingsFile = Path.Combine(AppContext.BaseDirectory, "appsettings.json"),
                PushPollInterval = TimeSpan.Zero,
                InlineDispatch = true,
                LogToFile = true,
            },
            platform,
            log);
}
