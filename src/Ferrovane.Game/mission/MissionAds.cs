namespace Ferrovane.Game;

/// <summary>The advert requests the mission makes, in one place until the advert controller's operations exist.</summary>
internal static class MissionAds
{
    public static void RequestInterstitialthreePanel() { }

    public static void OnshowAdaptiveBannerTop() { }

    public static void OnshowAdaptiveBannerBottom() { }

    public static void Onlevelcomplete() { }

    public static void OnlevelFail() { }

    public static void Onlevelpause() { }

    public static void HideAdaptiveBanner() { }

    public static void HideAdaptiveBanner1() { }

    public static void OnShowRewardedvideo() { }
}
