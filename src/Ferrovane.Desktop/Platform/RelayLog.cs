using Ferrovane.Engine.Services;

namespace Ferrovane.Desktop.Platform;

/// <summary>
/// A log that passes lines on to whichever log is current. The platform and raylib need a log before the
/// services exist; once the services are up their log (console plus file) takes over.
/// </summary>
public sealed class RelayLog(IDebugLog first) : IDebugLog
{
    private volatile IDebugLog target = first;

    public void SwitchTo(IDebugLog log) => target = log;

    public void Log(string line) => target.Log(line);

    public void LogError(string line) => target.LogError(line);
}
