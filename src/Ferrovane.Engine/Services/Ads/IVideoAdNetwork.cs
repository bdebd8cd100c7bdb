namespace Ferrovane.Engine.Services.Ads;

/// <summary>The second advertising network: full-screen video placements.</summary>
public interface IVideoAdNetwork
{
    bool IsInitialized { get; }
    void Initialize(string gameId, bool testMode);

    /// <summary>Whether the default placement is ready.</summary>
    bool IsReady();

    bool IsReady(string placementId);

    /// <summary>Plays the default placement without a result callback.</summary>
    void Show();

    void Show(string placementId, Action<ShowResult> resultCallback);
}
