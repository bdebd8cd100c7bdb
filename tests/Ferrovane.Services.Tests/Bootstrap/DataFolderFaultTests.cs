/*
 * Starts whole sessions on a temporary data folder that already holds a fault, then checks what
 * the session reports and what is left on disk. Each test plants its fault before calling Create,
 * because the checks on the folder are part of starting up. FileFingerprint values taken before
 * and after show whether a file was touched, and file modes are compared separately because a
 * fingerprint does not hold them. Reports are looked for in three places: the exception, the
 * session's StartupMessages and the errors in the shared ListLog.
 */
using Ferrovane.Services.Analytics;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Services.Logging;
using Ferrovane.Services.Storage;
using Ferrovane.TestSupport;

namespace Ferrovane.Services.Tests.Bootstrap;

/// <summary>
/// Faults planted in the data folder before the game starts, as a table: links are refused and their
/// targets left exactly as they were, a folder open to others is made private, and a save that cannot be
/// opened now is tried again, then left in place while the run plays on unsaved.
/// </summary>
public sealed class DataFolderFaultTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Holds the link's target apart from the data folder, so a change to it can only have come
    /// through the link.
    /// </summary>
    private readonly TempFolder outside = new();
    private readonly RecordingPlatform platform = new();
    private readonly ListLog log = new();

    public void Dispose()
    {
        folder.Dispose();
        outside.Dispose();
    }

    /// <summary>
    /// The lock file is the strict case: a link there stops the start with an exception. A link at
    /// the analytics file or the log file still gives a running session, which reports the refusal.
    /// </summary>
    [Theory]
    [InlineData(JsonlAnalytics.FileName)]
    [InlineData(FileLog.FileName)]
    [InlineData(InstanceLock.FileName)]
    public async Task A_link_planted_in_the_data_folder_is_not_followed(string name)
    {
        var target = outside.File("victim.txt");
        File.WriteAllText(target, "someone else's file\n");
        // Mode 644 differs from owner-only, so a permission change made through the link would
        // show in the last assertion.
        File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var before = FileFingerprint.Of(target);
        File.CreateSymbolicLink(folder.File(name), target);

        if (name == InstanceLock.FileName)
        {
            var refused = Assert.Throws<ServiceStartException>(() => Create());
            Assert.Contains($"{folder.File(name)} is a link (to {target}); links are not followed", refused.Message);
        }
        else
        {
            // Disposed at the end of this block, before the target is compared, so anything
            // written while closing is covered too.
            using var session = Create();
            session.Services.Log.LogError("a line for the log");
            session.Services.Analytics.LogEvent("A_007_MenuMainSceneLoaded");
            var status = await session.Analytics.CheckAndFixDependenciesAsync();
            var named = $"{folder.File(name)} is a link (to {target}); links are not followed";
            if (name == JsonlAnalytics.FileName)
            {
                // A refused analytics file shows up as a status and a logged error, while a
                // refused log file leaves analytics available and is told in the start-up
                // messages.
                Assert.Equal(AnalyticsStatus.UnavailableNotWritable, status);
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

    [Fact]
    public void A_data_folder_left_open_to_others_is_made_owner_only()
    {
        // C# has no octal literals, so the mode is parsed from base 8: "755" lets group and others
        // list and enter the folder.
        File.SetUnixFileMode(folder.Path, (UnixFileMode)Convert.ToInt32("755", 8));

        using var session = Create();

        Assert.Equal(OwnerOnly.FolderPermissions, File.GetUnixFileMode(folder.Path));
    }

    [RootFact]
    public void A_save_that_cannot_be_written_is_tried_again_then_left_in_place_and_the_run_plays_unsaved()
    {
        PlayerSave.WriteTo(folder.Path);
        var db = folder.File(SqlitePreferences.FileName);
        var before = FileFingerprint.Of(db);
        // Stands in for the waiting between attempts: each pause is recorded and returns at once,
        // so the count of two below proves the retries without slowing the test.
        var pauses = new List<TimeSpan>();

        // The session inside is disposed before the immutable flag is lifted. The flag must be
        // gone before the save is reopened below and before the folder is deleted, since an
        // immutable file can be neither written nor removed.
        using (new Immutable(db))
        {
            using var session = Create(new BootstrapOptions { Pause = pauses.Add });
            // Differs from the 12345 in PlayerSave.Progress, so the final AssertIn would fail if
            // this run's value reached the disk.
            session.Services.Prefs.SetInt("PrizeMoney", 1);

            var message = Assert.Single(session.StartupMessages);
            Assert.Contains($"The preference store {db} cannot be opened now (it cannot be read or written", message);
            Assert.EndsWith("it was left as it is; progress made in this run will not be saved", message);
            Assert.Equal(2, pauses.Count);
            Assert.Equal(before, FileFingerprint.Of(db));
        }

        // No file with this pattern means the save was not mistaken for a damaged one and renamed.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        PlayerSave.AssertIn(folder.Path);
    }

    /// <summary>
    /// Overrides only the listed options, so a caller's Pause survives. LogToFile has to be on for
    /// the link at the log file to matter.
    /// </summary>
    private ServiceSession Create(BootstrapOptions? options = null) =>
        ServiceBootstrap.Create(
            (options ?? new BootstrapOptions()) with
            {
                DataDir = folder.Path,
                SettingsFile = Path.Combine(AppContext.BaseDirectory, "appsettings.json"),
                PushPollInterval = TimeSpan.Zero,
                InlineDispatch = true,
                LogToFile = true,
            },
            platform,
            log);
}
