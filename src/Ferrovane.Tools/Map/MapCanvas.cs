/*
 * Holds a picture as one RGBA byte array, four bytes a pixel, row after row from the top, and
 * hands it to PngFile for saving. The shapes and the text all come down to Plot, which drops
 * pixels outside the canvas and blends the rest over what is there. Callers may therefore draw
 * past the edges, and the order of calls decides what ends up on top.
 */
using System.Numerics;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Tools.Map;

/// <summary>A small software canvas: filled rectangles and discs, thick lines and pixel-font text, blended over what is there.</summary>
public sealed class MapCanvas
{
    private readonly byte[] pixels;

    public MapCanvas(int width, int height, Rgba background)
    {
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
        // The new array is all zero, so the background goes through Plot like any other shape,
        // which also sets every pixel's alpha to 255.
        FillRect(0, 0, width, height, background);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Reads a pixel back without Plot's bounds check: x must lie in 0 to Width - 1, or the index
    /// lands in a neighbouring row.
    /// </summary>
    public Rgba this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return new Rgba(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
        }
    }

    public byte[] ToPng() => PngFile.Encode(Width, Height, pixels);

    public void Plot(int x, int y, Rgba c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }
        var i = (y * Width + x) * 4;
        var a = c.A / 255f;
        // Alpha 255 replaces the old value and 0 keeps it; the cast drops the fraction. Red 20 at
        // alpha 200 over 232 gives 15.7 + 50.0 = 65.7, stored as 65.
        pixels[i] = (byte)(c.R * a + pixels[i] * (1 - a));
        pixels[i + 1] = (byte)(c.G * a + pixels[i + 1] * (1 - a));
        pixels[i + 2] = (byte)(c.B * a + pixels[i + 2] * (1 - a));
        pixels[i + 3] = 255;
    }

    public void FillRect(float x, float y, float w, float h, Rgba c)
    {
        // Rounds both edges rather than the size, so rectangles that share an edge neither overlap
        // nor leave a gap: x 10.4 and width 3 fill columns 10 to 12. A zero width or height fills
        // nothing.
        for (var py = (int)MathF.Round(y); py < (int)MathF.Round(y + h); py++)
        {
            for (var px = (int)MathF.Round(x); px < (int)MathF.Round(x + w); px++)
            {
                Plot(px, py, c);
            }
        }
    }

    public void Disc(Vector2 centre, float radius, Rgba c)
    {
        for (var py = (int)(centre.Y - radius); py <= (int)(centre.Y + radius) + 1; py++)
        {
            for (var px = (int)(centre.X - radius); px <= (int)(centre.X + radius) + 1; px++)
            {
                // Tests the pixel's centre, hence the 0.5, and compares squares to spare a square
                // root.
                if (Vector2.DistanceSquared(new Vector2(px + 0.5f, py + 0.5f), centre) <= radius * radius)
                {
                    Plot(px, py, c);
                }
            }
        }
    }

    /// <summary>A line of the given width: every pixel within half the width of the segment.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Rgba c)
    {
        var half = width / 2f;
        var min = Vector2.Min(a, b) - new Vector2(half + 1);
        var max = Vector2.Max(a, b) + new Vector2(half + 1);
        var ab = b - a;
        // The floor avoids dividing by zero when a equals b; t is then 0 and the line becomes a
        // round dot at a.
        var length2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        for (var py = (int)min.Y; py <= (int)max.Y; py++)
        {
            for (var px = (int)min.X; px <= (int)max.X; px++)
            {
                var p = new Vector2(px + 0.5f, py + 0.5f);
                // How far along the segment the nearest point to this pixel lies, 0 at a and 1 at
                // b. The clamp stops it at the ends, which makes them round and lets Polyline's
                // pieces join without notches.
                var t = Math.Clamp(Vector2.Dot(p - a, ab) / length2, 0f, 1f);
                if (Vector2.DistanceSquared(p, a + ab * t) <= half * half)
                {
                    Plot(px, py, c);
                }
            }
        }
    }

    public void Polyline(IReadOnlyList<Vector2> points, float width, Rgba c)
    {
        for (var i = 1; i < points.Count; i++)
        {
            Line(points[i - 1], points[i], width, c);
        }
    }

    /// <summary>Text in the pixel font, each font pixel drawn as a scale x scale square.</summary>
    public void Text(float x, float y, string text, int scale, Rgba c)
    {
        for (var i = 0; i < text.Length; i++)
        {
            for (var gy = 0; gy < PixelFont.Height; gy++)
            {
                for (var gx = 0; gx < PixelFont.Width; gx++)
                {
                    if (PixelFont.Lit(text[i], gx, gy))
                    {
                        FillRect(x + (i * PixelFont.Advance + gx) * scale, y + gy * scale, scale, scale, c);
                    }
                }
            }
        }
    }

    /// <summary>Text on a dark plate, so a label stays readable over the track.</summary>
    public void Label(float x, float y, string text, int scale, Rgba c)
    {
        var w = PixelFont.Measure(text, scale);
        // The plate reaches 3 pixels beyond the text on each side, so x and y stay the corner of
        // the text, not of the plate.
        FillRect(x - 3, y - 3, w + 6, PixelFont.Height * scale + 6, new Rgba(20, 24, 32, 200));
        Text(x, y, text, scale, c);
    }
}
