/*
 * Parses a window size and checks it against the limits, giving null instead of throwing when the
 * text is malformed or out of range.
 */
using System.Globalization;

namespace Ferrovane.Tools.Cli;

/// <summary>Reads a window size written as WIDTHxHEIGHT.</summary>
public static class WindowSize
{
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    public const int MaxSide = 16384;

    public static (int Width, int Height)? Parse(string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None takes digits alone, so "1280 x720" and "+1280x720" give null;
        // "320x180" is the smallest size accepted.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= MinWidth and <= MaxSide
            && h is >= MinHeight and <= MaxSide)
        {
            return (w, h);
        }
        return null;
    }
}
