namespace Ferrovane.Engine.Services.Push;

/// <summary>How a notification that arrives while the game is in front is shown.</summary>
public enum PushDisplay
{
    None,
    InAppAlert,
    Notification,
}
