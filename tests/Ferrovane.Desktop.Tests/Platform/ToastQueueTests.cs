/*
 * Drives the toast queue with frame times given by hand, so no clock or window is needed. Enqueue
 * only puts a text in line; Advance brings the next one up and ages the one shown, and Current,
 * Opacity, Waiting and Dropped tell the result. The last two tests cover DesktopPlatform, which
 * leaves shared text to be collected by DrainClipboard and records a wish to quit as a flag.
 */
using Ferrovane.Desktop.Platform;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Platform;

public class ToastQueueTests
{
    [Fact]
    public void ToastsShowOneAfterAnotherForTheirTimeEach()
    {
        var toasts = new ToastQueue();
        toasts.Enqueue("first");
        toasts.Enqueue("second");
        var shown = new List<(double At, string? Text)>();
        string? last = null;
        // Eight seconds outlast two toasts of 3.5 seconds each, so the change back to null at 7
        // seconds is recorded too.
        for (var frame = 0; frame <= 60 * 8; frame++)
        {
            toasts.Advance(1f / 60f);
            if (toasts.Current != last)
            {
                shown.Add((frame / 60.0, toasts.Current));
                last = toasts.Current;
            }
        }
        Assert.Equal(["first", "second", null], shown.Select(s => s.Text));
        Assert.Equal(0.0, shown[0].At, 2);
        // One decimal leaves room for the rounding that builds up when steps of 1/60 are added.
        Assert.Equal(3.5, shown[1].At, 1);
        Assert.Equal(7.0, shown[2].At, 1);
    }

    [Fact]
    public void AToastFadesInAndOutAtItsEnds()
    {
        var toasts = new ToastQueue();
        toasts.Enqueue("hello");
        toasts.Advance(0f);
        Assert.Equal(0f, toasts.Opacity);
        toasts.Advance(1f);
        Assert.Equal(1f, toasts.Opacity);
        // The toast is now 3.45 seconds old and ends at 3.5, so it must be fading but not yet
        // gone.
        toasts.Advance(2.45f);
        Assert.InRange(toasts.Opacity, 0.01f, 0.5f);
    }

    [Fact]
    public void ToastsFromManyThreadsAllArrive()
    {
        var toasts = new ToastQueue();
        // Exactly as many as may wait, so none has to give way. The threads finish in no fixed
        // order, hence the set below.
        Parallel.For(0, ToastQueue.MaxWaiting, i => toasts.Enqueue($"t{i}"));
        var seen = new HashSet<string>();
        // The limit makes a lost notice end in a failed count and not in an endless loop.
        for (var i = 0; i < 400 && seen.Count < ToastQueue.MaxWaiting; i++)
        {
            toasts.Advance(ToastQueue.Duration);
            if (toasts.Current != null)
            {
                seen.Add(toasts.Current);
            }
        }
        Assert.Equal(ToastQueue.MaxWaiting, seen.Count);
    }

    /// <summary>A flood (the notifications folder filled with thousands of files) waits no longer than a few notices.</summary>
    [Fact]
    public void A_flood_keeps_the_newest_few_and_says_how_many_gave_way()
    {
        const int flood = 100_000;
        var toasts = new ToastQueue();
        for (var i = 0; i < flood; i++)
        {
            toasts.Enqueue($"notice {i}");
        }
        Assert.Equal(ToastQueue.MaxWaiting, toasts.Waiting);
        var shown = new List<string>();
        for (toasts.Advance(0f); toasts.Current != null; toasts.Advance(ToastQueue.Duration))
        {
            shown.Add(toasts.Current);
        }
        var newest = Enumerable.Range(flood - ToastQueue.MaxWaiting, ToastQueue.MaxWaiting).Select(i => $"notice {i}");
        // The line with the count comes first and is shown on top of the kept notices, so one more
        // text than MaxWaiting appears.
        Assert.Equal([$"{flood - ToastQueue.MaxWaiting} older notice(s) were not shown", .. newest], shown);
        Assert.Equal(flood - ToastQueue.MaxWaiting, toasts.Dropped);
    }

    [Fact]
    public void ShareCopiesSubjectAndTextAndSaysSo()
    {
        var platform = new DesktopPlatform(new ListLog());
        platform.Share("Ferrovane", "https://example.com/ferrovane/store");
        var copied = new List<string>();
        platform.DrainClipboard(copied.Add);
        Assert.Equal(["Ferrovane\nhttps://example.com/ferrovane/store"], copied);
        platform.Toasts.Advance(0f);
        Assert.Equal("Link copied to the clipboard", platform.Toasts.Current);
        // The first drain took the text, so a second one must hand over nothing.
        platform.DrainClipboard(copied.Add);
        Assert.Single(copied);
    }

    [Fact]
    public void QuitAsksTheWindowToClose()
    {
        var platform = new DesktopPlatform(new ListLog());
        Assert.False(platform.QuitRequested);
        platform.Quit();
        Assert.True(platform.QuitRequested);
    }
}
