using System.Numerics;
using Ferrovane.Engine.UI;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>
/// Draws a slider: its track, the filled part from its fill origin (the minimum end, or the centre of a lever), the handle, and the badges of its
/// keys at the two ends (the raising key at the maximum end; beside the ends of a vertical one). Dimmed while it cannot be used.
/// </summary>
internal sealed class SliderWidget
{
    private const float BadgeGap = 6f;
    private readonly KeyBadge badges;
    private readonly ShapeCache shapes;

    public SliderWidget(KeyBadge badges, ShapeCache shapes)
    {
        this.badges = badges;
        this.shapes = shapes;
    }

    public void Draw(Slider s)
    {
        var usable = s.CanInteract;
        var r = s.Rect;
        var rect = new Rectangle(r.X, r.Y, r.W, r.H);
        var track = UiColors.ToColor(s.Color);
        var fillColor = UiColors.ToColor(s.FillColor);
        var knob = new Color(245, 245, 250, 255);
        if (!usable)
        {
            track = UiColors.Dim(track);
            fillColor = UiColors.Dim(fillColor);
            knob = UiColors.Dim(knob);
        }
        var range = s.Max - s.Min;
        var t = range > 0f ? Math.Clamp((s.Value - s.Min) / range, 0f, 1f) : 0f;
        var look = new TextLook(r.X, r.Y, r.W, r.H, t, BitConverter.SingleToInt32Bits(s.FillOrigin), UiColors.Pack(track), UiColors.Pack(fillColor), usable, s.Vertical);
        var way = shapes.Start("slider", look);
        if (way != ShapeCache.Way.Kept)
        {
            DrawParts(s, rect, t, track, fillColor, knob, usable);
            shapes.Finish(way, "slider", look);
        }
        DrawBadges(s, usable ? 1f : 0.55f);
    }

    /// <summary>The track, its filled part and the handle.</summary>
    private static void DrawParts(Slider s, Rectangle rect, float t, Color track, Color fillColor, Color knob, bool usable)
    {
        var r = s.Rect;
        var thick = s.Vertical ? r.W : r.H;
        Raylib.DrawRectangleRounded(rect, 1f, 8, track);
        var (from, to) = SliderFill.Span(t, s.FillOrigin);
        var fill = s.Vertical
            ? new Rectangle(r.X, r.Y + r.H * (1f - to), r.W, r.H * (to - from))
            : new Rectangle(r.X + r.W * from, r.Y, r.W * (to - from), r.H);
        if (to > from)
        {
            Raylib.DrawRectangleRounded(fill, 1f, 8, fillColor);
        }
        var handle = s.Vertical ? new Vector2(r.X + r.W / 2f, r.Y + r.H * (1f - t)) : new Vector2(r.X + r.W * t, r.Y + r.H / 2f);
        var radius = Math.Clamp(thick * 0.65f, 8f, 30f);
        Raylib.DrawCircleV(handle + new Vector2(0f, 2f), radius, new Color(0, 0, 0, usable ? 80 : 35));
        Raylib.DrawCircleV(handle, radius, knob);
        Raylib.DrawRing(handle, radius * 0.78f, radius, 0f, 360f, 32, UiColors.Shade(fillColor, 0.85f));
    }

    /// <summary>
    /// A vertical slider's badges sit beside its two ends, on the left (on the right when there is no room),
    /// so they keep clear of any caption above or below it.
    /// </summary>
    private static float Beside(RectF r, float width) =>
        r.X - width - BadgeGap >= 0f ? r.X - width - BadgeGap : r.X + r.W + BadgeGap;

    private void DrawBadges(Slider s, float alpha)
    {
        var r = s.Rect;
        var font = 14f;
        var up = KeyNames.Badge(s.IncreaseKey, s.AltIncreaseKey);
        var down = KeyNames.Badge(s.DecreaseKey, s.AltDecreaseKey);
        if (up.Length > 0)
        {
            var size = badges.Size(up, font);
            var at = s.Vertical
                ? new Vector2(Beside(r, size.X), r.Y)
                : new Vector2(r.X + r.W + BadgeGap, r.Y + (r.H - size.Y) / 2f);
            badges.Draw(up, at, font, alpha);
        }
        if (down.Length > 0)
        {
            var size = badges.Size(down, font);
            var at = s.Vertical
                ? new Vector2(Beside(r, size.X), r.Y + r.H - size.Y)
                : new Vector2(r.X - size.X - BadgeGap, r.Y + (r.H - size.Y) / 2f);
            badges.Draw(down, at, font, alpha);
        }
    }
}
