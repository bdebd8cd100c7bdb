using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Game.Ads;

/// <summary>
/// The advert controller's slots and its native-ad panel. Each slot holds at most one advert object;
/// the panel references are filled by the scene (AdsManagerBuilder), never by the controller.
/// </summary>
public sealed partial class AdsManager
{
    /// <summary>The second network's game identifier (setting "Ads:networkid").</summary>
    public string networkid = "";

    private IBannerView? bannerViewAdaptive;
    private IBannerView? bannerViewAdaptive1;
    private IBannerView? bannerView;
    private IBannerView? bannerViewtwo;
    private IBannerView? bannerViewrectangle;
    private IInterstitialAd? interstitial;
    private IInterstitialAd? interstitialtwo;
    private IInterstitialAd? interstitialthree;
    private IRewardedVideoAd? rewardBasedVideo;

    /// <summary>The second network's placement that plays rewarded videos.</summary>
    public string zoneId = "rewardedVideo";

    // Written by the native-ad handler (possibly on a network thread), read by the frame step.
    private volatile INativeAd? nativeAd;
    private volatile bool unifiedNativeAdLoaded;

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
}
