using Ferrovane.Desktop.Platform;
using Ferrovane.Desktop.Replay;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Tools.Replay;
using Raylib_cs;

namespace Ferrovane.Desktop.Window;

/// <summary>
/// F12 saves the frame being drawn into the data folder, with a toast saying where. raylib saves a copy
/// of its own on F12 (screenshot000.png, 001, ...); that copy is removed again. During a mission the
/// replay of the run so far is kept beside the picture, under the same name.
/// </summary>
internal sealed class ScreenshotKey
{
    private readonly string dataDir;
    private readonly IDebugLog log;
    private readonly DesktopPlatform platform;
    private readonly IWindowKeys keys;
    private readonly Action<Key> suppress;
    private readonly WindowRecorder? recorder;
    private bool requested;
    private int raylibShots;

    public ScreenshotKey(string dataDir, IDebugLog log, DesktopPlatform platform, IWindowKeys keys, Action<Key> suppress, WindowRecorder? recorder)
    {
        this.recorder = recorder;
        this.dataDir = dataDir;
        this.log = log;
        this.platform = platform;
        this.keys = keys;
        this.suppress = suppress;
    }

    /// <summary>Before the logic steps: whether this frame is to be saved.</summary>
    public bool Update()
    {
        requested = keys.Pressed(KeyboardKey.F12);
        if (requested)
        {
            suppress(Key.F12);
        }
        return requested;
    }

    /// <summary>After the frame is painted, before it is presented.</summary>
    public void SaveDrawn()
    {
        if (!requested)
        {
            return;
        }
        var path = ScreenCapture.NextPath(dataDir, DateTime.Now);
        if (ScreenCapture.Save(path, log))
        {
            log.Log($"screenshot saved to {path}");
            var replay = recorder?.SaveInProgress(Path.ChangeExtension(path, ReplayFolder.Extension)) == true;
            platform.ShowToast(replay ? $"Screenshot saved to {path}, with the replay of this run" : $"Screenshot saved to {path}");
        }
        else
        {
            platform.ShowToast("The screenshot could not be saved");
        }
    }

    /// <summary>After the frame is presented (raylib writes its copy then).</summary>
    public void RemoveRaylibCopy()
    {
        if (!requested)
        {
            return;
        }
        requested = false;
        var copy = Path.Combine(dataDir, $"screenshot{raylibShots++:000}.png");
        try
        {
            if (File.Exists(copy) && DateTime.UtcNow - File.GetLastWriteTimeUtc(copy) < TimeSpan.FromSeconds(10))
            {
                File.Delete(copy);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"could not remove {copy}: {e.Message}");
        }
    }
}
