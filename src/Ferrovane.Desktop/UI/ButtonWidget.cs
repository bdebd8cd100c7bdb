/*
 * Paints one button per Draw call from its current state, changing nothing on the button itself.
 * Draw settles the colours, the pressed offset and the badge text, paints the background, then
 * either hands over to DrawWithText or places icon and badge itself. The background goes through
 * the shared ShapeCache, so its shapes are issued only when the cache does not already have them.
 * Corner badges in both layouts pass through Clamp, which needs positions in canvas units.
 */
using System.Numerics;
using Ferrovane.Engine.UI;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>
/// Draws a button: its colour, icon and text, and the badge of its keys. With text the badge follows
/// the text ("Spin [Space]"); an icon-only button carries it on its top-right corner. A button that
/// cannot be used is drawn dimmed; one being held is drawn pressed in.
/// </summary>
internal sealed class ButtonWidget
{
    private const float Gap = 8f;
    private readonly TextPainter text;
    private readonly IconPainter icons;
    private readonly KeyBadge badges;
    private readonly ShapeCache shapes;

    public ButtonWidget(TextPainter text, IconPainter icons, KeyBadge badges, ShapeCache shapes)
    {
        this.text = text;
        this.icons = icons;
        this.badges = badges;
        this.shapes = shapes;
    }

    public void Draw(Button b)
    {
        var usable = b.CanInteract;
        var r = b.Rect;
        // The face moves down 2 units while held; r keeps the resting place, which the shadow and
        // the cache key still need.
        var press = b.IsHeld ? 2f : 0f;
        var rect = new Rectangle(r.X, r.Y + press, r.W, r.H);
        var bg = UiColors.ToColor(b.Color);
        // Being unusable wins over being held: such a button is dimmed and not shaded.
        bg = usable ? (b.IsHeld ? UiColors.Shade(bg, 0.8f) : bg) : UiColors.Dim(bg);
        var alpha = usable ? 1f : 0.55f;
        // A fully transparent colour skips the shadow as well as the face, leaving only icon, text
        // and badge.
        if (bg.A > 0)
        {
            DrawBackground(r, rect, bg);
        }
        var badge = KeyNames.Badge(b.Shortcut, b.AltShortcut);
        // A label that already spells out its keys would show them twice; emptying the badge makes
        // each later length test skip it.
        if (badge.Length > 0 && b.Text.Contains(badge, StringComparison.Ordinal))
        {
            badge = "";
        }
        var textColor = UiColors.ToColor(b.TextColor);
        textColor = usable ? textColor : UiColors.Dim(textColor);
        // An alpha of 140 out of 255 is about 0.55, so the icon fades as much as the badge does.
        var tint = usable ? Color.White : new Color(255, 255, 255, 140);
        // The badge is 62% of the label's size but at least 12: a 30 label gives 18.6, while a 16
        // label would give 9.92 and gets 12.
        var badgeFont = MathF.Max(12f, b.FontSize * 0.62f);
        if (b.Text.Length > 0)
        {
            DrawWithText(b, rect, badge, badgeFont, textColor, tint, alpha);
        }
        else
        {
            if (b.Sprite.Length > 0)
            {
                // The icon is a centred square sized from the shorter side: a 100 x 50 button gets
                // one of 39.
                var s = MathF.Min(rect.Width, rect.Height) * 0.78f;
                icons.Draw(b.Sprite, new Rectangle(rect.X + (rect.Width - s) / 2f, rect.Y + (rect.Height - s) / 2f, s, s), tint);
            }
            if (badge.Length > 0)
            {
                var size = badges.Size(badge, badgeFont);
                // A fifth of the badge's width hangs past the right edge and about a third of its
                // height above the top.
                var at = new Vector2(rect.X + rect.Width - size.X * 0.8f, rect.Y - size.Y * 0.35f);
                badges.Draw(badge, Clamp(at, size), badgeFont, alpha);
            }
        }
    }

    /// <summary>The button's face and the shadow under it.</summary>
    private void DrawBackground(RectF r, Rectangle face, Color bg)
    {
        // The key has to carry whatever changes the picture. The difference in Y tells a held face
        // from a resting one in the same place.
        var look = new TextLook(r.X, r.Y, r.W, r.H, face.Y - r.Y, 0, UiColors.Pack(bg), 0, false, false);
        var way = shapes.Start("button", look);
        if (way != ShapeCache.Way.Kept)
        {
            // The shadow stays put while the face sinks, so it shows 3 units below at rest and 1
            // when held. Its alpha scales with the face's, so a faint button casts a faint shadow.
            Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + 3f, r.W, r.H), 0.3f, 8, UiColors.Alpha(new Color(0, 0, 0, 70), bg.A / 255f));
            Raylib.DrawRectangleRounded(face, 0.3f, 8, bg);
            shapes.Finish(way, "button", look);
        }
    }

    private void DrawWithText(Button b, Rectangle rect, string badge, float badgeFont, Color textColor, Color tint, float alpha)
    {
        var iconSize = b.Sprite.Length > 0 ? rect.Height * 0.7f : 0f;
        var textSize = text.Measure(b.Text, b.FontSize, true);
        var badgeSize = badge.Length > 0 ? badges.Size(badge, badgeFont) : Vector2.Zero;
        // Gaps count only beside parts that exist. With an icon of 35, text of 90 and a badge of
        // 30, the group is 43 + 90 + 38 = 171, which fits the 188 usable units of a 200-wide
        // button; text of 110 makes 191 and wraps.
        var group = (iconSize > 0 ? iconSize + Gap : 0) + textSize.X + (badge.Length > 0 ? Gap + badgeSize.X : 0);
        if (group > rect.Width - 12f || b.Text.Contains('\n'))
        {
            // No room for one line: wrap the text in the button and put the badge on the corner.
            text.DrawInRect(b.Text, new RectF(rect.X + 6f, rect.Y, rect.Width - 12f, rect.Height), b.FontSize, TextAlign.Center, textColor, true);
            if (badge.Length > 0)
            {
                badges.Draw(badge, Clamp(new Vector2(rect.X + rect.Width - badgeSize.X * 0.8f, rect.Y - badgeSize.Y * 0.35f), badgeSize), badgeFont, alpha);
            }
            return;
        }
        var x = rect.X + (rect.Width - group) / 2f;
        var cy = rect.Y + rect.Height / 2f;
        if (iconSize > 0)
        {
            icons.Draw(b.Sprite, new Rectangle(x, cy - iconSize / 2f, iconSize, iconSize), tint);
            x += iconSize + Gap;
        }
        // Only the drawn position is rounded; x keeps its fraction, so rounding does not add up
        // from text to badge.
        text.Draw(b.Text, new Vector2(MathF.Round(x), MathF.Round(cy - textSize.Y / 2f)), b.FontSize, textColor, true);
        x += textSize.X + Gap;
        if (badge.Length > 0)
        {
            badges.Draw(badge, new Vector2(MathF.Round(x), MathF.Round(cy - badgeSize.Y / 2f)), badgeFont, alpha);
        }
    }

    /// <summary>Keeps a corner badge on the canvas for buttons at its edge.</summary>
    private static Vector2 Clamp(Vector2 at, Vector2 size) => new(
        Math.Clamp(at.X, 0f, CanvasLayout.CanvasWidth - size.X),
        Math.Clamp(at.Y, 0f, CanvasLayout.CanvasHeight - size.Y));
}
