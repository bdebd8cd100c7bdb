/*
 * Forwards each call to both logs in turn on the caller's thread; ServiceBootstrap uses it to add
 * the log file.
 */
using Ferrovane.Engine.Services;

namespace Ferrovane.Services.Logging;

/// <summary>Sends every line to two logs.</summary>
public sealed class TeeLog(IDebugLog first, IDebugLog second) : IDebugLog
{
    public void Log(string line)
    {
        first.Log(line);
        second.Log(line);
    }

    public void LogError(string line)
    {
        first.LogError(line);
        second.LogError(line);
    }
}
