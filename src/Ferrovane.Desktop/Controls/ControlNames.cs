using Ferrovane.Desktop.Overlays;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Controls;

/// <summary>How the Controls screen names an action and the panel it is on, from the widget and its objects.</summary>
public static class ControlNames
{
    /// <summary>The action's name: the button's text, or the slider's name and direction.</summary>
    public static string Action(string id, UiElement widget) => widget switch
    {
        Slider s when id.EndsWith(ControlActions.Up, StringComparison.Ordinal) => HelpSheet.Name(s) + (s.Vertical ? " up" : " right"),
        Slider s => HelpSheet.Name(s) + (s.Vertical ? " down" : " left"),
        _ => HelpSheet.Name(widget),
    };

    /// <summary>The panel's name ("Settings", "Pause"): the nearest object called a panel that holds the widget, else the object right under its canvas; "" when that is the screen itself.</summary>
    public static string Panel(UiElement widget, string screen)
    {
        Transform? top = Named(widget.Transform.Parent);
        for (var t = widget.Transform.Parent; top == null && t != null && t.GameObject.GetComponent<Canvas>() == null; t = t.Parent)
        {
            // A widget that holds another (a train card's buy button) is not a panel.
            top = t.GameObject.GetComponent<UiElement>() == null ? t : top;
        }
        var name = top == null ? "" : Words(top.GameObject.Name);
        return string.Equals(name, screen, StringComparison.OrdinalIgnoreCase) ? "" : name;
    }

    /// <summary>The nearest object called a panel ("PausePanel") that holds the widget, or null.</summary>
    private static Transform? Named(Transform? from)
    {
        for (var t = from; t != null; t = t.Parent)
        {
            if (t.GameObject.Name.EndsWith("Panel", StringComparison.Ordinal))
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>An object's name in words: "PausePanel" is "Pause", "MusicOn" "Music on", "RateUSPanel" "Rate us" (a later word in capitals is a word like the others).</summary>
    public static string Words(string name)
    {
        if (name.EndsWith("Panel", StringComparison.Ordinal) && name.Length > 5)
        {
            name = name[..^5];
        }
        var text = new System.Text.StringBuilder();
        var inLaterWord = false;
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            var wordStart = i > 0 && char.IsUpper(c) && char.IsLower(name[i - 1]);
            if (wordStart)
            {
                text.Append(' ');
            }
            inLaterWord = wordStart || (inLaterWord && char.IsUpper(c));
            text.Append(inLaterWord ? char.ToLowerInvariant(c) : c);
        }
        return text.ToString();
    }
}
