using Ferrovane.Engine.Rendering;
using Ferrovane.Game.World;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>What a part of a train's picture is.</summary>
internal enum PictureShape
{
    Box,
    Wheel,
    Triangle,
    Line,
}

/// <summary>
/// One part of a train's picture in the unit box (0..1 across and down of a box twice as wide as high):
/// a box (X, Y, W, H, rounded by Round), a wheel (centre X, Y, radius W), a triangle (X, Y, W, H, X3, Y3 as
/// its three corners) or a line (X, Y to W, H, Round thick).
/// </summary>
internal readonly record struct PicturePart(string Name, PictureShape Shape, float X, float Y, float W, float H, float Round, Rgba Colour, float X3 = 0f, float Y3 = 0f);

/// <summary>
/// A side view of a train drawn from its look: its own cab (a shunter's raised cab and chimney, an
/// electric's flat front and pantograph, a pointed or streamlined high-speed nose, a diesel's hood) in its
/// own body, roof and stripe colours. Cards, the recommendation panel and the route strip all draw it.
/// </summary>
internal static class TrainPicture
{
    private static readonly Rgba Glass = new(200, 230, 250);
    private static readonly Rgba Iron = new(40, 40, 45);
    private static readonly Rgba Wire = new(150, 150, 160);
    private static readonly Rgba Hub = new(160, 160, 170);

    private static readonly Dictionary<TrainStyle, IReadOnlyList<PicturePart>> Made = new();

    /// <summary>The parts of a train's picture, made once per look (pictures are drawn every frame).</summary>
    public static IReadOnlyList<PicturePart> Parts(TrainStyle s)
    {
        if (!Made.TryGetValue(s, out var made))
        {
            made = Make(s);
            Made[s] = made;
        }
        return made;
    }

    private static PicturePart[] Make(TrainStyle s)
    {
        var parts = new List<PicturePart>();
        switch (s.Cab)
        {
            case CabShape.Shunter: Shunter(parts, s); break;
            case CabShape.Flat: Electric(parts, s); break;
            case CabShape.Pointed: Nosed(parts, s, 0.78f); break;
            case CabShape.Locomotive: Diesel(parts, s); break;
            case CabShape.Streamlined: Nosed(parts, s, 0.56f); break;
        }
        return [.. parts];
    }

