/*
 * Draws a key label on a dark rounded pill with a thin outline. Size lets a caller reserve room
 * beforehand, and Draw uses the same result, so layout and picture agree.
 */
using System.Numerics;
using Raylib_cs;

namespace Ferrovane.Desktop.Ui;

/// <summary>The small "[E]" pill that shows which key works a widget.</summary>
internal sealed class KeyBadge
{
    private readonly TextPainter text;

    public KeyBadge(TextPainter text)
    {
        this.text = text;
    }

    public Vector2 Size(string badge, float fontSize)
    {
        var m = text.Measure(badge, fontSize, true);
        // Width follows the text, height only the font size: at size 20, text 24 wide gives a pill
        // of 38 by 27.
        return new Vector2(m.X + fontSize * 0.7f, fontSize * 1.35f);
    }

    /// <summary>Draws the badge with its top-left corner at the point.</summary>
    public void Draw(string badge, Vector2 at, float fontSize, float alpha)
    {
        var size = Size(badge, fontSize);
        var rect = new Rectangle(at.X, at.Y, size.X, size.Y);
        Raylib.DrawRectangleRounded(rect, 0.45f, 6, UiColors.Alpha(new Color(15, 20, 30, 215), alpha));
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.45f, 6, 1.2f, UiColors.Alpha(new Color(255, 255, 255, 120), alpha));
        var m = text.Measure(badge, fontSize, true);
        // Centres the text, rounding its position to whole units.
        text.Draw(badge, new Vector2(MathF.Round(at.X + (size.X - m.X) / 2f), MathF.Round(at.Y + (size.Y - m.Y) / 2f)), fontSize, UiColors.Alpha(new Color(255, 235, 150, 255), alpha), true);
    }
}
