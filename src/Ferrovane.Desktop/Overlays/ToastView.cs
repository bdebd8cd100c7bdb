/*
 * Draws the queue's current notice as a rounded box that fits its text and fades with the queue's
 * opacity. It only reads the queue: ToastQueue.Advance picks the notice and moves its clock.
 */
using Ferrovane.Desktop.Platform;
using Ferrovane.Desktop.UI;
using Ferrovane.Engine.UI;
using Raylib_cs;

namespace Ferrovane.Desktop.Overlays;

/// <summary>Draws the current toast at the bottom centre of the canvas, over everything else.</summary>
public sealed class ToastView
{
    private const float FontSize = 22f;
    private const float MaxWidth = 820f;

    /// <summary>Above the bottom row of HUD buttons.</summary>
    private const float BottomEdge = 570f;
    private readonly ToastQueue toasts;
    private readonly UiRenderer ui;

    public ToastView(ToastQueue toasts, UiRenderer ui)
    {
        this.toasts = toasts;
        this.ui = ui;
    }

    public void Draw(CanvasLayout layout)
    {
        var text = toasts.Current;
        if (text == null)
        {
            return;
        }
        var alpha = toasts.Opacity;
        var size = ui.Text.Measure(text, FontSize, false);
        var width = MathF.Min(MaxWidth, size.X + 48f);
        // The text was measured unwrapped, so its width over the 772 units inside the padding
        // estimates the wrapped lines: 1000 wide gives 2 lines and a height of 80.8.
        var lines = MathF.Ceiling(size.X / (MaxWidth - 48f));
        var height = FontSize * 1.2f * MathF.Max(1f, lines) + 28f;
        // The bottom edge stays fixed, so a taller notice grows upward.
        var rect = new RectF((CanvasLayout.CanvasWidth - width) / 2f, BottomEdge - height, width, height);
        Raylib.BeginMode2D(UiRenderer.CanvasCamera(layout));
        Raylib.DrawRectangleRounded(new Rectangle(rect.X, rect.Y, rect.W, rect.H), 0.5f, 10, UiColors.Alpha(new Color(30, 32, 38, 230), alpha));
        ui.Text.DrawInRect(text, new RectF(rect.X + 24f, rect.Y, rect.W - 48f, rect.H), FontSize, TextAlign.Center, UiColors.Alpha(new Color(245, 245, 245, 255), alpha), false);
        Raylib.EndMode2D();
    }
}
