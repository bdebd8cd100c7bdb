using Ferrovane.Engine.Services;
using Ferrovane.Engine.Services.Push;

namespace Ferrovane.Services.Push;

/// <summary>
/// A push service that runs on this machine, shaped like a push SDK. StartInit with a UUID application id,
/// register handlers, EndInit: the service starts and, from a timer thread, delivers every JSON file dropped
/// into notifications/ in the data folder to the received handler (and the opened handler when the file says
/// "opened": true), shows it as a notice and removes the file. Each state observer hears one initial change
/// after the start. An invalid application id starts nothing and is reported through the log.
/// </summary>
public sealed class LocalPushService : IPushService, IDisposable
{
    public const string FolderName = "notifications";

    private readonly object gate = new();
    private readonly Action<string> showNotice;
    private readonly IDebugLog log;
    private readonly NotificationInbox inbox;
    private readonly PushStartupChanges startup = new();
    private readonly Timer? timer;
    private PushLogLevel logLevel = PushLogLevel.Warn;
    private PushLogLevel visualLevel = PushLogLevel.None;
    private PushDisplay display = PushDisplay.InAppAlert;
    private bool consentRequired;
    private bool disposed;
    private Action<PushNotification>? received;
    private Action<PushOpenResult>? opened;

    /// <param name="pollInterval">How often notifications/ is looked at; zero or less: only when Poll is called.</param>
    public LocalPushService(string dataDir, Action<string> showNotice, IDebugLog log, TimeSpan pollInterval, TimeProvider? clock = null)
    {
        this.showNotice = showNotice;
        this.log = log;
        inbox = new NotificationInbox(Path.Combine(dataDir, FolderName), clock ?? TimeProvider.System, m => Report(PushLogLevel.Error, m));
        if (pollInterval > TimeSpan.Zero)
        {
            timer = new Timer(_ => Poll(), null, pollInterval, pollInterval);
        }
    }

    public event Action<PermissionStateChanges>? PermissionObserver;
    public event Action<SubscriptionStateChanges>? SubscriptionObserver;
    public event Action<EmailSubscriptionStateChanges>? EmailSubscriptionObserver;

    public bool Started { get; private set; }

    public string AppId { get; private set; } = "";

    public string NotificationsFolder => inbox.Folder;

    public void SetLogLevel(PushLogLevel logLevel, PushLogLevel visualLevel)
    {
        this.logLevel = logLevel;
        this.visualLevel = visualLevel;
    }

    public void SetRequiresUserPrivacyConsent(bool required) => consentRequired = required;

    public void SetInFocusDisplaying(PushDisplay display) => this.display = display;

    public IPushInitBuilder StartInit(string appId)
    {
        if (PushIds.IsAppId(appId))
        {
            return new PushInitBuilder(this, appId);
        }
        Report(PushLogLevel.Error, $"Push: the application id \"{appId}\" is not a UUID (8-4-4-4-12 hexadecimal digits); notifications stay off");
        return new RejectedPushInit();
    }

    /// <summary>One look at notifications/ and the pending observer changes; the timer calls this.</summary>
    public void Poll()
    {
        if (!Monitor.TryEnter(gate))
        {
            return; // the previous poll is still delivering
        }
        try
        {
            if (!Started || disposed)
            {
                return;
            }
            startup.Deliver(PermissionObserver, SubscriptionObserver, EmailSubscriptionObserver, Guard);
            if (consentRequired)
            {
                return; // held until the player consents; the files wait in the folder
            }
            foreach (var file in inbox.TakeAll())
            {
                Deliver(file);
            }
        }
        finally
        {
            Monitor.Exit(gate);
        }
    }

    /// <summary>Stops the poll; a poll already delivering finishes first, none starts after.</summary>
    public void Dispose()
    {
        timer?.Dispose();
        lock (gate)
        {
            disposed = true;
        }
    }

    internal void Start(string appId, Action<PushNotification>? onReceived, Action<PushOpenResult>? onOpened)
    {
        lock (gate)
        {
            if (Started)
            {
                return;
            }
            AppId = appId;
            received = onReceived;
            opened = onOpened;
            inbox.EnsureFolder();
            Started = true;
        }
        Report(PushLogLevel.Info, $"Push: started with application id {appId}; watching {inbox.Folder}");
    }

    private void Deliver(NotificationFile file)
    {
        var notification = new PushNotification(file.Body, display, file.AdditionalDataJson);
        Guard(() => received?.Invoke(notification));
        if (display != PushDisplay.None)
        {
            Guard(() => showNotice(NoticeBody.Shown(file.Body)));
        }
        if (file.Opened)
        {
            Guard(() => opened?.Invoke(new PushOpenResult(notification, file.ActionId)));
        }
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Report(PushLogLevel.Error, "Push: a notification handler failed: " + e);
        }
    }

    private void Report(PushLogLevel level, string line)
    {
        if (level <= PushLogLevel.Error)
        {
            log.LogError(line);
        }
        else if (level <= logLevel)
        {
            log.Log(line);
        }
        if (level <= visualLevel && level != PushLogLevel.None)
        {
            showNotice(line);
        }
    }
}
