namespace Ferrovane.Engine.Services;

/// <summary>The game's diagnostic log.</summary>
public interface IDebugLog
{
    void Log(string line);

    void LogError(string line);
}
