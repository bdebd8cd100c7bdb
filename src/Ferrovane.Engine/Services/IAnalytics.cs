namespace Ferrovane.Engine.Services;

/// <summary>Analytics: one event per call, by name only.</summary>
public interface IAnalytics
{
    void LogEvent(string name);

    /// <summary>Checks (and where possible fixes) what the service depends on; "Available" when it can log.</summary>
    Task<string> CheckAndFixDependenciesAsync();
}
