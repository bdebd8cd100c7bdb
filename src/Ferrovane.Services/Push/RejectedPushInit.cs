using Ferrovane.Engine.Services.Push;

namespace Ferrovane.Services.Push;

/// <summary>The start-up chain after an invalid application id: it records nothing and starts nothing.</summary>
internal sealed class RejectedPushInit : IPushInitBuilder
{
    public IPushInitBuilder HandleNotificationReceived(Action<PushNotification> handler) => this;

    public IPushInitBuilder HandleNotificationOpened(Action<PushOpenResult> handler) => this;

    public void EndInit()
    {
    }
}
