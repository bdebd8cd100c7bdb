using Ferrovane.Engine.Core;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Services.Logging;
using Ferrovane.Services.Settings;
using Ferrovane.Tools;

namespace Ferrovane.Tools.Headless;

/// <summary>
/// The services for a headless verb: in the folder given, or in a fresh temporary folder that is removed
/// afterwards, so a check never touches the player's save.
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
    public static HeadlessSession Start(AppOptions options, bool inlineDispatch)
    {
        var temp = options.DataDir == null ? Directory.CreateTempSubdirectory("ferrovane-run-").FullName : null;
        try
        {
            var log = new ConsoleLog(options.Verbose);
            var platform = new HeadlessPlatform(log);
            var session = ServiceBootstrap.Create(new BootstrapOptions
            {
                DataDir = options.DataDir ?? temp,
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
