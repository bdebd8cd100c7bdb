using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>A second network that is always ready and reports every rewarded play as finished before Show returns.</summary>
public sealed class InstantVideoNetwork : IVideoAdNetwork
{
    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode) => IsInitialized = true;

    public bool IsReady() => true;

    public bool IsReady(string placementId) => true;

    public void Show()
    {
    }

    public void Show(string placementId, Action<ShowResult> resultCallback) => resultCallback(ShowResult.Finished);
}
