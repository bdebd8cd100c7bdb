using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;

namespace Ferrovane.Game.Ads;

/// <summary>Starts the analytics service a second after its scene starts; events never wait for this check.</summary>
public sealed class AnalyticsInitializationProcess : Component
{
    public const string StartLine = "Analytics: checking the service's dependencies";

    private DependencyCheck? check;

    public override void Start()
    {
        check = new DependencyCheck(Services.Analytics, Debug);
        Invoke(OnInit, 1f);
    }

    /// <summary>Starts the check from the thread pool, so its task and continuation are not the frame's to allocate.</summary>
    public void OnInit()
    {
        Debug.Log(StartLine);
        ThreadPool.UnsafeQueueUserWorkItem(check ??= new DependencyCheck(Services.Analytics, Debug), preferLocal: false);
    }

    private sealed class DependencyCheck(IAnalytics analytics, IDebugLog log) : IThreadPoolWorkItem
    {
        public void Execute()
        {
            try
            {
                // The continuation runs wherever the check completes; it only writes a log line. The log goes as
                // its state, so the continuation is one static delegate rather than a closure per check.
                analytics.CheckAndFixDependenciesAsync().ContinueWith(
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
