/*
 * Builds user-interface widgets in code. Each widget helper creates one named object in the given
 * scene, adds a single component, fills it from the arguments and returns that component, so the
 * caller can keep adjusting or wiring it. The canvas and group helpers return the object itself,
 * whose transform can then be the parent of further widgets. The balance display is composed from
 * the panel and text helpers. No state is kept between calls; the required-component check turns a
 * null into a build exception.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Scenes.UI;

/// <summary>Small helpers the scene builders use to lay out canvases, panels, texts, buttons and sliders.</summary>
public static class UiKit
{
    /// <summary>
    /// With no parent given, null goes to the scene as the parent; every other helper here demands
    /// one.
    /// </summary>
    public static GameObject Canvas(Scene scene, string name, int sortOrder = 0, Transform? parent = null)
    {
        var go = scene.Create(name, "Untagged", parent);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    public static Image Panel(Scene scene, Transform parent, string name, RectF rect, Rgba color, string tag = "Untagged", string sprite = "")
    {
        var go = scene.Create(name, tag, parent);
        var img = go.AddComponent<Image>();
        img.Rect = rect;
        img.Color = color;
        img.Sprite = sprite;
        return img;
    }

    /// <summary>An empty object grouping widgets (shown and hidden together).</summary>
    public static GameObject Group(Scene scene, Transform parent, string name, string tag = "Untagged") => scene.Create(name, tag, parent);

    /// <summary>The balance at the top right, with its coin: wide enough for the largest balance the save holds ("$$: 2147483647") on one line.</summary>
    public static Label Balance(Scene scene, Transform parent, float y)
    {
        // The panel spans x 980 to 1256; the text below starts at 1038, 8 past the coin's right
        // edge at 1030, and ends at 1250, 6 inside the panel.
        Panel(scene, parent, "BalancePanel", new RectF(980, y, 276, 60), Palette.PanelDark);
        Panel(scene, parent, "Coin", new RectF(990, y + 10, 40, 40), Rgba.White, sprite: "coin");
        // The text starts at zero and nothing here updates it, so the caller must write the real
        // balance to the returned label.
        return Text(scene, parent, "PrizeMoneyText", new RectF(1038, y, 212, 60), "$$: 0", 26f, TextAlign.Left, Palette.Accent, bold: true);
    }

    public static Label Text(Scene scene, Transform parent, string name, RectF rect, string text, float size = 24f, TextAlign align = TextAlign.Center, Rgba? color = null, bool bold = false)
    {
        var go = scene.Create(name, "Untagged", parent);
        var label = go.AddComponent<Label>();
        label.Rect = rect;
        label.Text = text;
        label.FontSize = size;
        label.Align = align;
        // Palette colours are static readonly, not constants, so they cannot be parameter
        // defaults; null stands for the default instead.
        label.Color = color ?? Palette.Text;
        label.Bold = bold;
        return label;
    }

    public static Button Button(Scene scene, Transform parent, string name, RectF rect, string text, Action? onClick, Key key = Key.None, Rgba? color = null, string tag = "Untagged", string sprite = "")
    {
        var go = scene.Create(name, tag, parent);
        var b = go.AddComponent<Button>();
        b.Rect = rect;
        b.Text = text;
        b.Shortcut = key;
        b.Color = color ?? Palette.Button;
        b.Sprite = sprite;
        // Without a handler the button is still returned complete, and the caller can subscribe to
        // Clicked later.
        if (onClick != null)
        {
            b.Clicked += onClick;
        }
        return b;
    }

    /// <summary>
    /// The range and value are passed on unchecked, so the caller keeps min &lt;= value &lt;= max.
    /// </summary>
    public static Slider Slider(Scene scene, Transform parent, string name, RectF rect, float min, float max, float value, bool vertical, string tag = "Untagged")
    {
        var go = scene.Create(name, tag, parent);
        var s = go.AddComponent<Slider>();
        s.Rect = rect;
        s.Min = min;
        s.Max = max;
        s.Value = value;
        s.Vertical = vertical;
        return s;
    }

    /// <summary>Finds a component a builder needs, failing the build with the scene, object and field named.</summary>
    public static T Require<T>(T? value, Scene scene, string objectName, string field) where T : class =>
        value ?? throw new SceneBuildException($"scene {scene.BuildIndex}: object '{objectName}' has no {field}");
}
