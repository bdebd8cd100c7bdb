/*
 * Parses a size by splitting at x or X and accepting exactly two plain digit runs within
 * WindowState's inclusive limits; anything else gives null.
 */
using System.Globalization;
using Ferrovane.Desktop.Window;

namespace Ferrovane.Desktop.Cli;

/// <summary>Reads a window size written as WIDTHxHEIGHT.</summary>
public static class WindowSize
{
    public static (int Width, int Height)? Parse(string text)
    {
        // "1280X720" gives two parts, while "1280x720x2" gives three and is rejected.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= WindowState.MinWidth and <= WindowState.MaxSide
            && h is >= WindowState.MinHeight and <= WindowState.MaxSide)
        {
            return (w, h);
        }
        return null;
    }
}
