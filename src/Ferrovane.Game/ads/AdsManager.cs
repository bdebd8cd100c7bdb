using Ferrovane.Game.Menus;

namespace Ferrovane.Game.Ads;

/// <summary>
/// The single advert controller: start-up of both networks, the frame step, and the guard that keeps
/// every network fault away from the screens that call it.
/// </summary>
public sealed partial class AdsManager
{
    private int frameThreadId;
    private bool firstNetworkStarted;

    // Raised by the interstitial close handler when a network calls it from another thread; the frame step reloads.
    private volatile bool interstitialReloadPending;

    private bool OnFrameThread => Environment.CurrentManagedThreadId == frameThreadId;

    public override void Awake()
    {
        instance = this;
        frameThreadId = Environment.CurrentManagedThreadId;
        try
        {
            StartSecondNetwork();
        }
        catch (Exception e)
        {
            Fail(nameof(Awake), e);
        }
    }

    public override void Start() => Run(nameof(Start), static () => { });

    public override void Update()
    {
        try
        {
            ReleaseHeldOutcomes();
            if (interstitialReloadPending)
            {
                interstitialReloadPending = false;
                RequestInterstitial();
            }
            ShowDeliveredNativeAd();
            if (!MainMenus.nativetoggle)
            {
                NativePanelgo?.SetActive(false);
            }
        }
        catch (Exception e)
        {
            Fail(nameof(Update), e);
        }
    }

    public override void OnDestroy()
    {
        ReleaseHeldOutcomes();
        StopListening();
    }

    private void StartSecondNetwork()
    {
        networkid = Setting("networkid");
        var network = Services.VideoAds;
        if (networkid.Length == 0 || network.IsInitialized)
        {
            return;
        }
        network.Initialize(networkid, false);
        Debug.Log("Advertisement comng");
    }

    /// <summary>The first network's start-up; runs at scene start, or earlier if a screen calls first.</summary>
    private void EnsureFirstNetwork()
    {
        if (firstNetworkStarted)
        {
            return;
        }
        firstNetworkStarted = true;
        var ads = Services.Ads;
        ads.SetAppPauseOnBackground(true);
        var appId = Setting("AdsAppId");
        if (appId.Length > 0)
        {
            ads.Initialize(appId);
        }
        rewardBasedVideo = ads.RewardedVideo;
        ListenTo(rewardBasedVideo);
    }

    /// <summary>An identifier setting of the "Ads" section; empty means that advert is off.</summary>
    private string Setting(string name) => Services.Settings.Get("Ads:" + name) ?? "";

    /// <summary>Runs an operation after the first network's start-up; a fault is logged, never thrown.</summary>
    private void Run(string operation, Action action)
    {
        var counted = OnFrameThread;
        if (counted)
        {
            operationDepth++;
        }
        try
        {
            EnsureFirstNetwork();
            action();
        }
        catch (Exception e)
        {
            Fail(operation, e);
        }
        finally
        {
            if (counted)
            {
                operationDepth--;
            }
        }
    }

    private void Fail(string operation, Exception e) => Debug.LogError($"AdsManager.{operation} failed: {e.GetType().Name}: {e.Message}");
}
