using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.TestSupport;

/// <summary>One play of a second-network placement with a result callback.</summary>
public sealed class ScriptedPlay(string placementId, Action<ShowResult> callback)
{
    private int reports;

    public string PlacementId { get; } = placementId;
    public int Reports => reports;

    /// <summary>The network reports an outcome, on the calling thread.</summary>
    public void Report(ShowResult result)
    {
        Interlocked.Increment(ref reports);
        callback(result);
    }
}
