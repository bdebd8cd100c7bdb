using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;

namespace Ferrovane.Game.Scenes;

/// <summary>Lays out the route strip along the top of the driving HUD.</summary>
public static class RouteStripBuilder
{
    public const string OffRouteText = "Off the route";

    private static readonly (string Name, Rgba Color)[] Kinds =
    {
        ("Station", new Rgba(110, 180, 255)),
        ("Limit 150", new Rgba(240, 90, 70)),
        ("Junction", new Rgba(255, 195, 50)),
        ("Drop-off", new Rgba(120, 225, 140)),
        ("Final", new Rgba(250, 250, 250)),
        ("Barrier", new Rgba(255, 70, 60)),
    };

    /// <summary>The picture of the train being driven (the first train's when no train with a model is chosen).</summary>
    internal static string DrivenPicture()
    {
        foreach (var train in TrainTable.All)
        {
            if (TrainSelection.GetTrainFlag(train.Flag))
            {
                return train.Picture;
            }
        }
        return TrainTable.AtPosition(0).Picture;
    }

    /// <summary>Builds the strip under the HUD canvas; returns null when the setting "Hud:RouteStrip" is "false".</summary>
    public static RouteStrip? Build(Scene scene, Transform hudCanvas, RouteInfo route, GameplayManager controller, IGameSettings settings)
    {
        if (string.Equals(settings.Get("Hud:RouteStrip"), "false", StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }
        var root = UiKit.Group(scene, hudCanvas, "RouteStrip");
        var bar = Unblocking(UiKit.Panel(scene, root.Transform, "RouteStripBar", new RectF(360, 6, 560, 50), new Rgba(10, 16, 28, 180)));
        var progress = Unblocking(UiKit.Panel(scene, root.Transform, "RouteStripProgress", new RectF(360, 54, 560, 4), Palette.Accent));
        progress.CornerRadius = 0f;
        var train = Unblocking(UiKit.Panel(scene, root.Transform, "RouteStripTrain", new RectF(366, 14, 44, 32), Rgba.White, sprite: DrivenPicture()));
        var strip = root.AddComponent<RouteStrip>();
        strip.Route = route;
        strip.Controller = controller;
        strip.Bar = bar;
        strip.TrainMark = train;
        strip.Progress = progress;
        strip.Slots = Kinds.Select(k => Slot(scene, root.Transform, k.Name, k.Color)).ToArray();
        var note = UiKit.Text(scene, root.Transform, "RouteStripOffRoute", new RectF(640, 18, 270, 24), OffRouteText, 18f, TextAlign.Right, Kinds[^1].Color, bold: true);
        note.GameObject.SetActive(false);
        strip.OffRouteNote = note.GameObject;
        return strip;
    }

    private static RouteStripSlot Slot(Scene scene, Transform parent, string name, Rgba color)
    {
        var go = UiKit.Group(scene, parent, "RouteStrip" + name);
        // Boxes wider and taller than the 13-unit texts need: a small window draws them larger (see UiSystem.LeastFontSize).
        var title = UiKit.Text(scene, go.Transform, "Name", new RectF(0, 5, 130, 20), name, 13f, TextAlign.Center, color, bold: true);
        var mark = Unblocking(UiKit.Panel(scene, go.Transform, "Mark", new RectF(0, 25, 10, 10), color));
        mark.CornerRadius = 0.5f;
        var distance = UiKit.Text(scene, go.Transform, "Distance", new RectF(0, 35, 130, 20), "", 13f, TextAlign.Center, Palette.Text);
        // Hidden until the strip first places it, so it never shows at the canvas's left edge.
        go.SetActive(false);
        return new RouteStripSlot(go, title, mark, distance);
    }

    private static Image Unblocking(Image image)
    {
        image.BlocksPointer = false;
        return image;
    }
}
