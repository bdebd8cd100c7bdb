using Ferrovane.Desktop.Input;
using Ferrovane.Desktop.UI;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Desktop.Overlays;

/// <summary>
/// What the help screen lists for the screen on show: every control on show and not covered (a dimmed
/// one marked "when lit"), with the keys bound to it and its gamepad button, then the keys that work everywhere. Buttons without a key
/// of their own (such as the mission numbers) share one line.
/// </summary>
public static class HelpSheet
{
    public static string Title(int sceneIndex) => sceneIndex switch
    {
        SceneIndex.Loading => "Loading",
        SceneIndex.MainMenu => "Main menu",
        SceneIndex.TrainSelection => "Train selection",
        SceneIndex.LevelSelection => "Mission selection",
        SceneIndex.Snow or SceneIndex.Desert or SceneIndex.GreenLand or SceneIndex.City => "Driving",
        _ => $"Scene {sceneIndex}",
    };

    public static IReadOnlyList<HelpRow> Build(GameHost host)
    {
        var driving = GamepadMapper.Driving(host);
        var backIsFree = !host.Ui.IsPadBound(PadButton.B);
        var rows = new List<HelpRow>();
        var keyless = 0;
        foreach (var w in host.Ui.DrawOrder)
        {
            if (w is not (Button or Slider) || !OnTop(host.Ui, w))
            {
                continue;
            }
            var padColumn = Pad(w, driving, backIsFree);
            if (w is Button { Shortcut: Key.None, AltShortcut: Key.None } && padColumn is "" or PadNames.Focus)
            {
                keyless++;
                continue;
            }
            var name = host.Ui.IsReachable(w) ? Name(w) : Name(w) + " (when lit)";
            var row = new HelpRow(name, Keys(w), padColumn);
            if (!rows.Contains(row))
            {
                rows.Add(row);
            }
        }
        if (keyless > 0)
        {
            rows.Add(new HelpRow(keyless == 1 ? "The other button" : $"The other {keyless} buttons", "click", driving ? "" : PadNames.Focus));
        }
        if (driving)
        {
            AddHiddenDrivingControls(host, rows, backIsFree);
        }
        rows.AddRange(Global(driving));
        return rows;
    }

    /// <summary>The driving controls, each of which the HUD hides at times (engine off only while standing, the rest until the engine runs).</summary>
    private static readonly string[] DrivingControls =
    [
        MissionHudNames.EngineOn, MissionHudNames.EngineOff, MissionHudNames.SpeedSlider, MissionHudNames.Brake,
        MissionHudNames.TurnSlider, MissionHudNames.Camera, MissionHudNames.Horn, MissionHudNames.Pause,
    ];

    /// <summary>
    /// While the HUD drives (no panel over it), every driving action is listed, also one whose control is
    /// hidden just now, marked "when shown": a player looking for the engine key while moving finds it.
    /// </summary>
    private static void AddHiddenDrivingControls(GameHost host, List<HelpRow> rows, bool backIsFree)
    {
        if (host.Scene.FindAny(MissionHudNames.Pause)?.GetComponent<UiElement>() is not { } pause || !OnTop(host.Ui, pause))
        {
            return;
        }
        foreach (var name in DrivingControls)
        {
            if (host.Scene.FindAny(name)?.GetComponent<UiElement>() is not { } w)
            {
                continue;
            }
            var control = Name(w);
            if (!rows.Exists(r => r.Control.StartsWith(control, StringComparison.Ordinal)))
            {
                rows.Add(new HelpRow(control + " (when shown)", Keys(w), Pad(w, true, backIsFree)));
            }
        }
    }

    /// <summary>The gamepad column, read from the widget's binding.</summary>
    private static string Pad(UiElement w, bool driving, bool backIsFree) => w switch
    {
        Button b => PadNames.ForButton(b, driving, backIsFree),
        Slider s => PadNames.ForSlider(s),
        _ => "",
    };

    /// <summary>On show and not covered: a click at its centre would land on it (a dimmed control still counts).</summary>
    private static bool OnTop(UiSystem ui, UiElement w) =>
        w.Visible && ui.HitTest(new System.Numerics.Vector2(w.Rect.X + w.Rect.W / 2f, w.Rect.Y + w.Rect.H / 2f)) == w;

    private static IEnumerable<HelpRow> Global(bool driving)
    {
        if (!driving)
        {
            yield return new HelpRow("Move the highlight", "Tab, Shift+Tab, arrows", "D-pad", true);
            yield return new HelpRow("Press the highlighted button", "Enter", "A", true);
            yield return new HelpRow("Back", "Esc", "B", true);
        }
        yield return new HelpRow("This help", "F1 (F1 or Esc closes)", "Back (B closes)", true);
        yield return new HelpRow("Full screen", "F11, Alt+Enter", "", true);
        yield return new HelpRow("Screenshot", "F12", "", true);
    }

    /// <summary>The button's text, or a name for an icon button or a slider.</summary>
    public static string Name(UiElement w)
    {
        switch (w)
        {
            case Button { ActionName.Length: > 0 } b:
                return b.ActionName;
            case Button { Text.Length: > 0 } b:
                return b.Text.Replace('\n', ' ');
            case Button { Sprite.Length: > 0 } b:
                return char.ToUpperInvariant(b.Sprite[0]) + b.Sprite[1..];
            case Slider when w.GameObject.Tag == SceneTags.SpeedSlider:
                return "Throttle";
            case Slider when w.GameObject.Tag == SceneTags.TurnSlider:
                return "Junction lever";
            default:
                return w.GameObject.Name;
        }
    }

    public static string Keys(UiElement w)
    {
        switch (w)
        {
            case Button b:
                var badge = KeyNames.Badge(b.Shortcut, b.AltShortcut);
                return badge.Length == 0 ? "click" : $"{badge.Trim('[', ']')} or click";
            case Slider s:
                var up = Pair(s.IncreaseKey, s.AltIncreaseKey);
                var down = Pair(s.DecreaseKey, s.AltDecreaseKey);
                var how = s.KeyMode == SliderKeyMode.Hold ? "hold " : "";
                var (more, less) = s.Vertical ? ("up", "down") : ("right", "left");
                return up.Length + down.Length == 0 ? "drag" : $"{how}{up} {more}, {how}{down} {less}, or drag";
            default:
                return "";
        }
    }

    private static string Pair(Key a, Key b) => KeyNames.Badge(a, b).Trim('[', ']');
}
