using Ferrovane.Engine.Services;

namespace Ferrovane.Bench;

/// <summary>A log that keeps nothing, so the lines a scene logs every frame do not pile up over millions of frames.</summary>
internal sealed class QuietLog : IDebugLog
{
    public void Log(string line)
    {
    }

    public void LogError(string line)
    {
    }
}
