/*
 * Answers the main menu's buttons by switching panels, changing the adverts around them and
 * writing analytics events or preferences. Advert calls go through AdsManager.instance with a null
 * check, so without an instance a button still does the rest of its work. Play, settingsback and
 * ExitPanelNo make their advert calls at once and leave the scene change or the closing of the
 * panel to a half-second Invoke. The more-games and rate-us panels share two advert helpers and
 * the static nativetoggle flag, which their open and close handlers keep in step. The page buttons
 * look up their address through OpenPage.
 */
using Ferrovane.Engine.UI;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Menus;

/// <summary>The main menu's buttons: play, the panels with their advert requests, sharing and the pages.</summary>
public sealed partial class MainMenus
{
    public void Play()
    {
        AdsManager.instance?.Onbannerhidetop();
        AdsManager.instance?.OnShowInterstitial();
        AdsManager.instance?.RequestInterstitial();
        // The scene change waits half a second while the canvas is already hidden below, so the
        // menu is gone from view before the train selection loads.
        Invoke(PlayDelay, 0.5f);
        Canvas.SetActive(false);
        Services.Analytics.LogEvent("A_001_PlayBtn");
    }

    public void PlayDelay() => Host.LoadScene(SceneIndex.TrainSelection);

    public void settings()
    {
        SettingPanel.SetActive(true);
        AdsManager.instance?.Onbannerhidetop();
        AdsManager.instance?.OnshowAdaptiveBannerTop();
        AdsManager.instance?.OnshowAdaptiveBannerBottom();
        Services.Analytics.LogEvent("A_005_Settings");
    }

    /// <summary>
    /// Undoes the two adaptive banners that settings showed, one hide call for each, and brings the
    /// top banner back. The panel itself stays active until settingbackdelay runs.
    /// </summary>
    public void settingsback()
    {
        AdsManager.instance?.HideAdaptiveBanner();
        AdsManager.instance?.HideAdaptiveBanner1();
        AdsManager.instance?.OnShowBannerTop();
        Invoke(settingbackdelay, 0.5f);
    }

    public void settingbackdelay() => SettingPanel.SetActive(false);

    public void RateUs() => OpenPage("Links:RateUs");

    public void MorebyUs() => OpenPage("Links:Developer");

    public void PrivacyPolicy() => OpenPage("Links:Privacy");

    public void PrivacyPanel()
    {
        PrivacyPolicyPanel.SetActive(true);
        AdsManager.instance?.OnShowBannerTop();
        AdsManager.instance?.OnShowBannerRectanagleLeft();
        AdsManager.instance?.OnShowInterstitial();
        AdsManager.instance?.RequestInterstitial();
        Services.Analytics.LogEvent("A_006_RateUs");
    }

    public void PrivacyPanelOk()
    {
        PrivacyPolicyPanel.SetActive(false);
        AdsManager.instance?.Onbannerrectanglehideleftright();
        AdsManager.instance?.Onbannerhidetop();
    }

    public void MoreGamePanel()
    {
        // Set before the adverts are requested, so a reader of the flag during those calls already
        // sees the panel as open.
        nativetoggle = true;
        RequestNativePanelAdverts();
        MoreGamesPanel.SetActive(true);
    }

    public void MoreGamesPanelOk()
    {
        nativetoggle = false;
        MoreGamesPanel.SetActive(false);
        CloseNativePanelAdverts();
    }

    public void RateUsPanels()
    {
        nativetoggle = true;
        RequestNativePanelAdverts();
        RateUsPanel.SetActive(true);
    }

    public void RateUsPanelsOk()
    {
        nativetoggle = false;
        RateUsPanel.SetActive(false);
        CloseNativePanelAdverts();
    }

    public void ExitPanel()
    {
        ExitPanels.SetActive(true);
        AdsManager.instance?.Onbannerhidetop();
        AdsManager.instance?.OnshowAdaptiveBannerTop();
        AdsManager.instance?.OnshowAdaptiveBannerBottom();
        AdsManager.instance?.OnExit();
        AdsManager.instance?.RequestInterstitial();
        Services.Analytics.LogEvent("A_002_ExitBtn");
    }

    /// <summary>
    /// Declining to quit mirrors ExitPanel: both adaptive banners go, the top banner returns, and
    /// ExitPanelDelay closes the panel half a second later.
    /// </summary>
    public void ExitPanelNo()
    {
        AdsManager.instance?.HideAdaptiveBanner();
        AdsManager.instance?.HideAdaptiveBanner1();
        AdsManager.instance?.OnShowBannerTop();
        AdsManager.instance?.RequestInterstitial();
        Invoke(ExitPanelDelay, 0.5f);
    }

    public void ExitPanelDelay() => ExitPanels.SetActive(false);

    public void ExitPanelYes()
    {
        Services.Platform.Quit();
        AdsManager.instance?.HideAdaptiveBanner();
        AdsManager.instance?.HideAdaptiveBanner1();
    }

    /// <summary>Shares the store link with the game's name as subject; nothing to share without a link.</summary>
    public void Share()
    {
        var link = Services.Settings.Get("Links:StoreLink");
        if (link.Length > 0)
        {
            // The link alone decides whether anything is shared; the subject is passed on
            // unchecked.
            Services.Platform.Share(Services.Settings.Get("Links:ShareSubject"), link);
        }
    }

    /// <summary>
    /// The pending key is written before the video is asked for: a network that reports the finished video
    /// from its own thread before the call returns still finds the reward to pay.
    /// </summary>
    public void Watchvideo()
    {
        Services.Prefs.SetInt(PrefKeys.AdCash, 1);
        AdsManager.instance?.OnShowRewardedvideo();
        Services.Analytics.LogEvent("A_003_RewardVideo");
    }

    public void GPanelOk() => Services.Prefs.SetInt(PrefKeys.Once, 1);

    private static void RequestNativePanelAdverts()
    {
        AdsManager.instance?.Onbannerhidetop();
        AdsManager.instance?.OnshowAdaptiveBannerTop();
        AdsManager.instance?.OnShowNativeAd();
    }

    /// <summary>
    /// Counterpart of RequestNativePanelAdverts. That helper shows one adaptive banner, not two as
    /// settings does, so HideAdaptiveBanner alone is called here. A banner added there needs its
    /// hide call here.
    /// </summary>
    private static void CloseNativePanelAdverts()
    {
        AdsManager.instance?.Onnativehide();
        AdsManager.instance?.HideAdaptiveBanner();
        AdsManager.instance?.OnShowBannerTop();
    }

    /// <summary>Opens the page a setting names; a page that is not configured is left closed.</summary>
    private void OpenPage(string setting)
    {
        // Length is read without a null check, so the lookup has to give an empty string, not
        // null, for an unset page.
        var url = Services.Settings.Get(setting);
        if (url.Length > 0)
        {
            Services.Platform.OpenUrl(url);
        }
    }
}
