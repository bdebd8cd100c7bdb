/*
 * Writes what the push service reports to the debug log and changes no state. The two notification
 * handlers log the body and then use HasData to choose between a line with the additional data and
 * one saying there is none. The three observers log permission, subscription and email changes.
 */
using Ferrovane.Engine.Services.Push;

namespace Ferrovane.Game.Ads;

/// <summary>What the push service reports, written to the log.</summary>
public sealed partial class GameControllerPush
{
    private void HandleNotificationReceived(PushNotification notification)
    {
        Debug.Log("HandleNotificationReceived: " + notification.Body);
        Debug.Log("displayType: " + notification.DisplayType);
        // The "== null" line is also written when the data is empty or only spaces, since HasData
        // treats those alike.
        Debug.Log(HasData(notification)
            ? "[HandleNotificationReceived] message " + notification.Body + ", additionalData: " + notification.AdditionalDataJson
            : "[HandleNotificationReceived] Additional Data == null");
    }

    /// <summary>
    /// The notification is taken out of the open result; unlike the received handler, this one logs
    /// no display type.
    /// </summary>
    private void HandleNotificationOpened(PushOpenResult result)
    {
        var notification = result.Notification;
        Debug.Log("HandleNotificationOpened: " + notification.Body);
        Debug.Log(HasData(notification)
            ? "[HandleNotificationOpened] message " + notification.Body + ", additionalData: " + notification.AdditionalDataJson
            : "[HandleNotificationOpened] Additional Data == null");
    }

    private void Push_permissionObserver(PermissionStateChanges stateChanges)
    {
        Debug.Log("PERMISSION stateChanges.from.status: " + stateChanges.From);
        Debug.Log("PERMISSION stateChanges.to.status: " + stateChanges.To);
    }

    /// <summary>
    /// Logs the change object's own text as one line, not a from and to pair.
    /// </summary>
    private void Push_subscriptionObserver(SubscriptionStateChanges stateChanges) =>
        Debug.Log("SUBSCRIPTION stateChanges: " + stateChanges);

    /// <summary>
    /// Each line holds the user id, a comma, then the address; a null part prints as nothing.
    /// </summary>
    private void Push_emailSubscriptionObserver(EmailSubscriptionStateChanges stateChanges)
    {
        Debug.Log("EMAIL stateChanges.from.status: " + stateChanges.FromUserId + ", " + stateChanges.FromAddress);
        Debug.Log("EMAIL stateChanges.to.status: " + stateChanges.ToUserId + ", " + stateChanges.ToAddress);
    }

    /// <summary>
    /// Blank text counts as no data, but an empty JSON object "{}" counts as data.
    /// </summary>
    private static bool HasData(PushNotification n) => !string.IsNullOrWhiteSpace(n.AdditionalDataJson);
}
