namespace Ferrovane.Engine.Services.Push;

public enum PushPermissionStatus
{
    NotDetermined,
    Denied,
    Authorized,
}

/// <summary>The notification permission changed.</summary>
public sealed record PermissionStateChanges(PushPermissionStatus From, PushPermissionStatus To);

/// <summary>The push subscription changed; Text is the changes object's text form.</summary>
public sealed record SubscriptionStateChanges(string Text)
{
    public override string ToString() => Text;
}

/// <summary>The e-mail subscription changed.</summary>
public sealed record EmailSubscriptionStateChanges(string FromUserId, string FromAddress, string ToUserId, string ToAddress);
