using System.Numerics;
using Ferrovane.Desktop.Overlays;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Image = Ferrovane.Engine.UI.Image;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>
/// Draws the game's widgets on the 1280 x 720 canvas, letterboxed into the window, in the host's draw
/// order and only while visible. Images and labels whose component is disabled are not drawn; buttons and
/// sliders are, dimmed when they cannot be used.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly FontSet fonts;
    private readonly BatchCapture capture = new();
    private readonly ImageWidget images;
    private readonly ButtonWidget buttons;
    private readonly SliderWidget sliders;

    public UiRenderer(string fontFolder, IDebugLog log)
    {
        fonts = new FontSet(fontFolder, log);
        Text = new TextPainter(fonts, capture);
        Shapes = new ShapeCache(capture);
        Icons = new IconPainter(Text, Shapes);
        Badges = new KeyBadge(Text);
        images = new ImageWidget(Icons, Shapes);
        buttons = new ButtonWidget(Text, Icons, Badges, Shapes);
        sliders = new SliderWidget(Badges, Shapes);
    }

    internal TextPainter Text { get; }
    internal IconPainter Icons { get; }
    internal KeyBadge Badges { get; }
    internal ShapeCache Shapes { get; }

    /// <summary>
    /// Starts a frame: loads the fonts on first use (the graphics setting never changes how the UI is
    /// drawn) and lets the texts and shapes not drawn for a while give their kept geometry back.
    /// </summary>
    public void Prepare()
    {
        fonts.Prepare();
        Text.EndFrame();
        Shapes.EndFrame();
    }

    /// <summary>A 2D camera that maps canvas units onto the letterboxed window.</summary>
    public static Camera2D CanvasCamera(CanvasLayout layout) => new(new Vector2(layout.OffsetX, layout.OffsetY), Vector2.Zero, 0f, layout.Scale);

    public void Draw(GameHost host, CanvasLayout layout) => Draw(host, layout, 0, host.Ui.DrawOrder.Count);

    /// <summary>Draws the widgets from index <paramref name="from"/> up to (not including) <paramref name="to"/> of the draw order.</summary>
    public void Draw(GameHost host, CanvasLayout layout, int from, int to)
    {
        Raylib.BeginMode2D(CanvasCamera(layout));
        Badges.CanvasScale = layout.Scale;
        // Texts get the badges' floor too; the layouts read it on their next step.
        host.Ui.LeastFontSize = KeyBadge.Readable(0f, layout.Scale);
        var widgets = host.Ui.DrawOrder;
        for (var i = from; i < to; i++)
        {
            if (widgets[i].Visible)
            {
                DrawWidget(widgets[i], layout, host.Ui);
            }
        }
        Raylib.EndMode2D();
    }

    /// <summary>Draws again, over the banners laid on the UI, the controls under them that a click still reaches.</summary>
    public void DrawAbove(GameHost host, CanvasLayout layout, IReadOnlyList<RectF> covers)
    {
        if (covers.Count == 0)
        {
            return;
        }
        Raylib.BeginMode2D(CanvasCamera(layout));
        var widgets = host.Ui.DrawOrder;
        for (var i = 0; i < widgets.Count; i++)
        {
            var w = widgets[i];
            if (BannerCover.DrawnAbove(host.Ui, w, covers))
            {
                DrawWidget(w, layout, host.Ui);
            }
        }
        Raylib.EndMode2D();
    }

    /// <summary>The focus highlight: a bright frame around the focused button, drawn over everything of the game's UI.</summary>
    public void DrawFocus(GameHost host, CanvasLayout layout)
    {
        if (host.Ui.Focused is not { } b)
        {
            return;
        }
        Raylib.BeginMode2D(CanvasCamera(layout));
        var r = b.Rect;
        var outer = new Rectangle(r.X - 7f, r.Y - 7f, r.W + 14f, r.H + 14f);
        Raylib.DrawRectangleRoundedLinesEx(outer, 0.3f, 8, 7f, new Color(20, 20, 20, 170));
        Raylib.DrawRectangleRoundedLinesEx(outer, 0.3f, 8, 4f, new Color(255, 214, 64, 255));
        Raylib.EndMode2D();
    }

    private void DrawWidget(UiElement w, CanvasLayout layout, UiSystem ui)
    {
        switch (w)
        {
            case Image image when image.Enabled:
                images.Draw(image, layout);
                break;
            case Label label when label.Enabled:
                var color = UiColors.ToColor(label.Color);
                Text.DrawInRect(label.Text, label.Rect, ui.DrawnFontSize(label.FontSize), label.Align, color, label.Bold, UiColors.Outline(color));
                break;
            case Button button:
                buttons.Draw(button);
                break;
            case Slider slider:
                sliders.Draw(slider);
                break;
            case LinePlot plot when plot.Enabled:
                LinePlotWidget.Draw(plot);
                break;
        }
    }

    public void Dispose()
    {
        Text.Dispose();
        Shapes.Clear();
        capture.Dispose();
        fonts.Dispose();
    }
}
