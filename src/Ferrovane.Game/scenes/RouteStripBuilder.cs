/*
 * Creates the strip's panels and labels under one group and hands them, with the route and the
 * controller, to the RouteStrip component on that group. Build does the wiring and calls Slot once
 * for each row of Kinds. Nothing is created when the setting turns the strip off, so callers must
 * cope with null.
 */
using Ferrovane.Engine;

namespace Ferrovane.Game;

/// <summary>Lays out the route strip along the top of the driving HUD.</summary>
public static class RouteStripBuilder
{
    /// <summary>
    /// The row order becomes the slot order. The junction is at index 2, the index JunctionPrompt
    /// uses to read the junction's distance from the strip, so keep the two in step.
    /// </summary>
    private static readonly (string Sprite, string Name, Rgba Color)[] Kinds =
    {
        ("station", "Station", new Rgba(90, 170, 255)),
        ("speed", "150", new Rgba(235, 80, 60)),
        ("junction", "Junction", new Rgba(255, 190, 40)),
        ("dropoff", "Drop-off", new Rgba(120, 220, 140)),
        ("finish", "Final", new Rgba(250, 250, 250)),
    };

    /// <summary>Builds the strip under the HUD canvas; returns null when the setting "Hud:RouteStrip" is "false".</summary>
    public static RouteStrip? Build(Scene scene, Transform hudCanvas, RouteInfo route, GameplayManager controller, IGameSettings settings)
    {
        // Case is ignored, and only the word itself turns the strip off: a missing setting or a
        // value such as "0" still builds it.
        if (string.Equals(settings.Get("Hud:RouteStrip"), "false", StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }
        var root = UiKit.Group(scene, hudCanvas, "RouteStrip");
        var bar = UiKit.Panel(scene, root.Transform, "RouteStripBar", new RectF(340, 8, 600, 34), new Rgba(10, 16, 28, 170));
        bar.BlocksPointer = false;
        var progress = UiKit.Panel(scene, root.Transform, "RouteStripProgress", new RectF(340, 40, 600, 4), Palette.Accent);
        var train = UiKit.Panel(scene, root.Transform, "RouteStripTrain", new RectF(346, 12, 26, 26), Palette.Accent, sprite: "train1");
        var strip = root.AddComponent<RouteStrip>();
        strip.Route = route;
        strip.Controller = controller;
        strip.Bar = bar;
        strip.TrainMark = train;
        strip.Progress = progress;
        // ToArray creates the slots at once, so Slots[i] belongs to Kinds[i].
        strip.Slots = Kinds.Select(k => Slot(scene, root.Transform, k.Sprite, k.Name, k.Color)).ToArray();
        return strip;
    }

    /// <summary>
    /// The icon lies at y 10 to 32, inside the bar's 8 to 42, and the distance label starts at 44,
    /// where the progress line ends. Both begin at x 0 with no text.
    /// </summary>
    private static RouteStripSlot Slot(Scene scene, Transform parent, string sprite, string name, Rgba color)
    {
        var go = UiKit.Group(scene, parent, "RouteStrip" + name);
        var icon = UiKit.Panel(scene, go.Transform, "Icon", new RectF(0, 10, 22, 22), color, sprite: sprite);
        icon.BlocksPointer = false;
        var distance = UiKit.Text(scene, go.Transform, "Distance", new RectF(0, 44, 60, 16), "", 14f, TextAlign.Center, color);
        return new RouteStripSlot(go, icon, distance);
    }
}
