using System.Buffers.Binary;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.TestSupport;

/// <summary>
/// Measures text as the window draws it, without a window: the advance widths of the game's own fonts
/// (read from their TrueType tables), wrapped at spaces to a box's width with the painter's line spacing.
/// </summary>
public static class TextFit
{
    private const float LineSpacing = 1.18f;
    private static readonly Lazy<Advances> Regular = new(() => Advances.Read(FontPath("DejaVuSans.ttf")));
    private static readonly Lazy<Advances> Bold = new(() => Advances.Read(FontPath("DejaVuSans-Bold.ttf")));

    /// <summary>Width of one line of text at a size, in canvas pixels.</summary>
    public static float Width(string text, float size, bool bold) => (bold ? Bold : Regular).Value.Width(text) * size;

    /// <summary>The lines the text wraps into at a width, as the painter breaks them (at spaces, at least a word a line).</summary>
    public static IReadOnlyList<string> Lines(string text, float width, float size, bool bold)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var tried = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Width(tried, size, bold) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = tried;
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>Why a label's text does not fit its box (a line wider than the box, or more lines than it is tall), or null when it fits.</summary>
    public static string? Misfit(Label label) => Misfit(label.Text, label.Rect, label.FontSize, label.Bold);

    public static string? Misfit(string text, RectF box, float size, bool bold)
    {
        var lines = Lines(text, box.W, size, bold);
        var widest = lines.Max(l => Width(l, size, bold));
        var height = lines.Count * size * LineSpacing - (size * LineSpacing - size);
        if (widest > box.W + 0.5f)
        {
            return $"\"{text}\" is {widest:F0} px wide in a box of {box.W:F0}";
        }
        return height > box.H + 0.5f ? $"\"{text}\" takes {lines.Count} lines ({height:F0} px) in a box {box.H:F0} px tall" : null;
    }

    private static string FontPath(string file)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "assets", "fonts", file);
            if (File.Exists(path))
            {
                return path;
            }
        }
        throw new FileNotFoundException("the game's font is not above " + AppContext.BaseDirectory, file);
    }

    /// <summary>Advance widths per character, as shares of the font's height, from its cmap (format 4), hmtx and hhea tables.</summary>
    private sealed class Advances
    {
        private readonly Dictionary<char, float> widths;

        private Advances(Dictionary<char, float> widths) => this.widths = widths;

        public float Width(string text)
        {
            var w = 0f;
            foreach (var c in text)
            {
                w += widths.TryGetValue(c, out var a) ? a : widths['?'];
            }
            return w;
        }

        public static Advances Read(string path)
        {
            var f = File.ReadAllBytes(path);
            var tables = new Dictionary<string, int>();
            var count = U16(f, 4);
            for (var i = 0; i < count; i++)
            {
                var rec = 12 + 16 * i;
                tables[System.Text.Encoding.ASCII.GetString(f, rec, 4)] = (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(rec + 8));
            }
            // Sized as the window's font loader sizes glyphs: the font's height from ascender to descender is the size.
            float unitsPerEm = (short)U16(f, tables["hhea"] + 4) - (short)U16(f, tables["hhea"] + 6);
            var metrics = U16(f, tables["hhea"] + 34);
            var hmtx = tables["hmtx"];
            float Advance(int glyph) => U16(f, hmtx + 4 * Math.Min(glyph, metrics - 1)) / unitsPerEm;
            var widths = new Dictionary<char, float>();
            var map = CharMap(f, tables["cmap"]);
            for (var c = 32; c < 0x2200; c++)
            {
                if (map(c) is var g and > 0)
                {
                    widths[(char)c] = Advance(g);
                }
            }
            return new Advances(widths);
        }

        /// <summary>The Unicode BMP subtable (format 4) as a lookup from character to glyph.</summary>
        private static Func<int, int> CharMap(byte[] f, int cmap)
        {
            var n = U16(f, cmap + 2);
            for (var i = 0; i < n; i++)
            {
                var platform = U16(f, cmap + 4 + 8 * i);
                var encoding = U16(f, cmap + 6 + 8 * i);
                var sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(cmap + 8 + 8 * i));
                if (U16(f, sub) == 4 && (platform == 0 || (platform == 3 && encoding == 1)))
                {
                    return c => Format4(f, sub, c);
                }
            }
            throw new InvalidDataException("no Unicode character map in the font");
        }

        private static int Format4(byte[] f, int sub, int c)
        {
            var segs = U16(f, sub + 6) / 2;
            var ends = sub + 14;
            var starts = ends + 2 * segs + 2;
            var deltas = starts + 2 * segs;
            var offsets = deltas + 2 * segs;
            for (var s = 0; s < segs; s++)
            {
                if (c > U16(f, ends + 2 * s))
                {
                    continue;
                }
                var start = U16(f, starts + 2 * s);
                if (c < start)
                {
                    return 0;
                }
                var delta = (short)U16(f, deltas + 2 * s);
                var offset = U16(f, offsets + 2 * s);
                if (offset == 0)
                {
                    return (c + delta) & 0xFFFF;
                }
                var at = offsets + 2 * s + offset + 2 * (c - start);
                var g = U16(f, at);
                return g == 0 ? 0 : (g + delta) & 0xFFFF;
            }
            return 0;
        }

        private static int U16(byte[] f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(at));
    }
}
