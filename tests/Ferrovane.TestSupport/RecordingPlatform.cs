/*
 * Turns each platform request into a queue entry, a list entry or a count for a test to read back,
 * and reports memory sizes the test can choose. Toasts use a concurrent queue; the other records
 * are a plain counter and lists.
 */
using System.Collections.Concurrent;
using Ferrovane.Engine.Services;

namespace Ferrovane.TestSupport;

/// <summary>Records what the game asks of the platform.</summary>
public sealed class RecordingPlatform : IPlatform
{
    public ConcurrentQueue<string> Toasts { get; } = new();
    public List<string> OpenedUrls { get; } = new();
    public List<(string Subject, string Text)> Shares { get; } = new();
    public int QuitCalls { get; private set; }
    public int SystemMemoryMb { get; set; } = 8192;
    public int GraphicsMemoryMb { get; set; } = 2048;

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Quit() => QuitCalls++;

    public void ShowToast(string text) => Toasts.Enqueue(text);

    public void Share(string subject, string text) => Shares.Add((subject, text));
}
