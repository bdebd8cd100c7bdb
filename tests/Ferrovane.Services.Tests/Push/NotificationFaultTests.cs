/*
 * Puts entries that are unsafe to read, or too many files, into the inbox of a real
 * LocalPushService and steps it with Poll. Start returns a running service, Plant creates the bad
 * entry by kind, and the tests compare the received list, the log and the folder afterwards.
 */
using Ferrovane.Engine.Services.Push;
using Ferrovane.Services.Push;
using Ferrovane.TestSupport;

namespace Ferrovane.Services.Tests.Push;

/// <summary>
/// Hostile entries in notifications/, as a table: none may hang the poll or fill the memory. Each is set
/// aside as *.rejected with a log line naming it, and a good notice beside it is still delivered.
/// </summary>
public sealed class NotificationFaultTests : IDisposable
{
    private const string AppId = "3f6c2a1e-8b4d-4c7a-9e21-5d0b7f3a9c64";
    private readonly TempFolder folder = new();
    private readonly ListLog log = new();
    private readonly List<PushNotification> received = new();

    public void Dispose() => folder.Dispose();

    private string Inbox => Path.Combine(folder.Path, LocalPushService.FolderName);

    [Theory]
    [InlineData("link to /dev/zero", "is a link (to /dev/zero); links are not followed")]
    [InlineData("fifo", "is not a regular file (a FIFO, a device or a socket)")]
    [InlineData("huge file", "is larger than 64 KiB")]
    public void A_hostile_entry_is_set_aside_with_a_log_line_and_the_good_one_still_arrives(string kind, string named)
    {
        using var push = Start();
        // Sorts before b-good.json, so the poll meets the bad entry first and must get past it to
        // deliver the good one.
        var bad = Path.Combine(Inbox, "a-bad.json");
        Plant(kind, bad);
        File.WriteAllText(Path.Combine(Inbox, "b-good.json"), """{"body":"Your train is waiting"}""");

        push.Poll();

        Assert.Equal(["Your train is waiting"], received.Select(n => n.Body));
        var error = Assert.Single(log.Errors);
        Assert.Contains(bad, error);
        Assert.Contains(named, error);
        // LinkTarget is checked as well because it sees the link itself, whatever its target is.
        Assert.False(File.Exists(bad) || Directory.Exists(bad) || new FileInfo(bad).LinkTarget != null);
        Assert.True(new FileInfo(bad + ".rejected").Exists || new FileInfo(bad + ".rejected").LinkTarget != null);
        // A second poll must not report the entry that was set aside again.
        push.Poll();
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_flood_is_taken_a_bounded_number_per_poll_and_none_is_lost()
    {
        using var push = Start();
        // Eight more than one poll takes, so the first poll stops at the limit and the second
        // delivers the last eight.
        const int flood = NotificationInbox.MaxPerPoll + 8;
        for (var i = 0; i < flood; i++)
        {
            // The zero-padded number keeps name order equal to number order, with n010 after n009,
            // which the order check below relies on.
            File.WriteAllText(Path.Combine(Inbox, $"n{i:D3}.json"), $$"""{"body":"notice {{i}}"}""");
        }

        push.Poll();
        Assert.Equal(NotificationInbox.MaxPerPoll, received.Count);
        push.Poll();

        Assert.Equal(Enumerable.Range(0, flood).Select(i => $"notice {i}"), received.Select(n => n.Body));
        Assert.Empty(Directory.GetFiles(Inbox));
    }

    private static void Plant(string kind, string path)
    {
        switch (kind)
        {
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "fifo":
                using (var process = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    process.WaitForExit();
                }
                break;
            default:
                // The body alone is MaxFileBytes long and the JSON around it adds 11 bytes, so the
                // file is just over the limit. It is otherwise valid, so only its size can get it
                // refused.
                File.WriteAllText(path, "{\"body\":\"" + new string('x', NotificationInbox.MaxFileBytes) + "\"}");
                break;
        }
    }

    /// <summary>
    /// Polls once before returning; the tests then write into Inbox without creating it, so the
    /// folder must exist by that point.
    /// </summary>
    private LocalPushService Start()
    {
        var push = new LocalPushService(folder.Path, _ => { }, log, TimeSpan.Zero);
        push.SetRequiresUserPrivacyConsent(false);
        push.StartInit(AppId).HandleNotificationReceived(received.Add).EndInit();
        push.SetInFocusDisplaying(PushDisplay.None);
        push.Poll();
        return push;
    }
}
