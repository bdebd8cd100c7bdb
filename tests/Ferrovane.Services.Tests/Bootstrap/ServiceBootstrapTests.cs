/*
 * Runs ServiceBootstrap.Create against a temporary folder and checks the session as a caller sees
 * it: its services, its start-up messages and the files it leaves. The Create helper fixes the
 * data folder and passes in the recording platform and list log, so tests can compare what the
 * session did with what those two received. Where a test reads files that the session owns, it
 * disposes the session first, except where the point is that a live session keeps hold of them.
 * Problems with settings or the store become messages and the session still runs; only a folder
 * already in use makes Create throw.
 */
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Services.Analytics;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Services.Logging;
using Ferrovane.Services.Storage;
using Ferrovane.Services.Tests;
using Ferrovane.TestSupport;

namespace Ferrovane.Services.Tests.Bootstrap;

public sealed class ServiceBootstrapTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingPlatform platform = new();
    private readonly ListLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The settings file beside the test assembly, used unless a test names its own.
    /// </summary>
    private static string Shipped => Path.Combine(AppContext.BaseDirectory, "appsettings.json");

    [Fact]
    public void A_headless_session_runs_every_service_and_dispose_keeps_what_it_wrote()
    {
        // Not a using declaration, because the assertions at the end need the session closed: they
        // reopen its store and take its lock.
        var session = Create(new BootstrapOptions { AutoPlayAds = true, InlineDispatch = true });
        var services = session.Services;
        Assert.Empty(session.StartupMessages);
        Assert.Same(platform, services.Platform);
        Assert.Same(log, services.Log);
        Assert.Equal("https://example.com/ferrovane/rate", services.Settings.Get("Links:RateUs"));

        services.Prefs.SetInt("PrizeMoney", 100);
        services.Analytics.LogEvent("A_007_MenuMainSceneLoaded");
        var rewards = new List<string>();
        services.Ads.Initialize(services.Settings.Get("Ads:AdsAppId"));
        // The handler is attached before Load and Show, so a reward raised during either call is
        // not missed.
        services.Ads.RewardedVideo.Rewarded += (amount, type) => rewards.Add($"{amount} {type}");
        services.Ads.RewardedVideo.Load(AdRequest.Empty, services.Settings.Get("Ads:RewardedVideoUnitId"));
        services.Ads.RewardedVideo.Show();
        var results = new List<ShowResult>();
        services.VideoAds.Initialize(services.Settings.Get("Ads:networkid"), false);
        services.VideoAds.Show("rewardedVideo", results.Add);
        session.Dispose();

        Assert.Equal(["10 coins"], rewards);
        Assert.Equal([ShowResult.Finished], results);
        // One LogEvent call gives one line, so the ad calls in between added no analytics lines of
        // their own.
        Assert.Single(File.ReadAllLines(Path.Combine(folder.Path, JsonlAnalytics.FileName)));
        using var store = SqlitePreferences.Open(folder.Path);
        Assert.Equal(100, store.GetInt("PrizeMoney"));
        // The lock can be had only if Dispose released it; a null here would mean the folder still
        // counts as in use.
        using var free = InstanceLock.TryAcquire(folder.Path).Lock;
        Assert.NotNull(free);
    }

    [Fact]
    public void A_second_session_on_the_same_folder_is_refused_before_it_touches_the_store()
    {
        using var first = Create(new BootstrapOptions { InlineDispatch = true });
        first.Services.Prefs.SetInt("Level01", 1);
        var db = Path.Combine(folder.Path, SqlitePreferences.FileName);
        // The -wal file is included because SQLite in write-ahead mode puts new writes there
        // first, so the main file alone could look untouched. A missing file gives a null
        // fingerprint, which must then still be missing afterwards.
        var before = (FileFingerprint.Of(db), FileFingerprint.Of(db + "-wal"));

        var refused = Assert.Throws<AlreadyRunningException>(() => Create(new BootstrapOptions()));

        Assert.Equal($"Ferrovane is already running (data folder {folder.Path})", refused.Message);
        Assert.Equal(before, (FileFingerprint.Of(db), FileFingerprint.Of(db + "-wal")));
        // The refused start must also leave the first session working, not just its files
        // unchanged.
        Assert.Equal(1, first.Services.Prefs.GetInt("Level01"));
    }

    [Fact]
    public void Bad_settings_and_a_damaged_save_become_start_up_messages_and_log_lines()
    {
        var settings = folder.File("appsettings.json");
        // Valid JSON with an unaccepted link scheme: the value is dropped, so Get returns an empty
        // string, and the message starts with the setting's key.
        File.WriteAllText(settings, """{"Links":{"Privacy":"ftp://example.com/privacy"}}""");
        File.WriteAllText(Path.Combine(folder.Path, SqlitePreferences.FileName), "this is no database, just words...............................................................");

        using var session = Create(new BootstrapOptions { InlineDispatch = true, SettingsFile = settings });

        // Order matters here: the settings problem comes first and the store problem second, and
        // the log receives the same messages in the same order.
        Assert.Equal(2, session.StartupMessages.Count);
        Assert.StartsWith("Links:Privacy:", session.StartupMessages[0]);
        Assert.Contains("preferences.db.damaged-", session.StartupMessages[1]);
        Assert.Equal(session.StartupMessages, log.Errors);
        Assert.Equal("", session.Services.Settings.Get("Links:Privacy"));
    }

    [Fact]
    public void A_store_that_can_be_neither_opened_nor_moved_aside_is_left_alone_and_the_run_plays_unsaved()
    {
        var blocker = Path.Combine(folder.Path, SqlitePreferences.FileName);
        // A directory under the database's name cannot be opened as a database. The file inside it
        // is read back through the same path at the end, so moving or emptying the directory would
        // fail the test.
        Directory.CreateDirectory(blocker);
        File.WriteAllText(Path.Combine(blocker, "keep.txt"), "untouched");

        using var session = Create(new BootstrapOptions { InlineDispatch = true });
        session.Services.Prefs.SetInt("PrizeMoney", 5);

        var message = Assert.Single(session.StartupMessages);
        Assert.Contains(blocker, message);
        Assert.EndsWith("progress made in this run will not be saved", message);
        // The value reads back within the run although the message says it will not be saved, so
        // game code can go on using Prefs as usual.
        Assert.Equal(5, session.Services.Prefs.GetInt("PrizeMoney"));
        Assert.Equal("untouched", File.ReadAllText(Path.Combine(blocker, "keep.txt")));
    }

    [Fact]
    public void With_log_to_file_every_line_also_lands_in_the_owner_only_log()
    {
        // The block closes the session, and with it the log file, before the lines are read.
        using (var session = Create(new BootstrapOptions { InlineDispatch = true, LogToFile = true }))
        {
            session.Services.Log.Log("AI is Active");
            session.Services.Log.LogError("HandleFailedToReceiveAd event received with message: No fill");
        }

        var path = Path.Combine(folder.Path, FileLog.FileName);
        var lines = File.ReadAllLines(path);
        // Only the end of each line is compared, because the stamp in front comes from the real
        // clock.
        Assert.EndsWith(" INFO AI is Active", lines[0]);
        Assert.EndsWith(" ERROR HandleFailedToReceiveAd event received with message: No fill", lines[1]);
        Assert.Equal(OwnerOnly.FilePermissions, File.GetUnixFileMode(path));
        // The caller's log still gets its lines alongside the file. The error is absent here
        // because ListLog keeps errors in a separate list.
        Assert.Equal(["AI is Active"], log.Lines);
    }

    /// <summary>
    /// DataDir and PushPollInterval are replaced whatever the caller passes; SettingsFile is kept
    /// when the caller gives one.
    /// </summary>
    private ServiceSession Create(BootstrapOptions options) =>
        ServiceBootstrap.Create(options with { DataDir = folder.Path, SettingsFile = options.SettingsFile ?? Shipped, PushPollInterval = TimeSpan.Zero }, platform, log);
}
