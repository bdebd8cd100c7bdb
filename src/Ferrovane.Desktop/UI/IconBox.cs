using System.Numerics;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>
/// Draws shapes given in the unit square (0..1 across and down) of an icon's box, tinted by the
/// widget's colour. Triangles are put into the winding raylib fills, whatever order they are given in.
/// </summary>
internal readonly struct IconBox
{
    private readonly Vector2 origin;
    private readonly float width;
    private readonly float height;
    private readonly float size;
    private readonly Color tint;

    public IconBox(Vector2 origin, float size, Color tint)
        : this(origin, size, size, tint)
    {
    }

    /// <summary>A box that is not square: x runs over the width, y over the height, round things use the smaller side.</summary>
    public IconBox(Vector2 origin, float width, float height, Color tint)
    {
        this.origin = origin;
        this.width = width;
        this.height = height;
        size = MathF.Min(width, height);
        this.tint = tint;
    }

    /// <summary>A square box centred in a rectangle.</summary>
    public static IconBox Centred(Rectangle r, Color tint)
    {
        var s = MathF.Min(r.Width, r.Height);
        return new IconBox(new Vector2(r.X + (r.Width - s) / 2f, r.Y + (r.Height - s) / 2f), s, tint);
    }

    public float Size => size;

    public Vector2 P(float x, float y) => origin + new Vector2(x * width, y * height);

    public Color C(byte r, byte g, byte b, byte a = 255) => new(
        (byte)(r * tint.R / 255), (byte)(g * tint.G / 255), (byte)(b * tint.B / 255), (byte)(a * tint.A / 255));

    public void Rect(float x, float y, float w, float h, float round, Color c)
    {
        var rect = new Rectangle(origin.X + x * width, origin.Y + y * height, w * width, h * height);
        if (round <= 0f)
        {
            Raylib.DrawRectangleRec(rect, c);
        }
        else
        {
            Raylib.DrawRectangleRounded(rect, round, 6, c);
        }
    }

    public void Circle(float x, float y, float r, Color c) => Raylib.DrawCircleV(P(x, y), r * size, c);

    /// <summary>A ring (or an arc of one) between two radii; angles in degrees, 0 to the right, clockwise.</summary>
    public void Ring(float x, float y, float inner, float outer, float from, float to, Color c) =>
        Raylib.DrawRing(P(x, y), inner * size, outer * size, from, to, 32, c);

    public void Line(float x0, float y0, float x1, float y1, float thick, Color c) =>
        Raylib.DrawLineEx(P(x0, y0), P(x1, y1), MathF.Max(1f, thick * size), c);

    public void Tri(float x0, float y0, float x1, float y1, float x2, float y2, Color c)
    {
        var a = P(x0, y0);
        var b = P(x1, y1);
        var d = P(x2, y2);
        var cross = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X);
        if (cross > 0f)
        {
            (b, d) = (d, b);
        }
        Raylib.DrawTriangle(a, b, d, c);
    }

    /// <summary>A filled five-pointed star.</summary>
    public void Star(float x, float y, float outer, Color c)
    {
        var inner = outer * 0.45f;
        for (var i = 0; i < 10; i++)
        {
            var a0 = -MathF.PI / 2f + i * MathF.PI / 5f;
            var a1 = a0 + MathF.PI / 5f;
            var r0 = i % 2 == 0 ? outer : inner;
            var r1 = i % 2 == 0 ? inner : outer;
            Tri(x, y, x + MathF.Cos(a0) * r0, y + MathF.Sin(a0) * r0, x + MathF.Cos(a1) * r1, y + MathF.Sin(a1) * r1, c);
        }
    }
}
