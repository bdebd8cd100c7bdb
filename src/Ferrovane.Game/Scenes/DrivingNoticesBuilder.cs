using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission.Notices;
using Ferrovane.Game.Scenes.UI;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// Lays out what the HUD says while driving, beside the controller's own notices: the speed-limit
/// warning, the stop notice with its countdown and the junction prompt above the lever.
/// </summary>
public static class DrivingNoticesBuilder
{
    public const string LimitAheadText = "Limit 150 ahead: slow down";

    public static void Build(Scene scene, Transform hudCanvas, MissionHudResult hud)
    {
        var t = UiKit.Group(scene, hudCanvas, "DrivingNotices").Transform;
        // The logic stands outside the canvas, so its countdowns keep time while the drop-off view hides the HUD.
        var root = scene.Create("DrivingNoticesLogic", "Untagged", null);
        var ahead = Panel(scene, t, "LimitAhead", new RectF(440, 180, 400, 50), Palette.ButtonWarm);
        UiKit.Text(scene, ahead.Transform, "LimitAheadText", ahead.Rect, LimitAheadText, 26f, TextAlign.Center, Palette.Text, true);
        root.AddComponent(new LimitWarning { Strip = hud.RouteStrip, SpeedText = hud.SpeedText, AheadNotice = ahead.GameObject });
        root.AddComponent(Stop(scene, t, hud.Health)).Strip = hud.RouteStrip;
        if (hud.RouteStrip != null)
        {
            root.AddComponent(Junction(scene, t, hud));
        }
    }

    private static StopNotice Stop(Scene scene, Transform parent, Image health)
    {
        var panel = Panel(scene, parent, "StopNotice", new RectF(440, 296, 400, 72), Palette.Info);
        var text = UiKit.Text(scene, panel.Transform, "StopNoticeText", new RectF(440, 302, 400, 40), "", 28f, TextAlign.Center, Palette.Text, true);
        var back = Panel(scene, panel.Transform, "StopNoticeBar", new RectF(460, 348, 360, 10), Palette.PanelDark);
        var fill = Panel(scene, back.Transform, "StopNoticeFill", back.Rect, Palette.Accent);
        fill.FillDirection = FillDirection.Horizontal;
        return new StopNotice { Panel = panel.GameObject, Text = text, Countdown = fill, Health = health };
    }

    private static JunctionPrompt Junction(Scene scene, Transform parent, MissionHudResult hud)
    {
        // Wide enough for the longest lever sentence on one line ("Hold the lever right to go straight").
        var panel = Panel(scene, parent, "JunctionPrompt", new RectF(410, 478, 460, 70), Palette.PanelDark);
        var way = UiKit.Text(scene, panel.Transform, "JunctionWay", new RectF(420, 482, 440, 32), "", 26f, TextAlign.Center, Palette.Accent, true);
        var action = UiKit.Text(scene, panel.Transform, "JunctionAction", new RectF(420, 516, 440, 26), "", 20f, TextAlign.Center, Palette.Text);
        return new JunctionPrompt
        {
            Strip = hud.RouteStrip!,
            Panel = panel.GameObject,
            Way = way,
            Action = action,
        };
    }

    private static Image Panel(Scene scene, Transform parent, string name, RectF rect, Rgba color)
    {
        var panel = UiKit.Panel(scene, parent, name, rect, color with { A = 220 });
        panel.BlocksPointer = false;
        return panel;
    }
}
