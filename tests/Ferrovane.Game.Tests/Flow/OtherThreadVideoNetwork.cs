using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Tests.Flow;

/// <summary>
/// A second network that is always ready and reports every rewarded play as finished from its own thread,
/// before Show returns: the way a network whose video completes at once calls back.
/// </summary>
public sealed class OtherThreadVideoNetwork : IVideoAdNetwork
{
    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode) => IsInitialized = true;

    public bool IsReady() => true;

    public bool IsReady(string placementId) => true;

    public void Show()
    {
    }

    public void Show(string placementId, Action<ShowResult> resultCallback)
    {
        var worker = new Thread(() => resultCallback(ShowResult.Finished));
        worker.Start();
        worker.Join();
    }
}
