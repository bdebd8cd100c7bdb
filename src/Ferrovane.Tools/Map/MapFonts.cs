using SkiaSharp;

namespace Ferrovane.Tools.Map;

/// <summary>
/// The game's own typefaces for the map's text, read from assets/fonts beside the program (or the nearest
/// assets/fonts above it, as in the source tree), so that a map looks the same on every machine.
/// </summary>
public static class MapFonts
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private static readonly Lazy<(SKTypeface Regular, SKTypeface Bold)?> Loaded = new(Load);

    /// <summary>The regular and bold faces, or null when the font files are not found.</summary>
    public static (SKTypeface Regular, SKTypeface Bold)? Faces => Loaded.Value;

    /// <summary>The fonts folder beside the program, else the nearest assets/fonts above it or the working directory.</summary>
    public static string? Locate()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets", "fonts");
                if (File.Exists(Path.Combine(candidate, RegularFile)) && File.Exists(Path.Combine(candidate, BoldFile)))
                {
                    return candidate;
                }
            }
        }
        return null;
    }

    private static (SKTypeface, SKTypeface)? Load()
    {
        if (Locate() is not string folder)
        {
            return null;
        }
        var regular = SKTypeface.FromFile(Path.Combine(folder, RegularFile));
        var bold = SKTypeface.FromFile(Path.Combine(folder, BoldFile));
        return regular == null || bold == null ? null : (regular, bold);
    }
}
