using Ferrovane.Engine;
using Raylib_cs;

namespace Ferrovane.Desktop.Window;

/// <summary>Saves what has been drawn this frame as a PNG; call after the last draw and before the frame ends.</summary>
public static class ScreenCapture
{
    public static bool Save(string path, IDebugLog log)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"screenshot: the folder of {path} cannot be made: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (!Raylib.IsImageValid(image))
        {
            log.LogError("screenshot: the screen could not be read");
            return false;
        }
        var ok = (bool)Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok)
        {
            log.LogError($"screenshot: {path} could not be written");
        }
        return ok;
    }

    /// <summary>A fresh file name in the folder: screenshot-20240131-142501.png, with a counter if taken.</summary>
    public static string NextPath(string folder, DateTime now)
    {
        var stem = $"screenshot-{now:yyyyMMdd-HHmmss}";
        var path = Path.Combine(folder, stem + ".png");
        for (var i = 2; File.Exists(path); i++)
        {
            path = Path.Combine(folder, $"{stem}-{i}.png");
        }
        return path;
    }
}
