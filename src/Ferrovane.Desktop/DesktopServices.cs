using Ferrovane.Desktop.Platform;
using Ferrovane.Engine.Services;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Services.Logging;
using Ferrovane.Tools;

namespace Ferrovane.Desktop;

/// <summary>
/// The services of a run with a window: the desktop platform and the service session for the data
/// folder. Start-up messages (bad settings, a damaged save moved aside) are logged by the services and
/// shown to the player as toasts.
/// </summary>
public sealed class DesktopServices : IDisposable
{
    private DesktopServices(ServiceSession session, DesktopPlatform platform)
    {
        Session = session;
        Platform = platform;
    }

    public ServiceSession Session { get; }
    public DesktopPlatform Platform { get; }
    public IDebugLog Log => Session.Services.Log;
    public string DataDir => Session.DataDir;

    public static DesktopServices Start(AppOptions options, BootstrapOptions bootstrap)
    {
        // The platform needs a log before the services exist; it moves to the services' log (console and file) once they do.
        var console = new ConsoleLog(options.Verbose);
        var relay = new RelayLog(console);
        var platform = new DesktopPlatform(relay);
        var session = ServiceBootstrap.Create(bootstrap, platform, console);
        relay.SwitchTo(session.Services.Log);
        foreach (var message in session.StartupMessages)
        {
            platform.ShowToast(message);
        }
        return new DesktopServices(session, platform);
    }

    public void Dispose() => Session.Dispose();
}
