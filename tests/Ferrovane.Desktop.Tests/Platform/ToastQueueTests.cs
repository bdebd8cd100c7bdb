/*
 * Checks the toast queue's timing, fading and use from several threads, and the DesktopPlatform
 * calls that feed it or raise a request for the window. Nothing here waits on a clock: a toast is
 * queued with Enqueue, and only Advance moves time on and brings it up as Current. The platform
 * tests likewise drain the clipboard by hand to see what Share left there.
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
        // Eight seconds at 60 frames a second, enough for two toasts of 3.5 seconds and the empty
        // state after them. Only changes of Current are recorded, so the list should hold three
        // entries.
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
        Assert.Equal(3.5, shown[1].At, 1);
        Assert.Equal(7.0, shown[2].At, 1);
    }

    [Fact]
    public void AToastFadesInAndOutAtItsEnds()
    {
        var toasts = new ToastQueue();
        toasts.Enqueue("hello");
        // A step of zero length takes the toast from the queue without using up any of its time,
        // so the fade is seen at its very start.
        toasts.Advance(0f);
        Assert.Equal(0f, toasts.Opacity);
        toasts.Advance(1f);
        Assert.Equal(1f, toasts.Opacity);
        // This brings the toast to 3.45 of its 3.5 seconds, inside the fade-out but not yet at
        // zero.
        toasts.Advance(2.45f);
        Assert.InRange(toasts.Opacity, 0.01f, 0.5f);
    }

    [Fact]
    public void ToastsFromManyThreadsAllArrive()
    {
        var toasts = new ToastQueue();
        Parallel.For(0, 200, i => toasts.Enqueue($"t{i}"));
        var seen = new HashSet<string>();
        // The texts are all different, so the set reaches 200 only if none was lost. The limit of
        // 400 steps makes a lost toast fail the test instead of looping forever.
        for (var i = 0; i < 400 && seen.Count < 200; i++)
        {
            toasts.Advance(ToastQueue.Duration);
            if (toasts.Current != null)
            {
                seen.Add(toasts.Current);
            }
        }
        Assert.Equal(200, seen.Count);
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
        // The first drain emptied the clipboard queue, so a second one must not hand over the same
        // text again.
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
