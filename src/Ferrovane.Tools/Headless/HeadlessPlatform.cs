using System.Collections.Concurrent;
using Ferrovane.Engine.Services;
using Ferrovane.Services.Platform;

namespace Ferrovane.Tools.Headless;

/// <summary>
/// The platform for runs without a window (simulate, monkey): web pages are not opened and shares do
/// not touch the clipboard, only logged; toasts go to the log and are kept for the report.
/// </summary>
public sealed class HeadlessPlatform(IDebugLog log) : IPlatform
{
    private readonly ConcurrentQueue<string> toasts = new();
    private volatile bool quitRequested;

    public bool QuitRequested => quitRequested;

    /// <summary>Every toast shown, in order.</summary>
    public IReadOnlyCollection<string> Toasts => toasts;

    public int SystemMemoryMb { get; } = MemoryInfo.SystemMb();

    public int GraphicsMemoryMb => -1;

    public void OpenUrl(string url) => log.Log($"headless: not opening {url}");

    public void Quit()
    {
        log.Log("quit requested");
        quitRequested = true;
    }

    public void ShowToast(string text)
    {
        toasts.Enqueue(text ?? "");
        log.Log($"toast: {text}");
    }

    public void Share(string subject, string text) => ShowToast(PlatformTexts.ShareToast);
}
