using System.Globalization;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Game.Mission;

namespace Ferrovane.Game.Ads;

/// <summary>
/// Rewarded videos: the first network is preferred, the second network's rewarded placement is the fallback.
/// What a video grants is decided by the pending-reward keys when a network reports the outcome, and each
/// request ends with one message. The outcome handlers run on whatever thread the network calls back on.
/// </summary>
public sealed class RewardedVideos(VideoServices services, RewardGrants grants, HeldOutcomes outcomes, AdOperations operations, Func<string> zoneId)
{
    private IRewardedVideoAd? rewardBasedVideo;

    // Whether the first network's video now playing has reported its reward; read and written under the gate.
    private bool rewardedThisVideo;

    /// <summary>The first network's shared video, once the network has started.</summary>
    public IRewardedVideoAd? RewardBasedVideo => rewardBasedVideo;

    public void OnShowRewardedvideo() => operations.Run(nameof(OnShowRewardedvideo), () =>
    {
        services.Log.Log("OnShowRewardedvideo: looking for a rewarded video");
        if (rewardBasedVideo is { } video && video.IsLoaded())
        {
            video.Show();
            RequestRewardBasedVideo();
            return;
        }
        if (services.VideoAds.IsReady())
        {
            services.VideoAds.Show(zoneId(), HandleShowResult);
            return;
        }
        RequestRewardBasedVideo();
        services.Platform.ShowToast(RewardToasts.NoVideo);
    });

    public void OnShowNetworkRewardedvideo() => operations.Run(nameof(OnShowNetworkRewardedvideo), () =>
    {
        if (services.VideoAds.IsReady())
        {
            services.VideoAds.Show(zoneId(), HandleShowResult);
        }
    });

    public void ONShowRewardBasedVideo() => operations.Run(nameof(ONShowRewardBasedVideo), () =>
    {
        if (rewardBasedVideo is { } video && video.IsLoaded())
        {
            RequestRewardBasedVideo();
            video.Show();
            return;
        }
        services.Log.Log("Reward based video ad is not ready yet");
        RequestRewardBasedVideo();
    });

    public void RequestRewardBasedVideo() => operations.Run(nameof(RequestRewardBasedVideo), () =>
    {
        var unitId = services.Settings.Get("RewardedVideoUnitId");
        if (unitId.Length == 0 || rewardBasedVideo == null)
        {
            return;
        }
        rewardBasedVideo.Load(StandardAdRequest.Shared, unitId);
    });

    /// <summary>The first network has started and handed out its shared video.</summary>
    public void Use(IRewardedVideoAd video) => rewardBasedVideo = video;

    public void Attach(IRewardedVideoAd video)
    {
        video.Loaded += HandleRewardBasedVideoLoaded;
        video.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.Opened += HandleRewardBasedVideoOpened;
        video.Started += HandleRewardBasedVideoStarted;
        video.Rewarded += HandleRewardBasedVideoRewarded;
        video.Closed += HandleRewardBasedVideoClosed;
        video.LeftApplication += HandleRewardBasedVideoLeftApplication;
    }

    public void Detach(IRewardedVideoAd video)
    {
        video.Loaded -= HandleRewardBasedVideoLoaded;
        video.FailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        video.Opened -= HandleRewardBasedVideoOpened;
        video.Started -= HandleRewardBasedVideoStarted;
        video.Rewarded -= HandleRewardBasedVideoRewarded;
        video.Closed -= HandleRewardBasedVideoClosed;
        video.LeftApplication -= HandleRewardBasedVideoLeftApplication;
    }

    /// <summary>The second network's result; only this network raises VideoCompleted.</summary>
    private void HandleShowResult(ShowResult result) => outcomes.Dispatch(nameof(HandleShowResult), () =>
    {
        switch (result)
        {
            case ShowResult.Failed:
                Toast(RewardToasts.Failed);
                grants.CloseReviveOffer();
                services.Analytics.LogEvent("F_001_KorvoRewarded_Failed");
                break;
            case ShowResult.Skipped:
                Toast(RewardToasts.Skipped);
                grants.CloseReviveOffer();
                break;
            case ShowResult.Finished:
                GameplayManager.VideoCompleted = true;
                Toast(RewardToasts.ForGrant(grants.GrantPending(), firstNetwork: false));
                services.Analytics.LogEvent("F_002_KorvoRewarded_Completed");
                break;
        }
    });

    private void HandleRewardBasedVideoLoaded() => services.Log.Log("HandleRewardBasedVideoLoaded event received");

    /// <summary>
    /// A load that fails closes the revive offer but says nothing: a player who asked while nothing was
    /// loaded has already been told, and the load that starts while a video plays is nobody's request.
    /// </summary>
    private void HandleRewardBasedVideoFailedToLoad(string message) => outcomes.Dispatch(nameof(HandleRewardBasedVideoFailedToLoad), () =>
    {
        services.Log.Log("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
        grants.CloseReviveOffer();
        services.Analytics.LogEvent("F_003_PlexaRewarded_Failed");
    });

    private void HandleRewardBasedVideoOpened() => services.Log.Log("HandleRewardBasedVideoOpened event received");

    private void HandleRewardBasedVideoStarted() => services.Log.Log("HandleRewardBasedVideoStarted event received");

    private void HandleRewardBasedVideoRewarded(double amount, string type) => outcomes.Dispatch(nameof(HandleRewardBasedVideoRewarded), () =>
    {
        services.Log.Log("HandleRewardBasedVideoRewarded event received for " + amount.ToString(CultureInfo.InvariantCulture) + " " + type);
        var granted = grants.GrantPending();
        services.Analytics.LogEvent("F_004_PlexaRewarded_Completed");
        rewardedThisVideo = true;
        Toast(RewardToasts.ForGrant(granted, firstNetwork: true));
    });

    /// <summary>A video closed after its reward has said its message; one closed before the end was skipped.</summary>
    private void HandleRewardBasedVideoClosed() => outcomes.Dispatch(nameof(HandleRewardBasedVideoClosed), () =>
    {
        services.Log.Log("HandleRewardBasedVideoClosed event received");
        if (!rewardedThisVideo)
        {
            Toast(RewardToasts.Skipped);
        }
        rewardedThisVideo = false;
    });

    private void HandleRewardBasedVideoLeftApplication() => services.Log.Log("HandleRewardBasedVideoLeftApplication event received");

    private void Toast(string text) => services.Platform.ShowToast(text);
}
