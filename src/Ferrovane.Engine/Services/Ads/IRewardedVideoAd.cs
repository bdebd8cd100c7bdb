namespace Ferrovane.Engine.Services.Ads;

/// <summary>The first network's one shared rewarded-video object.</summary>
public interface IRewardedVideoAd : IAdEvents
{
    event Action? Started;

    /// <summary>The video was watched far enough to reward: amount and type as the network reports them.</summary>
    event Action<double, string>? Rewarded;

    void Load(AdRequest request, string unitId);
    bool IsLoaded();
    void Show();
}
