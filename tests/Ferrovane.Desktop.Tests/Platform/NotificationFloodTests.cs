/*
 * Runs the push service on a temporary folder and passes its notices straight to a toast queue,
 * with no window. The files are all written before the service starts; it is then polled until the
 * folder is empty, and the queue is drained by moving its time on by hand.
 */
using Ferrovane.Desktop.Platform;
using Ferrovane.Engine.Services.Push;
using Ferrovane.Services.Push;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Platform;

/// <summary>
/// A real notifications/ folder flooded with files, delivered into the window's real toast queue: the queue
/// stays a few notices long however many arrive, says how many gave way, and shows each body as one short line.
/// </summary>
public sealed class NotificationFloodTests : IDisposable
{
    private const string AppId = "3f6c2a1e-8b4d-4c7a-9e21-5d0b7f3a9c64";
    private readonly string dir = Directory.CreateTempSubdirectory("ferrovane-flood-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void A_flood_of_notifications_leaves_a_few_short_toasts_and_counts_the_rest()
    {
        const int flood = 600;
        var inbox = Directory.CreateDirectory(Path.Combine(dir, LocalPushService.FolderName)).FullName;
        // Each body is 1,500 lines of 37 characters, 55,500 in all, so both the length and the
        // line breaks have to be cut down.
        var body = string.Concat(Enumerable.Repeat("Cash doubled on the ridge line today\n", 1500));
        for (var i = 0; i < flood; i++)
        {
            // The padded number makes name order equal number order, and repeating it in the body
            // tells which file a toast came from.
            File.WriteAllText(Path.Combine(inbox, $"n{i:D4}.json"), System.Text.Json.JsonSerializer.Serialize(new { body = $"{i:D4} {body}" }));
        }
        var toasts = new ToastQueue();
        using var push = new LocalPushService(dir, toasts.Enqueue, new ListLog(), TimeSpan.Zero);
        push.SetRequiresUserPrivacyConsent(false);
        push.StartInit(AppId).EndInit();
        push.SetInFocusDisplaying(PushDisplay.Notification);

        // The poll limit ends the loop even if files stay behind; the assert after it then reports
        // them.
        for (var poll = 0; poll < flood && Directory.EnumerateFiles(inbox).Any(); poll++)
        {
            push.Poll();
            Assert.InRange(toasts.Waiting, 0, ToastQueue.MaxWaiting);
        }

        Assert.Empty(Directory.EnumerateFiles(inbox));
        var shown = new List<string>();
        // Advancing by zero brings up the first notice without using its time; each full Duration
        // then moves on to the next.
        for (toasts.Advance(0f); toasts.Current != null; toasts.Advance(ToastQueue.Duration))
        {
            shown.Add(toasts.Current);
        }
        Assert.Equal($"{flood - ToastQueue.MaxWaiting} older notice(s) were not shown", shown[0]);
        // Nine characters hold the four-digit number, a space and "Cash".
        Assert.Equal(Enumerable.Range(flood - ToastQueue.MaxWaiting, ToastQueue.MaxWaiting).Select(i => $"{i:D4} Cash"), shown.Skip(1).Select(s => s[..9]));
        Assert.All(shown.Skip(1), s => Assert.True(s.Length <= NoticeBody.MaxChars && !s.Contains('\n'), s));
    }
}
