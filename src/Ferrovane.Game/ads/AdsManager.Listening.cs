using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Ads;

/// <summary>
/// The first network hands out one rewarded-video object for the whole process. Exactly one controller
/// listens to it at a time, so every reward event is handled once, however many controllers come and go.
/// </summary>
public sealed partial class AdsManager
{
    private static IRewardedVideoAd? listenedVideo;
    private static AdsManager? listener;

    private void ListenTo(IRewardedVideoAd video)
    {
        if (ReferenceEquals(listenedVideo, video) && listener is { } current && !current.GameObject.Destroyed)
        {
            return;
        }
        if (ReferenceEquals(listenedVideo, video))
        {
            listener?.Detach(video);
        }
        video.Loaded += HandleRewardBasedVideoLoaded;
        video.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.Opened += HandleRewardBasedVideoOpened;
        video.Started += HandleRewardBasedVideoStarted;
        video.Rewarded += HandleRewardBasedVideoRewarded;
        video.Closed += HandleRewardBasedVideoClosed;
        video.LeftApplication += HandleRewardBasedVideoLeftApplication;
        listenedVideo = video;
        listener = this;
    }

    /// <summary>A controller that goes away hands the shared video to the newest live controller.</summary>
    private void StopListening()
    {
        if (listener != this || listenedVideo is not { } video)
        {
            return;
        }
        Detach(video);
        listener = null;
        listenedVideo = null;
        if (instance is { } next && next != this && !next.GameObject.Destroyed && next.rewardBasedVideo == video)
        {
            next.ListenTo(video);
        }
    }

    private void Detach(IRewardedVideoAd video)
    {
        video.Loaded -= HandleRewardBasedVideoLoaded;
        video.FailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        video.Opened -= HandleRewardBasedVideoOpened;
        video.Started -= HandleRewardBasedVideoStarted;
        video.Rewarded -= HandleRewardBasedVideoRewarded;
        video.Closed -= HandleRewardBasedVideoClosed;
        video.LeftApplication -= HandleRewardBasedVideoLeftApplication;
    }
}
