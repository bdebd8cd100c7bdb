using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services.Push;

namespace Ferrovane.Game.Ads;

/// <summary>
/// Registers with the push service when its scene starts. Its handlers only write log lines (PushLogLines);
/// the service shows the notifications itself.
/// </summary>
public sealed class GameControllerPush : Component
{
    /// <summary>Whether the push service must wait for the player's privacy consent.</summary>
    public static bool requiresUserPrivacyConsent;

    // The push service an invalid identifier was already reported for, so a scene visited often says it once.
    private static IPushService? invalidIdReportedFor;

    /// <summary>The push service's application identifier (setting "Push:AppId").</summary>
    public string pushAppId = "";

    private PushLogLines? lines;

    internal static void ResetStatics() => requiresUserPrivacyConsent = false;

    private PushLogLines Lines => lines ??= new PushLogLines(Debug);

    public override void Start()
    {
        var push = Services.Push;
        pushAppId = Services.Settings.Get("Push:AppId") ?? "";
        if (!PushAppIds.IsValid(pushAppId))
        {
            ReportInvalidId(push);
            return;
        }
        try
        {
            var l = Lines;
            push.SetLogLevel(PushLogLevel.Verbose, PushLogLevel.None);
            push.SetRequiresUserPrivacyConsent(requiresUserPrivacyConsent);
            push.StartInit(pushAppId)
                .HandleNotificationReceived(l.HandleNotificationReceived)
                .HandleNotificationOpened(l.HandleNotificationOpened)
                .EndInit();
            push.SetInFocusDisplaying(PushDisplay.Notification);
            push.PermissionObserver += l.Push_permissionObserver;
            push.SubscriptionObserver += l.Push_subscriptionObserver;
            push.EmailSubscriptionObserver += l.Push_emailSubscriptionObserver;
        }
        catch (Exception e)
        {
            Debug.LogError($"Push: start-up failed: {e.Message}");
        }
    }

    /// <summary>The observers go with the scene; the next start attaches its own.</summary>
    public override void OnDestroy()
    {
        var push = Services.Push;
        var l = Lines;
        push.PermissionObserver -= l.Push_permissionObserver;
        push.SubscriptionObserver -= l.Push_subscriptionObserver;
        push.EmailSubscriptionObserver -= l.Push_emailSubscriptionObserver;
    }

    private void ReportInvalidId(IPushService push)
    {
        if (ReferenceEquals(invalidIdReportedFor, push))
        {
            return;
        }
        invalidIdReportedFor = push;
        Debug.LogError($"Push: setting Push:AppId '{pushAppId}' is not an application id of the form xxxxxxxx-xxxx-xxxx-xxxx-xxxxxxxxxxxx (hexadecimal digits); push notifications stay off");
    }
}
