using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;
using Ferrovane.Tools.Replay;

namespace Ferrovane.Desktop.Replay;

/// <summary>
/// Gives the game's replay buttons their handlers in the window: Replays on the main menu opens the
/// Replays screen; Watch again on the complete and fail panels watches the run just driven (as far as it
/// has gone, the panel included).
/// </summary>
public sealed class ReplayButtons : IDisposable
{
    private readonly GameHost host;
    private readonly WindowRecorder recorder;
    private readonly ReplaysOverlay overlay;
    private readonly IDebugLog log;

    public ReplayButtons(GameHost host, WindowRecorder recorder, ReplaysOverlay overlay, IDebugLog log)
    {
        this.host = host;
        this.recorder = recorder;
        this.overlay = overlay;
        this.log = log;
        host.SceneLoaded += Hook;
        Hook(host.Scene);
    }

    /// <summary>Where Watch again keeps the run it shows (one file per running game, written anew each time).</summary>
    public static string AgainPath => Path.Combine(Path.GetTempPath(), $"ferrovane-watch-again-{Environment.ProcessId}{ReplayFolder.Extension}");

    public void WatchAgain()
    {
        if (recorder.SaveInProgress(AgainPath))
        {
            WatchLauncher.Start(AgainPath, recorder.Content, log);
        }
    }

    public void OpenReplays() => overlay.Open(recorder.Folder.List());

    private void Hook(Scene scene)
    {
        On(scene, ReplayNames.ReplaysButton, OpenReplays);
        On(scene, ReplayNames.CompleteWatchAgain, WatchAgain);
        On(scene, ReplayNames.FailWatchAgain, WatchAgain);
    }

    private static void On(Scene? scene, string name, Action handler)
    {
        if (scene?.FindAny(name)?.GetComponent<Button>() is { } b)
        {
            b.Clicked += handler;
        }
    }

    public void Dispose() => host.SceneLoaded -= Hook;
}
