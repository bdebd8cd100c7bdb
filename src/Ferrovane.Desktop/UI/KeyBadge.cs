using System.Numerics;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>The small "[E]" pill that shows which key works a widget.</summary>
internal sealed class KeyBadge
{
    private readonly TextPainter text;

    public KeyBadge(TextPainter text)
    {
        this.text = text;
    }

    /// <summary>The least height of a badge's letters on the screen, in window pixels: smaller is not read.</summary>
    public const float MinScreenFont = 11f;

    /// <summary>Canvas units per window pixel of the frame being drawn (below 1 in a small window).</summary>
    public float CanvasScale { get; set; } = 1f;

    /// <summary>The badge's font on the canvas: its own size, or larger so that it stands <see cref="MinScreenFont"/> pixels tall in the window.</summary>
    public static float Readable(float fontSize, float canvasScale) => MathF.Max(fontSize, MinScreenFont / MathF.Max(canvasScale, 0.05f));

    public Vector2 Size(string badge, float fontSize)
    {
        fontSize = Readable(fontSize, CanvasScale);
        var m = text.Measure(badge, fontSize, true);
        return new Vector2(m.X + fontSize * 0.7f, fontSize * 1.35f);
    }

    /// <summary>Draws the badge with its top-left corner at the point.</summary>
    public void Draw(string badge, Vector2 at, float fontSize, float alpha)
    {
        var size = Size(badge, fontSize);
        fontSize = Readable(fontSize, CanvasScale);
        var rect = new Rectangle(at.X, at.Y, size.X, size.Y);
        Raylib.DrawRectangleRounded(rect, 0.45f, 6, UiColors.Alpha(new Color(15, 20, 30, 215), alpha));
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.45f, 6, 1.2f, UiColors.Alpha(new Color(255, 255, 255, 120), alpha));
        var m = text.Measure(badge, fontSize, true);
        text.Draw(badge, new Vector2(MathF.Round(at.X + (size.X - m.X) / 2f), MathF.Round(at.Y + (size.Y - m.Y) / 2f)), fontSize, UiColors.Alpha(new Color(255, 235, 150, 255), alpha), true);
    }
}
