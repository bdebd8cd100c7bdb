using Ferrovane.Engine.Services.Push;

namespace Ferrovane.Services.Push;

/// <summary>
/// The one change each observer hears after the start: permission granted, subscribed, and the e-mail
/// subscription as it is (no address is ever set here, so both sides are empty). Observers are often attached
/// just after EndInit, so each change waits until an observer is there to hear it.
/// </summary>
internal sealed class PushStartupChanges
{
    private readonly string userId = Guid.NewGuid().ToString();
    private bool permissionDone;
    private bool subscriptionDone;
    private bool emailDone;

    public void Deliver(
        Action<PermissionStateChanges>? permission,
        Action<SubscriptionStateChanges>? subscription,
        Action<EmailSubscriptionStateChanges>? email,
        Action<Action> guard)
    {
        if (!permissionDone && permission != null)
        {
            permissionDone = true;
            guard(() => permission(new PermissionStateChanges(PushPermissionStatus.NotDetermined, PushPermissionStatus.Authorized)));
        }
        if (!subscriptionDone && subscription != null)
        {
            subscriptionDone = true;
            var text = $"{{\"from\":{{\"userId\":\"\",\"subscribed\":false}},\"to\":{{\"userId\":\"{userId}\",\"subscribed\":true}}}}";
            guard(() => subscription(new SubscriptionStateChanges(text)));
        }
        if (!emailDone && email != null)
        {
            emailDone = true;
            guard(() => email(new EmailSubscriptionStateChanges("", "", "", "")));
        }
    }
}
