namespace Ferrovane.Game.Ads;

/// <summary>
/// Rewarded videos: the first network is preferred, the second network's rewarded placement is the fallback.
/// What a video grants is decided by the pending-reward keys when a network reports the outcome.
/// </summary>
public sealed partial class AdsManager
{
    public void OnShowRewardedvideo() => Run(nameof(OnShowRewardedvideo), () =>
    {
        Debug.Log("OnShowRewardedvideo: looking for a rewarded video");
        if (rewardBasedVideo is { } video && video.IsLoaded())
        {
            video.Show();
            RequestRewardBasedVideo();
            return;
        }
        if (Services.VideoAds.IsReady())
        {
            Services.VideoAds.Show(zoneId, HandleShowResult);
            return;
        }
        RequestRewardBasedVideo();
        Services.Platform.ShowToast(NoVideoToast);
    });

    public void OnShowNetworkRewardedvideo() => Run(nameof(OnShowNetworkRewardedvideo), () =>
    {
        if (Services.VideoAds.IsReady())
        {
            Services.VideoAds.Show(zoneId, HandleShowResult);
        }
    });

    public void ONShowRewardBasedVideo() => Run(nameof(ONShowRewardBasedVideo), () =>
    {
        if (rewardBasedVideo is { } video && video.IsLoaded())
        {
            RequestRewardBasedVideo();
            video.Show();
            return;
        }
        Debug.Log("Reward based video ad is not ready yet");
        RequestRewardBasedVideo();
    });

    public void RequestRewardBasedVideo() => Run(nameof(RequestRewardBasedVideo), () =>
    {
        var unitId = Setting("RewardedVideoUnitId");
        if (unitId.Length == 0 || rewardBasedVideo == null)
        {
            return;
        }
        rewardBasedVideo.Load(CreateAdRequest(), unitId);
    });
}
