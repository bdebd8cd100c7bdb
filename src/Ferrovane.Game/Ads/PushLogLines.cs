/*
 * Turns push callbacks into log lines and keeps no state beyond the log it writes to.
 * GameControllerPush gives the two notification handlers to the service's init chain and
 * subscribes the three observers in Start. Its OnDestroy must remove the observers through the
 * same instance, because a delegate matches only on the same target and method.
 */
using Ferrovane.Engine.Services;
using Ferrovane.Engine.Services.Push;

namespace Ferrovane.Game.Ads;

/// <summary>What the push service reports, written to the log; the service shows the notifications itself.</summary>
public sealed class PushLogLines(IDebugLog log)
{
    public void HandleNotificationReceived(PushNotification notification)
    {
        log.Log("HandleNotificationReceived: " + notification.Body);
        log.Log("displayType: " + notification.DisplayType);
        log.Log(HasData(notification)
            ? "[HandleNotificationReceived] message " + notification.Body + ", additionalData: " + notification.AdditionalDataJson
            : "[HandleNotificationReceived] Additional Data == null");
    }

    public void HandleNotificationOpened(PushOpenResult result)
    {
        var notification = result.Notification;
        log.Log("HandleNotificationOpened: " + notification.Body);
        log.Log(HasData(notification)
            ? "[HandleNotificationOpened] message " + notification.Body + ", additionalData: " + notification.AdditionalDataJson
            : "[HandleNotificationOpened] Additional Data == null");
    }

    public void Push_permissionObserver(PermissionStateChanges stateChanges)
    {
        log.Log("PERMISSION stateChanges.from.status: " + stateChanges.From);
        log.Log("PERMISSION stateChanges.to.status: " + stateChanges.To);
    }

    /// <summary>
    /// Concatenation calls the change's own ToString, so that type decides what the line shows.
    /// </summary>
    public void Push_subscriptionObserver(SubscriptionStateChanges stateChanges) =>
        log.Log("SUBSCRIPTION stateChanges: " + stateChanges);

    public void Push_emailSubscriptionObserver(EmailSubscriptionStateChanges stateChanges)
    {
        // A null id or address joins as empty text, so with neither the line ends in ", ".
        log.Log("EMAIL stateChanges.from.status: " + stateChanges.FromUserId + ", " + stateChanges.FromAddress);
        log.Log("EMAIL stateChanges.to.status: " + stateChanges.ToUserId + ", " + stateChanges.ToAddress);
    }

    /// <summary>
    /// Null, empty and blank JSON all count as no data and log the "== null" line, while "{}"
    /// counts as data.
    /// </summary>
    private static bool HasData(PushNotification n) => !string.IsNullOrWhiteSpace(n.AdditionalDataJson);
}
