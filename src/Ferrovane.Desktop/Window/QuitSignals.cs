using System.Runtime.InteropServices;
using Ferrovane.Desktop.Platform;
using Ferrovane.Engine.Services;

namespace Ferrovane.Desktop.Window;

/// <summary>
/// SIGTERM and SIGINT ask the game to quit, as closing the window does, so the window's size and the
/// queued analytics are written and the save is closed cleanly. A second signal while that is under way
/// is left to end the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private readonly Action quit;
    private readonly IDebugLog log;
    private int received;

    public QuitSignals(Action quit, IDebugLog log)
    {
        this.quit = quit;
        this.log = log;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            registrations.Add(PosixSignalRegistration.Create(signal, Handle));
        }
    }

    public static QuitSignals For(DesktopPlatform platform, IDebugLog log) => new(platform.Quit, log);

    public void Dispose() => registrations.ForEach(r => r.Dispose());

    /// <summary>What a signal does; the registration calls it on a runtime thread.</summary>
    public void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1)
        {
            return; // the orderly exit is already running: let this one end the process
        }
        context.Cancel = true;
        log.Log($"{context.Signal} received: closing as if the window were closed");
        quit();
    }
}
