using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Services.Storage;
using Raylib_cs;

namespace Ferrovane.Desktop.Window;

/// <summary>
/// Saves what has been drawn this frame as a PNG (call after the last draw and before the frame ends).
/// The picture is encoded in memory and written owner-only in one rename, so no half-written file is left.
/// </summary>
public static class ScreenCapture
{
    public static bool Save(string path, IDebugLog log)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (!Raylib.IsImageValid(image))
        {
            log.LogError("screenshot: the screen could not be read");
            return false;
        }
        var png = EncodePng(image);
        Raylib.UnloadImage(image);
        if (png == null)
        {
            log.LogError("screenshot: the picture could not be encoded");
            return false;
        }
        try
        {
            PrivateFile.Write(path, png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"screenshot: {path} could not be written: {e.Message}");
            return false;
        }
    }

    private static unsafe byte[]? EncodePng(Raylib_cs.Image image)
    {
        var size = 0;
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
        var data = Raylib.ExportImageToMemory(image, type, &size);
        if (data == null || size <= 0)
        {
            return null;
        }
        try
        {
            return new ReadOnlySpan<byte>(data, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(data);
        }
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
