namespace Ferrovane.Game;

/// <summary>
/// The advert requests the loading screen, the menus and mission selection make, in one place.
/// TODO(ads): the advert controller's operations are not on this branch yet; once they are, each
/// body below becomes <c>AdsManager.instance?.X()</c> and the screens call the controller directly.
/// </summary>
internal static class MenuAds
{
    public static void OnshowAdaptiveBannerTop() { }
    public static void OnshowAdaptiveBannerBottom() { }
    public static void OnShowBannerTop() { }
    public static void OnShowBannerbottom() { }
    public static void OnShowBannerRectanagleLeft() { }
    public static void HideAdaptiveBanner() { }
    public static void HideAdaptiveBanner1() { }
    public static void Onbannerhidetop() { }
    public static void Onbannerhidebottom() { }
    public static void Onbannerrectanglehideleftright() { }
    public static void RequestInterstitial() { }
    public static void OnShowInterstitial() { }
    public static void OnExit() { }
    public static void OnShowNativeAd() { }
    public static void Onnativehide() { }
    public static void OnShowRewardedvideo() { }
    public static void RequestRewardBasedVideo() { }
}
