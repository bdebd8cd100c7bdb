/*
 * Forwards each advert request to whatever AdsManager.instance holds at the moment of the call and
 * keeps no state, so callers need no null check of their own.
 */
using Ferrovane.Game.Ads;

namespace Ferrovane.Game.Mission;

/// <summary>The advert requests the mission makes; a scene without the advert controller simply shows none.</summary>
internal static class MissionAds
{
    public static void RequestInterstitialthreePanel() => AdsManager.instance?.RequestInterstitialthreePanel();

    public static void OnshowAdaptiveBannerTop() => AdsManager.instance?.OnshowAdaptiveBannerTop();

    public static void OnshowAdaptiveBannerBottom() => AdsManager.instance?.OnshowAdaptiveBannerBottom();

    public static void Onlevelcomplete() => AdsManager.instance?.Onlevelcomplete();

    public static void OnlevelFail() => AdsManager.instance?.OnlevelFail();

    public static void Onlevelpause() => AdsManager.instance?.Onlevelpause();

    public static void HideAdaptiveBanner() => AdsManager.instance?.HideAdaptiveBanner();

    public static void HideAdaptiveBanner1() => AdsManager.instance?.HideAdaptiveBanner1();

    /// <summary>
    /// With no controller the call does nothing, and FuelOffer.Yes still brings its panel back at
    /// once, because FuelVideoReady tests the same instance and reports false.
    /// </summary>
    public static void OnShowRewardedvideo() => AdsManager.instance?.OnShowRewardedvideo();
}
