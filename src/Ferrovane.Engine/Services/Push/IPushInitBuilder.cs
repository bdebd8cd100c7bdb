namespace Ferrovane.Engine.Services.Push;

/// <summary>The push service's start-up chain: start with an identifier, add handlers, end.</summary>
public interface IPushInitBuilder
{
    IPushInitBuilder HandleNotificationReceived(Action<PushNotification> handler);
    IPushInitBuilder HandleNotificationOpened(Action<PushOpenResult> handler);
    void EndInit();
}
