using Ferrovane.Engine.Services;
using Ferrovane.Services.Ads;
using Ferrovane.Services.Analytics;
using Ferrovane.Services.Logging;
using Ferrovane.Services.Push;
using Ferrovane.Services.Settings;
using Ferrovane.Services.Storage;

namespace Ferrovane.Services.Bootstrap;

/// <summary>Opens every service for a data folder, in the order that keeps a second copy away from the store.</summary>
public static class ServiceBootstrap
{
    /// <summary>
    /// Prepares the data folder (refused when others can write into it), takes its single-instance lock, reads the settings, opens the store,
    /// analytics, advert networks and push service. Each start-up message is also written to the log.
    /// Throws AlreadyRunningException (another copy holds the folder) or ServiceStartException (the folder
    /// cannot be made or locked, the store cannot be opened now), with a message for the player.
    /// </summary>
    public static ServiceSession Create(BootstrapOptions options, IPlatform platform, IDebugLog log)
    {
        var dataDir = DataFolder.Prepare(options.DataDir);
        var folderProblem = DataFolder.Secure(dataDir, gameFolder: string.IsNullOrWhiteSpace(options.DataDir));
        var owned = new Stack<IDisposable>();
        try
        {
            owned.Push(InstanceLock.Take(dataDir));
            var fileLog = options.LogToFile ? Own(new FileLog(dataDir), owned) : null;
            if (fileLog is { OpenProblem: null })
            {
                log = new TeeLog(log, fileLog);
            }
            var parts = Assemble(options, platform, log, dataDir, owned);
            if (fileLog?.OpenProblem is { } logProblem)
            {
                parts.Messages.Add(logProblem);
            }
            if (folderProblem != null)
            {
                parts.Messages.Insert(0, folderProblem);
            }
            foreach (var message in parts.Messages)
            {
                log.LogError(message);
            }
            return new ServiceSession(parts, owned);
        }
        catch
        {
            while (owned.TryPop(out var part))
            {
                part.Dispose();
            }
            throw;
        }
    }

    private static ServiceParts Assemble(BootstrapOptions options, IPlatform platform, IDebugLog log, string dataDir, Stack<IDisposable> owned)
    {
        var messages = new List<string>();
        var settings = GameSettings.Load(options.SettingsFile, options.Args);
        messages.AddRange(settings.Messages);
        var reports = new StoreReports(m => Warn(platform, log, m), log.Log);
        var prefs = OpenPreferences(dataDir, options, reports, messages, owned);
        var analytics = new JsonlAnalytics(dataDir, log);
        owned.Push(analytics);
        IAdDispatcher dispatcher = options.InlineDispatch ? new InlineDispatcher(log) : Own(new WorkerDispatcher(log), owned);
        var screen = new AdScreen(options.AutoPlayAds);
        var push = new LocalPushService(dataDir, platform.ShowToast, log, options.PushPollInterval);
        owned.Push(push);
        return new ServiceParts
        {
            DataDir = dataDir,
            Platform = platform,
            Log = log,
            Settings = settings,
            Prefs = prefs,
            Analytics = analytics,
            Screen = screen,
            Ads = new SimulatedMobileAds(PlexaOptions.FromSettings(settings), dispatcher, screen, log),
            VideoAds = new SimulatedVideoNetwork(KorvoOptions.FromSettings(settings), dispatcher, screen, log),
            Push = push,
            Messages = messages,
        };
    }

    private static IPreferences OpenPreferences(string dataDir, BootstrapOptions options, StoreReports reports, List<string> messages, Stack<IDisposable> owned)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                var store = SqlitePreferences.Open(dataDir, reports: reports, commitThread: true);
                owned.Push(store);
                messages.AddRange(store.Messages);
                return store;
            }
            catch (StoreUnavailableException) when (attempt < options.StoreOpenAttempts)
            {
                // A passing fault (a lock held for a moment, space being freed): try again shortly.
                options.Pause(options.StoreRetryPause);
            }
            catch (ServiceStartException e)
            {
                // The file stays untouched on disk; this run plays on from what it holds, without saving, and says so.
                var saved = SqlitePreferences.ReadSaved(dataDir);
                var from = saved.Count == 0 ? "" : $"the game plays from the {saved.Count} saved value(s) it could read, but ";
                messages.Add($"{e.Message}; {from}progress made in this run will not be saved");
                return new VolatilePreferences(saved);
            }
        }
    }

    private static void Warn(IPlatform platform, IDebugLog log, string message)
    {
        log.LogError(message);
        platform.ShowToast(message);
    }

    private static T Own<T>(T part, Stack<IDisposable> owned)
        where T : IDisposable
    {
        owned.Push(part);
        return part;
    }
}
