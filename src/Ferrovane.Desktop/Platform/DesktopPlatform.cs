using System.Collections.Concurrent;
using Ferrovane.Engine.Services;
using Ferrovane.Services.Platform;

namespace Ferrovane.Desktop.Platform;

/// <summary>
/// What the game asks of the desktop: web pages (http and https only, never through a shell), quitting,
/// toasts, sharing to the clipboard, and the machine's memory. Every member is safe to call from any
/// thread; clipboard writes wait for the window's thread, which is the only one raylib allows.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    public const string ShareToast = PlatformTexts.ShareToast;

    private readonly IDebugLog log;
    private readonly UrlOpener opener;
    private readonly ConcurrentQueue<string> clipboard = new();
    private volatile bool quitRequested;

    public DesktopPlatform(IDebugLog log, ToastQueue? toasts = null, UrlOpener? opener = null)
    {
        this.log = log;
        Toasts = toasts ?? new ToastQueue();
        this.opener = opener ?? new UrlOpener(log);
        SystemMemoryMb = MemoryInfo.SystemMb();
    }

    public ToastQueue Toasts { get; }

    /// <summary>Set by <see cref="Quit"/>; the window closes at the end of the frame.</summary>
    public bool QuitRequested => quitRequested;

    public int SystemMemoryMb { get; }

    /// <summary>Not reported by the graphics driver through raylib, so unknown.</summary>
    public int GraphicsMemoryMb => -1;

    public void OpenUrl(string url) => opener.Open(url);

    public void Quit()
    {
        log.Log("quit requested");
        quitRequested = true;
    }

    public void ShowToast(string text) => Toasts.Enqueue(text ?? "");

    public void Share(string subject, string text)
    {
        clipboard.Enqueue(ShareText(subject, text));
        ShowToast(ShareToast);
    }

    /// <summary>What a share puts on the clipboard: the subject on its own line, then the text.</summary>
    public static string ShareText(string? subject, string? text) =>
        string.IsNullOrEmpty(subject) ? text ?? "" : $"{subject}\n{text}";

    /// <summary>Hands waiting clipboard texts to the window (called on the window's thread).</summary>
    public void DrainClipboard(Action<string> setClipboard)
    {
        while (clipboard.TryDequeue(out var text))
        {
            setClipboard(text);
        }
    }
}
