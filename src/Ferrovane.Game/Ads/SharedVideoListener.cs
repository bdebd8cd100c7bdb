using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Ads;

/// <summary>
/// The first network hands out one rewarded-video object for the whole process. Exactly one controller
/// listens to it at a time, so every reward event is handled once, however many controllers come and go.
/// Its state lives as long as the process and is keyed by the video object, so a fresh app's network starts clean.
/// </summary>
public static class SharedVideoListener
{
    private static IRewardedVideoAd? listenedVideo;
    private static AdsManager? listener;

    /// <summary>The gate every reward grant runs under, whichever controller's handler runs it.</summary>
    public static readonly object RewardGate = new();

    public static void ListenTo(AdsManager controller, IRewardedVideoAd video)
    {
        if (ReferenceEquals(listenedVideo, video) && listener is { } current && !current.GameObject.Destroyed)
        {
            return;
        }
        if (ReferenceEquals(listenedVideo, video))
        {
            listener?.Videos.Detach(video);
        }
        controller.Videos.Attach(video);
        listenedVideo = video;
        listener = controller;
    }

    /// <summary>A controller that goes away hands the shared video to the newest live controller.</summary>
    public static void StopListening(AdsManager controller)
    {
        if (listener != controller || listenedVideo is not { } video)
        {
            return;
        }
        controller.Videos.Detach(video);
        listener = null;
        listenedVideo = null;
        if (AdsManager.instance is { } next && next != controller && !next.GameObject.Destroyed && next.Videos.RewardBasedVideo == video)
        {
            ListenTo(next, video);
        }
    }
}
