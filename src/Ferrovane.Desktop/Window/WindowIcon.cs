using Raylib_cs;

namespace Ferrovane.Desktop.Window;

/// <summary>The window's icon, painted in code: a red locomotive on a sky-blue tile.</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    /// <summary>Sets the icon; the image is unloaded again at once (the window keeps its own copy).</summary>
    public static void Apply()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        Raylib.ImageDrawRectangle(ref image, 2, 2, Size - 4, Size - 4, new Color(120, 180, 235, 255));
        Raylib.ImageDrawRectangle(ref image, 2, 46, Size - 4, 16, new Color(70, 130, 70, 255));
        Raylib.ImageDrawRectangle(ref image, 8, 24, 44, 18, new Color(200, 45, 45, 255));
        Raylib.ImageDrawRectangle(ref image, 36, 12, 16, 16, new Color(200, 45, 45, 255));
        Raylib.ImageDrawRectangle(ref image, 39, 15, 10, 7, new Color(210, 235, 250, 255));
        Raylib.ImageDrawRectangle(ref image, 14, 14, 6, 10, new Color(90, 30, 30, 255));
        Raylib.ImageDrawRectangle(ref image, 4, 42, 54, 4, new Color(60, 60, 60, 255));
        foreach (var x in new[] { 16, 30, 46 })
        {
            Raylib.ImageDrawCircle(ref image, x, 46, 6, new Color(40, 40, 45, 255));
            Raylib.ImageDrawCircle(ref image, x, 46, 2, new Color(170, 170, 180, 255));
        }
        if (Raylib.IsImageValid(image))
        {
            Raylib.SetWindowIcon(image);
        }
        Raylib.UnloadImage(image);
    }
}
