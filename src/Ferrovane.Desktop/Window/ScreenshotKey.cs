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
    private readonly WindowInput input;
    private readonly WindowRecorder? recorder;
    private bool requested;
    private int raylibShots;

    public ScreenshotKey(string dataDir, IDebugLog log, DesktopPlatform platform, WindowInput input, WindowRecorder? recorder)
    {
        this.recorder = recorder;
        this.dataDir = dataDir;
        this.log = log;
        this.platform = platform;
        this.input = input;
    }

    /// <summary>Before the logic steps: whether this frame is to be saved.</summary>
    public void Update()
    {
        requested = Raylib.IsKeyPressed(KeyboardKey.F12);
        if (requested)
        {
            input.Suppress(Key.F12);
        }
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
