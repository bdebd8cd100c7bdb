/*
 * Holds at most one handler of each sort while the start-up chain runs; the service is not called
 * until EndInit hands it the application id and both handlers together.
 */
using Ferrovane.Engine.Services.Push;

namespace Ferrovane.Services.Push;

/// <summary>Collects the handlers of a valid start-up and starts the service at EndInit.</summary>
internal sealed class PushInitBuilder(LocalPushService service, string appId) : IPushInitBuilder
{
    private Action<PushNotification>? received;
    private Action<PushOpenResult>? opened;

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

    /// <summary>
    /// A handler that was never set is passed as null.
    /// </summary>
    public void EndInit() => service.Start(appId, received, opened);
}
