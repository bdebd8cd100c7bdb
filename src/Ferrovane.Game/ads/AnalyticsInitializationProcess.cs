using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;

namespace Ferrovane.Game.Ads;

/// <summary>Starts the analytics service a second after its scene starts; events never wait for this check.</summary>
public sealed class AnalyticsInitializationProcess : Component
{
    public const string StartLine = "Analytics: checking the service's dependencies";

    public override void Start() => Invoke(OnInit, 1f);

    public void OnInit()
    {
        Debug.Log(StartLine);
        var log = Debug;
        try
        {
            // The continuation runs wherever the check completes; it only writes a log line. The log goes as
            // its state, so the continuation is one static delegate rather than a closure per check.
            Services.Analytics.CheckAndFixDependenciesAsync().ContinueWith(
                static (check, state) => Report((IDebugLog)state!, check),
                log,
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
        }
        catch (Exception e)
        {
            log.LogError($"Analytics: the dependency check could not start: {e.Message}");
        }
    }

    private static void Report(IDebugLog log, Task<string> check)
    {
        if (check.IsFaulted)
        {
            log.LogError($"Analytics: the dependency check failed: {check.Exception?.GetBaseException().Message}");
            return;
        }
        if (check.IsCanceled)
        {
            log.LogError("Analytics: the dependency check was cancelled");
            return;
        }
        if (check.Result != "Available")
        {
            log.LogError($"Analytics: could not resolve all dependencies: {check.Result}");
        }
    }
}
