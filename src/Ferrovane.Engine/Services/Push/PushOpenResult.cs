namespace Ferrovane.Engine.Services.Push;

/// <summary>The player opened a notification (or pressed one of its buttons).</summary>
public sealed record PushOpenResult(PushNotification Notification, string? ActionId);
