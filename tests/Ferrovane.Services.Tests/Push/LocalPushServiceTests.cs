/*
 * Drives LocalPushService against a temporary folder: a test drops JSON files into the
 * notifications folder, calls Poll, then checks the callbacks, the notices, the log and what is
 * left on disk. Start builds a service whose callbacks append to the lists held as fields, and
 * Drop writes a file where that service looks. xUnit creates a new instance for each test case, so
 * no list or folder is shared between cases. One test sets a 20 ms interval and lets the timer do
 * the polling; the others pass a zero interval and step the service by hand.
 */
using System.Text.Json;
using Ferrovane.Engine.Services.Push;
using Ferrovane.Services.Push;
using Ferrovane.Services.Storage;
using Ferrovane.Services.Tests;
using Ferrovane.TestSupport;

namespace Ferrovane.Services.Tests.Push;

public sealed class LocalPushServiceTests : IDisposable
{
    private const string AppId = "3f6c2a1e-8b4d-4c7a-9e21-5d0b7f3a9c64";
    private readonly TempFolder folder = new();
    private readonly ListLog log = new();
    private readonly List<string> notices = new();
    private readonly List<PushNotification> received = new();
    private readonly List<PushOpenResult> opened = new();
    /// <summary>
    /// The three observers write here as lines of text, so one list checks both what each heard and
    /// the order in which they were called.
    /// </summary>
    private readonly List<string> observed = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_valid_start_watches_the_folder_and_each_observer_hears_one_initial_change()
    {
        using var push = Start(AppId);

        push.Poll();
        // The second poll is there to catch repeats: the count below stays at three only if the
        // initial changes are reported once.
        push.Poll();

        Assert.True(push.Started);
        Assert.Equal(OwnerOnly.FolderPermissions, File.GetUnixFileMode(push.NotificationsFolder));
        Assert.Equal(3, observed.Count);
        Assert.Equal("permission NotDetermined->Authorized", observed[0]);
        Assert.StartsWith("subscription {\"from\":{\"userId\":\"\",\"subscribed\":false},\"to\":", observed[1]);
        // All four parts print as nothing, which a null and an empty string both do, so this does
        // not tell the two apart.
        Assert.Equal("email ,->,", observed[2]);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The last case is AppId with its final digit dropped, 35 characters instead of 36, so a near
    /// miss must be refused like plain nonsense. The waiting file must stay on disk, because a
    /// service that never started may not consume it.
    /// </summary>
    [Theory]
    [InlineData("not-a-uuid")]
    [InlineData("")]
    [InlineData("3f6c2a1e-8b4d-4c7a-9e21-5d0b7f3a9c6")]
    public void An_invalid_id_starts_nothing_and_says_so(string badId)
    {
        using var push = Start(badId);
        Directory.CreateDirectory(push.NotificationsFolder);
        var file = Drop("a.json", """{"body":"hello"}""");

        push.Poll();

        Assert.False(push.Started);
        Assert.Contains($"\"{badId}\"", Assert.Single(log.Errors));
        Assert.Empty(received);
        Assert.Empty(observed);
        Assert.True(File.Exists(file));
    }

    /// <summary>
    /// Additional data is compared as raw JSON text, and an explicit null reads the same as a
    /// missing field. The opened callback runs only when the file says opened is true; without an
    /// actionId its result carries null.
    /// </summary>
    [Theory]
    [InlineData("""{"body":"New trains in the showroom"}""", null, false, null)]
    [InlineData("""{"body":"Double cash weekend","additionalData":{"promo":"x2","days":[6,7]},"opened":true,"actionId":"open-shop"}""", """{"promo":"x2","days":[6,7]}""", true, "open-shop")]
    [InlineData("""{"body":"Opened plain","additionalData":null,"opened":true}""", null, true, null)]
    public void A_dropped_file_is_delivered_shown_and_removed(string json, string? data, bool wasOpened, string? actionId)
    {
        using var push = Start(AppId);
        var file = Drop("0001.json", json);

        push.Poll();

        var notification = Assert.Single(received);
        Assert.Equal(PushDisplay.Notification, notification.DisplayType);
        Assert.Equal(data, notification.AdditionalDataJson);
        Assert.Equal([notification.Body], notices);
        Assert.Equal(wasOpened, opened.Count == 1);
        if (wasOpened)
        {
            // The expected result is a new object, so this match relies on PushOpenResult
            // comparing by value.
            Assert.Equal(new PushOpenResult(notification, actionId), opened[0]);
        }
        Assert.False(File.Exists(file));
    }

    /// <summary>A body of 60 KB over many lines reaches the game whole, and its toast is one short line.</summary>
    [Fact]
    public void A_long_body_is_delivered_whole_and_shown_cut_to_a_line()
    {
        using var push = Start(AppId);
        // 2000 lines of 30 characters make 60,000. In the file each newline is escaped to two
        // characters, giving about 62,000 bytes, which still fits the 64 KiB file limit.
        var body = string.Concat(Enumerable.Repeat("All aboard for the ridge line\n", 2000));
        Drop("long.json", JsonSerializer.Serialize(new { body }));

        push.Poll();

        Assert.Equal(body, Assert.Single(received).Body);
        var shown = Assert.Single(notices);
        // The cut may land up to eight characters short, but MaxChars is a hard upper bound that
        // includes the ellipsis.
        Assert.InRange(shown.Length, NoticeBody.MaxChars - 8, NoticeBody.MaxChars);
        Assert.StartsWith("All aboard for the ridge line All aboard", shown);
        Assert.EndsWith("…", shown);
    }

    /// <summary>
    /// The files are written in the order b, a, so creation order would fail the check. The text
    /// file holds a valid body, so only its extension can keep it out.
    /// </summary>
    [Fact]
    public void Files_are_delivered_in_name_order_and_only_json_files_count()
    {
        using var push = Start(AppId);
        Drop("b.json", """{"body":"second"}""");
        Drop("a.json", """{"body":"first"}""");
        Drop("c.txt", """{"body":"ignored"}""");

        push.Poll();

        Assert.Equal(["first", "second"], received.Select(n => n.Body));
    }

    [Theory]
    [InlineData("""{"body": 5}""", "\"body\"")]
    [InlineData("""{"body":"x","additionalData":[1]}""", "\"additionalData\"")]
    [InlineData("""{"body":"x","opened":"yes"}""", "\"opened\"")]
    [InlineData("""{"body":"x" """, "not valid JSON")]
    [InlineData("""{"body": "hi \ud800 there"}""", "1:10: body: holds a lone UTF-16 surrogate (\\ud800)")]
    [InlineData("""{"body": "x"} // from the shop""", "not valid JSON")]
    public void A_bad_file_waits_while_it_may_still_be_written_then_is_kept_as_rejected(string json, string problem)
    {
        var clock = new FixedClock(DateTimeOffset.UtcNow);
        using var push = Start(AppId, clock);
        var file = Drop("bad.json", json);
        // Ties the file's age to the test's clock, so it is exactly zero at the first poll. Age is
        // what separates a file still being written from a bad one: at zero it is left without a
        // log line, at three seconds it is renamed and logged.
        File.SetLastWriteTimeUtc(file, clock.Now.UtcDateTime);

        push.Poll();
        Assert.True(File.Exists(file));
        Assert.Empty(log.Errors);

        clock.Now += TimeSpan.FromSeconds(3);
        push.Poll();

        Assert.False(File.Exists(file));
        Assert.True(File.Exists(file + ".rejected"));
        var error = Assert.Single(log.Errors);
        Assert.Contains(file, error);
        Assert.Contains(problem, error);
        Assert.Empty(received);
    }

    [Fact]
    public void Notifications_wait_while_privacy_consent_is_required()
    {
        // Built by hand because Start turns the consent requirement off.
        using var push = new LocalPushService(folder.Path, notices.Add, log, TimeSpan.Zero);
        push.SetRequiresUserPrivacyConsent(true);
        push.StartInit(AppId).HandleNotificationReceived(received.Add).EndInit();
        var file = Drop("a.json", """{"body":"held"}""");

        push.Poll();

        Assert.Empty(received);
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void The_poll_timer_delivers_without_being_asked()
    {
        // Declared before the service so that it is disposed after it, since the service's
        // callback sets this event.
        using var arrived = new ManualResetEventSlim();
        using var push = new LocalPushService(folder.Path, _ => arrived.Set(), log, TimeSpan.FromMilliseconds(20));
        push.SetInFocusDisplaying(PushDisplay.Notification);
        push.StartInit(AppId).EndInit();
        Drop("a.json", """{"body":"by timer"}""");

        // Ten seconds is only the limit for a slow machine; the wait ends as soon as the notice is
        // shown.
        Assert.True(arrived.Wait(TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// The display mode and the observers are set after EndInit, so the test of initial changes
    /// also shows that observers added this late still hear them. The caller disposes the service.
    /// </summary>
    private LocalPushService Start(string appId, TimeProvider? clock = null)
    {
        var push = new LocalPushService(folder.Path, notices.Add, log, TimeSpan.Zero, clock);
        push.SetLogLevel(PushLogLevel.Verbose, PushLogLevel.None);
        push.SetRequiresUserPrivacyConsent(false);
        push.StartInit(appId).HandleNotificationReceived(received.Add).HandleNotificationOpened(opened.Add).EndInit();
        push.SetInFocusDisplaying(PushDisplay.Notification);
        push.PermissionObserver += c => observed.Add($"permission {c.From}->{c.To}");
        push.SubscriptionObserver += c => observed.Add("subscription " + c);
        push.EmailSubscriptionObserver += c => observed.Add($"email {c.FromUserId},{c.FromAddress}->{c.ToUserId},{c.ToAddress}");
        return push;
    }

    /// <summary>
    /// Creates the folder if it is missing, so it works whether or not a service has made one, and
    /// returns the full path for later checks on the file.
    /// </summary>
    private string Drop(string name, string json)
    {
        var dir = Path.Combine(folder.Path, LocalPushService.FolderName);
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, name);
        File.WriteAllText(path, json);
        return path;
    }
}
