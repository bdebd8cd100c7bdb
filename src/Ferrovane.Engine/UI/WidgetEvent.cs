namespace Ferrovane.Engine.UI;

/// <summary>What a player did to a widget, as the logic sees it: the steps every pointer, key, pad and focus path ends in.</summary>
public enum WidgetEvent
{
    /// <summary>A button or slider was pressed (held from now on).</summary>
    Pressed = 0,

    /// <summary>Let go without a click (a key or pad button released, a drag let go off the button).</summary>
    Released = 1,

    /// <summary>Let go over the button: released, then clicked.</summary>
    ReleasedClick = 2,

    /// <summary>A click without a release (a key's or pad button's press clicks at once).</summary>
    Click = 3,

    /// <summary>A slider's value set by the player.</summary>
    Value = 4,
}
