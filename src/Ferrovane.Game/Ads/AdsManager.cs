using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Game.Ads;

/// <summary>
/// The single advert controller that every screen calls by a named operation. It starts both networks and
/// runs the frame step; the slots, moments, native panel, rewarded videos and grants are its parts. The
/// native panel's scene objects are filled by the scene (AdsManagerBuilder), never by the controller.
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>The advert controller most recently created; every screen reaches it through this.</summary>
    public static AdsManager? instance;

    /// <summary>The second network's game identifier (setting "Ads:networkid").</summary>
    public string networkid = "";

    /// <summary>The second network's placement that plays rewarded videos.</summary>
    public string zoneId = "rewardedVideo";

    public GameObject? icon;
    public Label? headlinetxt;
    public Label? bodytxt;

    /// <summary>The call-to-action caption; its label receives the ad's call-to-action text.</summary>
    public GameObject? CallToActionText;
    public Image? imagemainbody;
    public Image? imageicon;
    public Image? imageadchoice;
    public GameObject? calltoactionbtnobjectgo;
    public GameObject? adchoicebtnobjectgo;
    public GameObject? NativePanelgo;

    private AdsParts? parts;
    private Action? frameStep;

    internal static void ResetStatics() => instance = null;

    internal RewardedVideos Videos => Parts.Videos;

    private AdsParts Parts => parts ??= new AdsParts(this, Services, Environment.CurrentManagedThreadId);

    public override void Awake()
    {
        instance = this;
        Parts.Operations.Guard(nameof(Awake), StartSecondNetwork);
    }

    public override void Start() => Parts.Operations.Run(nameof(Start), static () => { });

    // The frame step's delegate is made once: a lambda here would be a new object every frame.
    public override void Update() => Parts.Operations.Guard(nameof(Update), frameStep ??= FrameStep);

    private void FrameStep()
    {
        var p = Parts;
        p.Outcomes.Release();
        p.Interstitials.ReloadIfPending();
        p.Native.ShowDelivered();
        if (!MainMenus.nativetoggle)
        {
            NativePanelgo?.SetActive(false);
        }
    }

    public override void OnDestroy()
    {
        Parts.Outcomes.Release();
        SharedVideoListener.StopListening(this);
    }

    public void OnshowAdaptiveBannerTop() => Parts.Banners.OnshowAdaptiveBannerTop();

    public void OnshowAdaptiveBannerBottom() => Parts.Banners.OnshowAdaptiveBannerBottom();

    public void OnShowBannerTop() => Parts.Banners.OnShowBannerTop();

    public void OnShowBannerbottom() => Parts.Banners.OnShowBannerbottom();

    public void OnShowBannerLeftbottom() => Parts.Banners.OnShowBannerLeftbottom();

    public void OnShowBannerRectanagleLeft() => Parts.Banners.OnShowBannerRectanagleLeft();

    public void OnShowBannerRectanagleRight() => Parts.Banners.OnShowBannerRectanagleRight();

    public void HideAdaptiveBanner() => Parts.Banners.HideAdaptiveBanner();

    public void HideAdaptiveBanner1() => Parts.Banners.HideAdaptiveBanner1();

    public void Onbannerhidetop() => Parts.Banners.Onbannerhidetop();

    public void Onbannerhidebottom() => Parts.Banners.Onbannerhidebottom();

    public void Onbannerrectanglehideleftright() => Parts.Banners.Onbannerrectanglehideleftright();

    public void RequestInterstitial() => Parts.Interstitials.RequestInterstitial();

    public void RequestInterstitialtwoLoading() => Parts.Interstitials.RequestInterstitialtwoLoading();

    public void RequestInterstitialthreePanel() => Parts.Interstitials.RequestInterstitialthreePanel();

    public void OnShowInterstitial() => Parts.Interstitials.OnShowInterstitial();

    public void OnShowInterstitialTwoLoading() => Parts.Interstitials.OnShowInterstitialTwoLoading();

    public void Onloadingsplash() => Parts.Moments.Onloadingsplash();

    public void Onloadinggame() => Parts.Moments.Onloadinggame();

    public void Onlevelquit() => Parts.Moments.Onlevelquit();

    public void OnExit() => Parts.Moments.OnExit();

    public void OnlevelFail() => Parts.Moments.OnlevelFail();

    public void Onlevelcomplete() => Parts.Moments.Onlevelcomplete();

    public void Onlevelpause() => Parts.Moments.Onlevelpause();

    public void OnShowNetworkads() => Parts.Moments.OnShowNetworkads();

    public void OnShowNativeAd() => Parts.Native.OnShowNativeAd();

    public void Onnativehide() => Parts.Native.Onnativehide();

    public void OnShowRewardedvideo() => Parts.Videos.OnShowRewardedvideo();

    public void OnShowNetworkRewardedvideo() => Parts.Videos.OnShowNetworkRewardedvideo();

    public void ONShowRewardBasedVideo() => Parts.Videos.ONShowRewardBasedVideo();

    public void RequestRewardBasedVideo() => Parts.Videos.RequestRewardBasedVideo();

    /// <summary>The native panel's objects as the scene has wired them now.</summary>
    internal NativePanelView PanelView() => new(
        icon, headlinetxt, bodytxt, CallToActionText, imagemainbody, imageicon, imageadchoice, calltoactionbtnobjectgo, adchoicebtnobjectgo, NativePanelgo);

    /// <summary>The second network starts when the controller is created, if nothing started it before.</summary>
    private void StartSecondNetwork()
    {
        networkid = Parts.Settings.Get("networkid");
        var network = Services.VideoAds;
        if (networkid.Length == 0 || network.IsInitialized)
        {
            return;
        }
        network.Initialize(networkid, false);
        Debug.Log("Advertisement comng");
    }

    /// <summary>The first network has started: its shared video is this controller's, and one controller listens to it.</summary>
    internal void FirstNetworkStarted(IRewardedVideoAd video)
    {
        Parts.Videos.Use(video);
        SharedVideoListener.ListenTo(this, video);
    }
}
