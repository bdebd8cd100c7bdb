using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Replay;

/// <summary>The second network as the game sees it: the network itself, its readiness and results written on the tape.</summary>
internal sealed class TapedNetwork(IVideoAdNetwork inner, AdTape tape) : IVideoAdNetwork
{
    public bool IsInitialized => inner.IsInitialized;

    public void Initialize(string gameId, bool testMode) => inner.Initialize(gameId, testMode);

    public bool IsReady() => tape.Answered(AdQuestion.NetworkReady, inner.IsReady());

    public bool IsReady(string placementId) => tape.Answered(AdQuestion.PlacementReady, inner.IsReady(placementId));

    public void Show() => inner.Show();

    public void Show(string placementId, Action<ShowResult> resultCallback) => inner.Show(placementId, result =>
    {
        tape.Reported(AdReport.NetworkResult, (int)result);
        resultCallback(result);
    });
}
