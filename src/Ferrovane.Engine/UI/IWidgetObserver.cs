namespace Ferrovane.Engine.UI;

/// <summary>
/// Told of every widget event as it reaches the logic, in order, whichever input made it: the one place a
/// run's inputs can be written down (and, through <see cref="UiSystem.Replay"/>, given back).
/// </summary>
public interface IWidgetObserver
{
    /// <summary><paramref name="value"/> is the slider's new value for <see cref="WidgetEvent.Value"/>, otherwise 0.</summary>
    void Seen(UiElement widget, WidgetEvent kind, float value);
}