    /// <summary>The look of the train whose cards show this picture (the first train's when none does).</summary>
    public static TrainStyle StyleOf(string picture)
    {
        var all = Ferrovane.Game.State.TrainTable.All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Picture == picture)
            {
                return all[i].Style;
            }
        }
        return all[0].Style;
    }

    /// <summary>The look of the train at a showroom position (the last train's past the end).</summary>
    public static TrainStyle StyleAt(int position)
    {
        var all = Ferrovane.Game.State.TrainTable.All;
        return all[Math.Clamp(position, 0, all.Count - 1)].Style;
    }

    public static void Draw(IconBox b, TrainStyle s)
    {
        var parts = Parts(s);
        for (var i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            var c = b.C(p.Colour.R, p.Colour.G, p.Colour.B);
            switch (p.Shape)
            {
                case PictureShape.Box: b.Rect(p.X, p.Y, p.W, p.H, p.Round, c); break;
                case PictureShape.Wheel: b.Circle(p.X, p.Y, p.W, c); break;
                case PictureShape.Triangle: b.Tri(p.X, p.Y, p.W, p.H, p.X3, p.Y3, c); break;
                case PictureShape.Line: b.Line(p.X, p.Y, p.W, p.H, p.Round, c); break;
            }
        }
    }

    /// <summary>The small engine with a raised cab at the back, a chimney and four big wheels.</summary>
    private static void Shunter(List<PicturePart> parts, TrainStyle s)
    {
        parts.Add(Box("body", 0.06f, 0.3f, 0.86f, 0.42f, 0.2f, s.Body));
        parts.Add(Box("cab", 0.62f, 0.06f, 0.3f, 0.4f, 0.15f, s.Body));
        parts.Add(Box("window", 0.67f, 0.13f, 0.2f, 0.16f, 0.2f, Glass));
        parts.Add(Box("stripe", 0.06f, 0.44f, 0.56f, 0.07f, 0f, s.Stripe));
        parts.Add(Box("chimney", 0.16f, 0.12f, 0.07f, 0.2f, 0f, s.Roof));
        parts.Add(Box("frame", 0.03f, 0.66f, 0.93f, 0.08f, 0f, Dark(s.Body)));
        foreach (var x in new[] { 0.18f, 0.36f, 0.6f, 0.8f })
        {
            Wheel(parts, x, 0.16f);
        }
    }

    /// <summary>A flat-fronted electric car: a long box body, a row of windows, the pantograph on its roof and two bogies.</summary>
    private static void Electric(List<PicturePart> parts, TrainStyle s)
    {
        parts.Add(Line("pantograph", 0.38f, 0.16f, 0.5f, 0.03f, 0.03f, Wire));
        parts.Add(Line("pantograph", 0.5f, 0.03f, 0.62f, 0.16f, 0.03f, Wire));
        parts.Add(Box("pantograph", 0.4f, 0f, 0.2f, 0.04f, 0f, Wire));
        parts.Add(Box("roof", 0.04f, 0.14f, 0.92f, 0.08f, 0.3f, s.Roof));
        parts.Add(Box("body", 0.04f, 0.2f, 0.92f, 0.46f, 0.08f, s.Body));
        Windows(parts, 0.1f, 0.78f, 0.28f, 5);
        parts.Add(Box("front window", 0.86f, 0.26f, 0.08f, 0.18f, 0.1f, Glass));
        parts.Add(Box("stripe", 0.04f, 0.5f, 0.92f, 0.05f, 0f, s.Stripe));
        Bogies(parts, s);
    }

    /// <summary>A high-speed train: a long body whose front slopes down to a nose tip (pointed: short and steep; streamlined: long and low).</summary>
    private static void Nosed(List<PicturePart> parts, TrainStyle s, float noseFrom)
    {
        const float top = 0.22f, bottom = 0.66f, tipY = 0.6f;
        float SlopeX(float y) => noseFrom + (0.98f - noseFrom) * ((y - top) / (tipY - top));
        parts.Add(Box("roof", 0.04f, top - 0.06f, noseFrom - 0.06f, 0.08f, 0.3f, s.Roof));
        parts.Add(Box("body", 0.04f, top, noseFrom - 0.03f, bottom - top, 0.08f, s.Body));
        parts.Add(Tri("nose", noseFrom, top, 0.98f, tipY, noseFrom, bottom, s.Body));
        parts.Add(Tri("nose", noseFrom, bottom, 0.98f, tipY, 0.94f, bottom, s.Body));
        parts.Add(Tri("cab window", noseFrom + 0.02f, top + 0.05f, SlopeX(0.38f) - 0.01f, 0.38f, noseFrom + 0.02f, 0.38f, Glass));
        Windows(parts, 0.08f, noseFrom - 0.04f, 0.3f, 4);
        parts.Add(Box("stripe", 0.04f, 0.5f, SlopeX(0.5f) - 0.06f, 0.05f, 0f, s.Stripe));
        Bogies(parts, s);
    }

    /// <summary>A diesel: a low hood along the frame and a tall cab near the front, on two three-axle bogies.</summary>
    private static void Diesel(List<PicturePart> parts, TrainStyle s)
    {
        parts.Add(Box("hood", 0.08f, 0.3f, 0.6f, 0.36f, 0.1f, s.Body));
        parts.Add(Box("cab", 0.66f, 0.1f, 0.26f, 0.56f, 0.1f, s.Body));
        parts.Add(Box("roof", 0.64f, 0.06f, 0.3f, 0.07f, 0.3f, s.Roof));
        parts.Add(Box("window", 0.7f, 0.18f, 0.18f, 0.16f, 0.1f, Glass));
        parts.Add(Box("stripe", 0.04f, 0.56f, 0.92f, 0.05f, 0f, s.Stripe));
        parts.Add(Box("frame", 0.03f, 0.64f, 0.94f, 0.07f, 0f, Dark(s.Body)));
        foreach (var x in new[] { 0.14f, 0.26f, 0.38f, 0.62f, 0.74f, 0.86f })
        {
            Wheel(parts, x, 0.1f);
        }
    }

    private static void Windows(List<PicturePart> parts, float from, float to, float y, int count)
    {
        var step = (to - from) / count;
        for (var i = 0; i < count; i++)
        {
            parts.Add(Box("window", from + i * step + step * 0.15f, y, step * 0.7f, 0.14f, 0.15f, Glass));
        }
    }

    /// <summary>Two bogies of two small wheels each, under a dark frame.</summary>
    private static void Bogies(List<PicturePart> parts, TrainStyle s)
    {
        parts.Add(Box("frame", 0.06f, 0.66f, 0.88f, 0.05f, 0f, Dark(s.Body)));
        foreach (var x in new[] { 0.16f, 0.3f, 0.7f, 0.84f })
        {
            Wheel(parts, x, 0.11f);
        }
    }

    private static void Wheel(List<PicturePart> parts, float x, float r)
    {
        parts.Add(new PicturePart("wheel", PictureShape.Wheel, x, 0.8f, r, 0f, 0f, Iron));
        parts.Add(new PicturePart("hub", PictureShape.Wheel, x, 0.8f, r * 0.38f, 0f, 0f, Hub));
    }

    private static PicturePart Box(string name, float x, float y, float w, float h, float round, Rgba c) => new(name, PictureShape.Box, x, y, w, h, round, c);

    private static PicturePart Line(string name, float x0, float y0, float x1, float y1, float thick, Rgba c) => new(name, PictureShape.Line, x0, y0, x1, y1, thick, c);

    private static PicturePart Tri(string name, float x0, float y0, float x1, float y1, float x2, float y2, Rgba c) => new(name, PictureShape.Triangle, x0, y0, x1, y1, 0f, c, x2, y2);

    private static Rgba Dark(Rgba c) => new((byte)(c.R / 2), (byte)(c.G / 2), (byte)(c.B / 2));

    /// <summary>The box of a picture: twice as wide as high, centred in the rectangle.</summary>
    public static IconBox Box(Rectangle r, Color tint)
    {
        var w = MathF.Min(r.Width, r.Height * 2f);
        var h = w / 2f;
        return new IconBox(new System.Numerics.Vector2(r.X + (r.Width - w) / 2f, r.Y + (r.Height - h) / 2f), w, h, tint);
    }
}
