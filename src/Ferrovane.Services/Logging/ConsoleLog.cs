using Ferrovane.Engine.Services;

namespace Ferrovane.Services.Logging;

/// <summary>The log before the services (and their log file) are up: errors to stderr, other lines only when verbose.</summary>
public sealed class ConsoleLog(bool verbose) : IDebugLog
{
    private readonly object gate = new();

    public void Log(string line)
    {
        if (verbose)
        {
            Write(line);
        }
    }

    public void LogError(string line) => Write("error: " + line);

    private void Write(string line)
    {
        lock (gate)
        {
            Console.Error.WriteLine(line);
        }
    }
}
