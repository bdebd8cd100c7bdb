/*
 * Plays both the push service and its own init builder, so the chain begun by StartInit stays on
 * one object. Configuration calls are written to Calls as text in the order they arrive, which
 * lets a test assert the start-up sequence. The handlers given during init are kept, and the test
 * later fires them, or the observer events, on its own thread.
 */
using Ferrovane.Engine.Services.Push;

namespace Ferrovane.TestSupport;

/// <summary>A push service that records its start-up and lets a test deliver notifications and changes.</summary>
public sealed class RecordingPush : IPushService, IPushInitBuilder
{
    /// <summary>
    /// Registering again replaces the earlier handler, unlike the observer events, which accept
    /// several listeners. Neither handler registration is written to Calls.
    /// </summary>
    private Action<PushNotification>? received;
    private Action<PushOpenResult>? opened;

    public List<string> Calls { get; } = new();

    public event Action<PermissionStateChanges>? PermissionObserver;
    public event Action<SubscriptionStateChanges>? SubscriptionObserver;
    public event Action<EmailSubscriptionStateChanges>? EmailSubscriptionObserver;

    public void SetLogLevel(PushLogLevel logLevel, PushLogLevel visualLevel) => Calls.Add($"SetLogLevel {logLevel} {visualLevel}");

    public void SetRequiresUserPrivacyConsent(bool required) => Calls.Add($"SetRequiresUserPrivacyConsent {required}");

    public IPushInitBuilder StartInit(string appId)
    {
        Calls.Add($"StartInit {appId}");
        return this;
    }

    public void SetInFocusDisplaying(PushDisplay display) => Calls.Add($"SetInFocusDisplaying {display}");

    public IPushInitBuilder HandleNotificationReceived(Action<PushNotification> handler)
    {
        received = handler;
        return this;
    }

    public IPushInitBuilder HandleNotificationOpened(Action<PushOpenResult> handler)
    {
        opened = handler;
        return this;
    }

    public void EndInit() => Calls.Add("EndInit");

    /// <summary>
    /// Does nothing when no handler has been registered, so a test can deliver before start-up
    /// without an exception.
    /// </summary>
    public void Deliver(PushNotification n) => received?.Invoke(n);

    public void Open(PushOpenResult r) => opened?.Invoke(r);

    public void ChangePermission(PermissionStateChanges c) => PermissionObserver?.Invoke(c);

    public void ChangeSubscription(SubscriptionStateChanges c) => SubscriptionObserver?.Invoke(c);

    public void ChangeEmail(EmailSubscriptionStateChanges c) => EmailSubscriptionObserver?.Invoke(c);
}
