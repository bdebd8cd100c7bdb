namespace Ferrovane.Desktop.Controls;

/// <summary>
/// One action of one screen as the screen lays it out: the ids it has in controls.json (several for a
/// control that each train card repeats, "Train selection/Select0" to "Select4", bound together), the
/// name the player reads, the panel it sits on (actions of one panel must not share an input), the
/// widget (or repeated widgets) it works, and its default binding.
/// </summary>
public sealed record ControlEntry(string Screen, IReadOnlyList<string> Ids, string Name, string Panel, string Widget, ControlBinding Default)
{
    public ControlEntry(string screen, string id, string name, string panel, string widget, ControlBinding defaults)
        : this(screen, [id], name, panel, widget, defaults)
    {
    }

    /// <summary>The screen and, when the action is on one of its panels, the panel ("Driving: Pause").</summary>
    public string Place { get; init; } = Screen;

    /// <summary>A key the screen moves from widget to widget as it runs (Enter on the next mission): shown, not rebound.</summary>
    public bool Fixed { get; init; }
}
