using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.TestSupport;

/// <summary>
/// A deterministic first network. Nothing happens by itself: the test fills or fails each load and plays
/// each video. Every created object is kept (with its unit id, size and position) and every call journalled.
/// </summary>
public sealed class ScriptedMobileAds : IMobileAds
{
    private readonly List<ScriptedBanner> banners = new();
    private readonly List<ScriptedInterstitial> interstitials = new();
    private readonly List<ScriptedNativeAdLoader> nativeLoaders = new();
    private int created;

    public ScriptedMobileAds()
    {
        Rewarded = new ScriptedRewardedVideo(Journal);
    }

    public ScriptedJournal Journal { get; } = new();
    public ScriptedRewardedVideo Rewarded { get; }
    public IRewardedVideoAd RewardedVideo => Rewarded;
    public string? AppId { get; private set; }
    public bool? PauseOnBackground { get; private set; }

    public IReadOnlyList<ScriptedBanner> Banners => Snapshot(banners);
    public IReadOnlyList<ScriptedInterstitial> Interstitials => Snapshot(interstitials);
    public IReadOnlyList<ScriptedNativeAdLoader> NativeLoaders => Snapshot(nativeLoaders);

    /// <summary>Banners that are neither destroyed nor hidden, whether or not filled yet.</summary>
    public IReadOnlyList<ScriptedBanner> LiveBanners => Banners.Where(b => !b.IsDestroyed && !b.IsHidden).ToList();

    public void SetAppPauseOnBackground(bool pause)
    {
        PauseOnBackground = pause;
        Journal.Add($"SetAppPauseOnBackground {pause}");
    }

    public void Initialize(string appId)
    {
        AppId = appId;
        Journal.Add($"Initialize {appId}");
    }

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var b = new ScriptedBanner(Journal, NextId(), unitId, size, position);
        Add(banners, b, $"CreateBanner {b} {unitId} {size.Width}x{size.Height} {position}");
        return b;
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        var i = new ScriptedInterstitial(Journal, NextId(), unitId);
        Add(interstitials, i, $"CreateInterstitial {i} {unitId}");
        return i;
    }

    public INativeAdLoader CreateNativeAdLoader(string unitId)
    {
        var l = new ScriptedNativeAdLoader(Journal, NextId(), unitId);
        Add(nativeLoaders, l, $"CreateNativeAdLoader #{l.Id} {unitId}");
        return l;
    }

    /// <summary>The latest interstitial created for a unit, or null.</summary>
    public ScriptedInterstitial? LatestInterstitial(string unitId) => Interstitials.LastOrDefault(i => i.UnitId == unitId);

    private int NextId() => Interlocked.Increment(ref created);

    private void Add<T>(List<T> list, T item, string entry)
    {
        lock (list)
        {
            list.Add(item);
        }
        Journal.Add(entry);
    }

    private static IReadOnlyList<T> Snapshot<T>(List<T> list)
    {
        lock (list)
        {
            return list.ToArray();
        }
    }
}
