using Ferrovane.Engine.Core;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Services.Logging;
using Ferrovane.Services.Settings;
using Ferrovane.Services.Storage;
using Ferrovane.Tools;

namespace Ferrovane.Tools.Headless;

/// <summary>
/// The services for a headless verb: in the folder given (only when the verb is to keep its progress there),
/// or in a fresh temporary folder that is removed afterwards, empty or holding a copy of the given folder's
/// save, so a check or a simulation never touches the player's save, log or analytics.
/// </summary>
public sealed class HeadlessSession : IDisposable
{
    private readonly string? temp;

    private HeadlessSession(ServiceSession session, HeadlessPlatform platform, string? temp)
    {
        Session = session;
        Platform = platform;
        this.temp = temp;
    }

    public ServiceSession Session { get; }
    public HeadlessPlatform Platform { get; }
    public GameServices Services => Session.Services;

    /// <summary>Advert events on the calling thread (repeatable) or on a worker thread with their real delays; full-screen adverts finish at once.</summary>
    public static HeadlessSession Start(AppOptions options, bool inlineDispatch, SaveUse save = SaveUse.InFolder)
    {
        var inFolder = save == SaveUse.InFolder && options.DataDir != null;
        var temp = inFolder ? null : Directory.CreateTempSubdirectory("ferrovane-run-").FullName;
        try
        {
            if (save == SaveUse.Copy && options.DataDir != null)
            {
                CopySave(options.DataDir, temp!);
            }
            var log = new ConsoleLog(options.Verbose);
            var platform = new HeadlessPlatform(log);
            var session = ServiceBootstrap.Create(new BootstrapOptions
            {
                DataDir = temp ?? options.DataDir,
                Args = options.SettingArgs,
                InlineDispatch = inlineDispatch,
                AutoPlayAds = true,
                PushPollInterval = TimeSpan.Zero,
            }, platform, log);
            return new HeadlessSession(session, platform, temp);
        }
        catch
        {
            Remove(temp);
            throw;
        }
    }

    // The player's progress, read without writing to their save, becomes the run's own starting save.
    private static void CopySave(string from, string to)
    {
        var saved = SqlitePreferences.ReadSaved(DataFolder.Resolve(from));
        using var store = SqlitePreferences.Open(to);
        store.Batch(() =>
        {
            foreach (var (key, value) in saved)
            {
                store.SetInt(key, value);
            }
        });
    }

    public void Dispose()
    {
        Session.Dispose();
        Remove(temp);
    }

    private static void Remove(string? folder)
    {
        if (folder != null && Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }
}
