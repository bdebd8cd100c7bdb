/*
 * Reports itself initialized after Initialize yet stays unready, and Show drops its result
 * callback uninvoked, so code waiting for an outcome gets none.
 */
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.TestSupport;

/// <summary>A second network that is never ready.</summary>
public sealed class SilentVideoNetwork : IVideoAdNetwork
{
    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode) => IsInitialized = true;

    public bool IsReady() => false;

    public bool IsReady(string placementId) => false;

    public void Show() { }

    public void Show(string placementId, Action<ShowResult> resultCallback) { }
}
