/*
 * Takes the push settings and raises three state-change events; StartInit returns an
 * IPushInitBuilder, on which notification handlers are chained until EndInit closes the chain.
 */
namespace Ferrovane.Engine.Services.Push;

/// <summary>The push-notification service, shaped like a push SDK.</summary>
public interface IPushService
{
    void SetLogLevel(PushLogLevel logLevel, PushLogLevel visualLevel);
    void SetRequiresUserPrivacyConsent(bool required);
    IPushInitBuilder StartInit(string appId);
    void SetInFocusDisplaying(PushDisplay display);
    event Action<PermissionStateChanges>? PermissionObserver;
    event Action<SubscriptionStateChanges>? SubscriptionObserver;
    event Action<EmailSubscriptionStateChanges>? EmailSubscriptionObserver;
}
