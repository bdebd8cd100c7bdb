namespace Ferrovane.Engine.Services.Push;

/// <summary>A received notification: its body, display type and optional additional data (as JSON).</summary>
public sealed record PushNotification(string Body, PushDisplay DisplayType, string? AdditionalDataJson);
