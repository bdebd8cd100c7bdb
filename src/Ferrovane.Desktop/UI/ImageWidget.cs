using System.Numerics;
using Ferrovane.Engine.UI;
using Image = Ferrovane.Engine.UI.Image;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>Draws an image: a rounded panel in its colour, or its icon tinted by the colour, cut to its fill amount.</summary>
internal sealed class ImageWidget
{
    private readonly IconPainter icons;
    private readonly ShapeCache shapes;

    public ImageWidget(IconPainter icons, ShapeCache shapes)
    {
        this.icons = icons;
        this.shapes = shapes;
    }

    public void Draw(Image image, CanvasLayout layout)
    {
        var color = UiColors.ToColor(image.Color);
        var fill = image.FillAmount;
        if (color.A == 0 || fill <= 0f)
        {
            return;
        }
        var r = image.Sprite.Length == 0 ? Bleed(image.Rect, layout) : image.Rect;
        var rect = new Rectangle(r.X, r.Y, r.W, r.H);
        if (image.Sprite.Length == 0)
        {
            var corner = Corner(image.Rect, image.CornerRadius);
            var look = new TextLook(rect.X, rect.Y, rect.Width, rect.Height, fill, (int)image.FillDirection, UiColors.Pack(color), BitConverter.SingleToUInt32Bits(corner), false, false);
            var way = shapes.Start("panel", look);
            if (way != ShapeCache.Way.Kept)
            {
                DrawPanel(rect, color, corner, fill, image.FillDirection);
                shapes.Finish(way, "panel", look);
            }
            return;
        }
        if (fill >= 1f)
        {
            icons.Draw(image.Sprite, rect, color);
        }
        else if (image.FillDirection == FillDirection.Radial)
        {
            // A clock-wipe: the part still to fill is shaded over the icon.
            icons.Draw(image.Sprite, rect, color);
            Raylib.DrawCircleSector(Centre(rect), Radius(rect), -90f + 360f * fill, 270f, 48, new Color(0, 0, 0, 120));
        }
        else
        {
            icons.Draw(image.Sprite, rect, UiColors.Alpha(color, 0.3f));
            BeginClip(FillPart(rect, fill, image.FillDirection), layout);
            icons.Draw(image.Sprite, rect, color);
            Raylib.EndScissorMode();
        }
    }

    private static void DrawPanel(Rectangle rect, Color color, float corner, float fill, FillDirection direction)
    {
        if (direction == FillDirection.Radial)
        {
            DrawRadial(rect, color, fill);
            return;
        }
        var part = FillPart(rect, fill, direction);
        if (corner <= 0f)
        {
            Raylib.DrawRectangleRec(part, color);
        }
        else
        {
            Raylib.DrawRectangleRounded(part, Math.Clamp(corner * MathF.Min(rect.Width, rect.Height) / MathF.Max(1f, MathF.Min(part.Width, part.Height)), 0f, 1f), 8, color);
        }
    }

    /// <summary>
    /// A plain panel that spans the canvas from edge to edge (a shade, a backdrop, a band across the top)
    /// reaches the window's edges on those sides, so no bright bar is left beside a centred 16:9 canvas.
    /// </summary>
    internal static RectF Bleed(RectF r, CanvasLayout layout)
    {
        var window = layout.WindowInCanvas;
        if (SpansAcross(r))
        {
            r = r with { X = MathF.Min(r.X, window.X), W = MathF.Max(r.X + r.W, window.X + window.W) - MathF.Min(r.X, window.X) };
        }
        if (SpansDown(r))
        {
            r = r with { Y = MathF.Min(r.Y, window.Y), H = MathF.Max(r.Y + r.H, window.Y + window.H) - MathF.Min(r.Y, window.Y) };
        }
        return r;
    }

    /// <summary>A panel's corner rounding: none for one that spans the canvas (a shade, a band), whose corners would show as notches at the window's edges.</summary>
    internal static float Corner(RectF r, float corner) =>
        SpansAcross(r) || SpansDown(r) ? 0f : corner;

    private static bool SpansAcross(RectF r) => r.X <= 0f && r.X + r.W >= CanvasLayout.CanvasWidth;

    private static bool SpansDown(RectF r) => r.Y <= 0f && r.Y + r.H >= CanvasLayout.CanvasHeight;

    /// <summary>A pie from twelve o'clock, clockwise, over the share of a full turn.</summary>
    private static void DrawRadial(Rectangle rect, Color color, float fill)
    {
        Raylib.DrawCircleSector(Centre(rect), Radius(rect), -90f, -90f + 360f * fill, 48, color);
    }

    /// <summary>The filled part: from the left for horizontal, from the bottom for vertical.</summary>
    internal static Rectangle FillPart(Rectangle r, float fill, FillDirection direction) => direction switch
    {
        FillDirection.Vertical => new Rectangle(r.X, r.Y + r.Height * (1f - fill), r.Width, r.Height * fill),
        FillDirection.Horizontal => new Rectangle(r.X, r.Y, r.Width * fill, r.Height),
        _ => r,
    };

    private static void BeginClip(Rectangle canvasRect, CanvasLayout layout)
    {
        var w = layout.ToWindow(new RectF(canvasRect.X, canvasRect.Y, canvasRect.Width, canvasRect.Height));
        Raylib.BeginScissorMode((int)MathF.Floor(w.X), (int)MathF.Floor(w.Y), (int)MathF.Ceiling(w.W), (int)MathF.Ceiling(w.H));
    }

    private static Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    private static float Radius(Rectangle r) => MathF.Min(r.Width, r.Height) / 2f;
}
