/*
 * Draws into an in-memory bitmap that can be read back pixel by pixel or encoded as a PNG. Each
 * drawing call makes its own short-lived paint through Fill or Stroke, and later calls cover
 * earlier ones, so the caller's order decides what stays visible. The canvas and bitmap belong to
 * the instance and go with it; the typefaces are only borrowed.
 */
using System.Numerics;
using Ferrovane.Engine.Rendering;
using SkiaSharp;

namespace Ferrovane.Tools.Map;

/// <summary>A drawing surface for the map: anti-aliased lines, discs and rectangles, and text set in the game's fonts and measured.</summary>
public sealed class MapCanvas : IDisposable
{
    private readonly SKBitmap bitmap;
    private readonly SKCanvas canvas;
    private readonly SKTypeface regular;
    private readonly SKTypeface bold;

    public MapCanvas(int width, int height, Rgba background, (SKTypeface Regular, SKTypeface Bold) faces)
    {
        Width = width;
        Height = height;
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        canvas = new SKCanvas(bitmap);
        (regular, bold) = faces;
        canvas.Clear(Color(background));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The colour drawn at a pixel.</summary>
    public Rgba this[int x, int y]
    {
        get
        {
            // GetPixel undoes the premultiplied alpha the bitmap stores, so a translucent colour
            // may come back slightly rounded.
            var c = bitmap.GetPixel(x, y);
            return new Rgba(c.Red, c.Green, c.Blue, c.Alpha);
        }
    }

    public byte[] ToPng()
    {
        canvas.Flush();
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the encoded bytes into a managed array, which stays valid after the image and its
        // data are disposed.
        return data.ToArray();
    }

    public void FillRect(float x, float y, float w, float h, Rgba c)
    {
        using var paint = Fill(c);
        canvas.DrawRect(x, y, w, h, paint);
    }

    /// <summary>A rectangle with rounded corners, filled and outlined.</summary>
    public void Plate(SKRect r, Rgba fill, Rgba edge)
    {
        using var paint = Fill(fill);
        canvas.DrawRoundRect(r, 4f, 4f, paint);
        // The outline is centred on the rectangle's edge, half of it inside, so it is drawn after
        // the fill that would otherwise cover that half.
        using var line = Stroke(edge, 1f);
        canvas.DrawRoundRect(r, 4f, 4f, line);
    }

    public void Disc(Vector2 centre, float radius, Rgba c)
    {
        using var paint = Fill(c);
        canvas.DrawCircle(centre.X, centre.Y, radius, paint);
    }

    /// <summary>
    /// The stroke straddles the radius: radius 10 with width 4 covers distances 8 to 12 from the
    /// centre.
    /// </summary>
    public void Ring(Vector2 centre, float radius, float width, Rgba c)
    {
        using var paint = Stroke(c, width);
        canvas.DrawCircle(centre.X, centre.Y, radius, paint);
    }

    /// <summary>
    /// Round caps add half the width beyond each end, so a 36-pixel line of width 9 appears 45
    /// pixels long.
    /// </summary>
    public void Line(Vector2 a, Vector2 b, float width, Rgba c)
    {
        using var paint = Stroke(c, width);
        canvas.DrawLine(a.X, a.Y, b.X, b.Y, paint);
    }

    /// <summary>One stroked path through the points, with round joins, so a thick line bends without gaps.</summary>
    public void Polyline(IReadOnlyList<Vector2> points, float width, Rgba c)
    {
        if (points.Count < 2)
        {
            return;
        }
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Count; i++)
        {
            builder.LineTo(points[i].X, points[i].Y);
        }
        using var path = builder.Detach();
        using var paint = Stroke(c, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Width and height of a line of text at a size.</summary>
    public Vector2 Measure(string text, float size, bool heavy = false)
    {
        using var font = Font(size, heavy);
        // The height is the font's line spacing, which depends on face and size and not on the
        // letters in the text.
        return new Vector2(font.MeasureText(text), font.Spacing);
    }

    /// <summary>Text whose top-left corner is at (x, y).</summary>
    public void Text(float x, float y, string text, float size, Rgba c, bool heavy = false)
    {
        using var font = Font(size, heavy);
        using var paint = Fill(c);
        // DrawText places the baseline, and Skia's ascent is negative, so subtracting it moves
        // down: y 20 with ascent -14 puts the baseline at 34.
        canvas.DrawText(text, x, y - font.Metrics.Ascent, SKTextAlign.Left, font, paint);
    }

    public void Dispose()
    {
        // The canvas draws into the bitmap, so it goes first; the faces are left alone because
        // MapFonts caches one pair for later maps.
        canvas.Dispose();
        bitmap.Dispose();
    }

    /// <summary>
    /// Measure and Text both build their font here, so a measured width matches what is drawn.
    /// </summary>
    private SKFont Font(float size, bool heavy) => new(heavy ? bold : regular, size) { Edging = SKFontEdging.Antialias, Subpixel = true };

    private static SKPaint Fill(Rgba c) => new() { Color = Color(c), IsAntialias = true, Style = SKPaintStyle.Fill };

    private static SKPaint Stroke(Rgba c, float width) => new()
    {
        Color = Color(c),
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private static SKColor Color(Rgba c) => new(c.R, c.G, c.B, c.A);
}
