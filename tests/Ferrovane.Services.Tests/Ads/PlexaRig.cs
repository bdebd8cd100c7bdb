/*
 * Wires a simulated advert network to an inline dispatcher, a screen and a log, and turns its
 * events into strings that tests compare as one ordered list. Tests create adverts through the
 * rig, act on them or on Screen, then call Take to read and clear what happened.
 */
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Services.Ads;
using Ferrovane.TestSupport;

namespace Ferrovane.Services.Tests.Ads;

/// <summary>A first network on an inline dispatcher, initialised, with every event of its adverts written down in order.</summary>
internal sealed class PlexaRig
{
    public const string AppId = "plexa-app-5e7a1c90b2d4";
    public const string Unit = "plexa-unit-b0b0b0b0b002";

    public PlexaRig(PlexaOptions options, bool autoPlay = false, bool initialize = true)
    {
        Screen = new AdScreen(autoPlay);
        Ads = new SimulatedMobileAds(options, new InlineDispatcher(), Screen, Log);
        if (initialize)
        {
            Ads.Initialize(AppId);
        }
        // Watch covers the five events common to all adverts; the two that follow belong to the
        // rewarded video.
        Watch(Ads.RewardedVideo, "video");
        Ads.RewardedVideo.Started += () => Events.Add("video Started");
        Ads.RewardedVideo.Rewarded += (amount, type) => Events.Add($"video Rewarded {amount} {type}");
    }

    public AdScreen Screen { get; }
    public SimulatedMobileAds Ads { get; }
    public ListLog Log { get; } = new();
    public List<string> Events { get; } = new();

    public static PlexaOptions Options(double fill = 1, int seed = 1, bool canSkip = true) =>
        new() { FillRate = fill, Seed = seed, CanSkip = canSkip, VideoSeconds = 15, CloseDelaySeconds = 2, RewardAmount = 10, RewardType = "coins" };

    /// <summary>
    /// Returns the same advert so that creation and watching fit in one expression. Watching an
    /// advert twice would record each of its events twice.
    /// </summary>
    public T Watch<T>(T ad, string name)
        where T : IAdEvents
    {
        ad.Loaded += () => Events.Add(name + " Loaded");
        ad.FailedToLoad += m => Events.Add($"{name} FailedToLoad {m}");
        ad.Opened += () => Events.Add(name + " Opened");
        ad.Closed += () => Events.Add(name + " Closed");
        ad.LeftApplication += () => Events.Add(name + " LeftApplication");
        return ad;
    }

    public IInterstitialAd Interstitial(string name = "inter", string unit = Unit) => Watch(Ads.CreateInterstitial(unit), name);

    public List<string> Take()
    {
        // Copied before the clear, otherwise the caller would receive an emptied list.
        var taken = Events.ToList();
        Events.Clear();
        return taken;
    }
}
