namespace Ferrovane.Game;

/// <summary>The main menu's buttons: play, the panels with their advert requests, sharing and the pages.</summary>
public sealed partial class MainMenus
{
    public void Play()
    {
        MenuAds.Onbannerhidetop();
        MenuAds.OnShowInterstitial();
        MenuAds.RequestInterstitial();
        Invoke(PlayDelay, 0.5f);
        Canvas.SetActive(false);
        Services.Analytics.LogEvent("A_001_PlayBtn");
    }

    public void PlayDelay() => Host.LoadScene(SceneIndex.TrainSelection);

    public void settings()
    {
        SettingPanel.SetActive(true);
        MenuAds.Onbannerhidetop();
        MenuAds.OnshowAdaptiveBannerTop();
        MenuAds.OnshowAdaptiveBannerBottom();
        Services.Analytics.LogEvent("A_005_Settings");
    }

    public void settingsback()
    {
        MenuAds.HideAdaptiveBanner();
        MenuAds.HideAdaptiveBanner1();
        MenuAds.OnShowBannerTop();
        Invoke(settingbackdelay, 0.5f);
    }

    public void settingbackdelay() => SettingPanel.SetActive(false);

    public void RateUs() => OpenPage("Links:RateUs");

    public void MorebyUs() => OpenPage("Links:Developer");

    public void PrivacyPolicy() => OpenPage("Links:Privacy");

    public void PrivacyPanel()
    {
        PrivacyPolicyPanel.SetActive(true);
        MenuAds.OnShowBannerTop();
        MenuAds.OnShowBannerRectanagleLeft();
        MenuAds.OnShowInterstitial();
        MenuAds.RequestInterstitial();
        Services.Analytics.LogEvent("A_006_RateUs");
    }

    public void PrivacyPanelOk()
    {
        PrivacyPolicyPanel.SetActive(false);
        MenuAds.Onbannerrectanglehideleftright();
        MenuAds.Onbannerhidetop();
    }

    public void MoreGamePanel()
    {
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
        MenuAds.Onbannerhidetop();
        MenuAds.OnshowAdaptiveBannerTop();
        MenuAds.OnshowAdaptiveBannerBottom();
        MenuAds.OnExit();
        MenuAds.RequestInterstitial();
        Services.Analytics.LogEvent("A_002_ExitBtn");
    }

    public void ExitPanelNo()
    {
        MenuAds.HideAdaptiveBanner();
        MenuAds.HideAdaptiveBanner1();
        MenuAds.OnShowBannerTop();
        MenuAds.RequestInterstitial();
        Invoke(ExitPanelDelay, 0.5f);
    }

    public void ExitPanelDelay() => ExitPanels.SetActive(false);

    public void ExitPanelYes()
    {
        Services.Platform.Quit();
        MenuAds.HideAdaptiveBanner();
        MenuAds.HideAdaptiveBanner1();
    }

    /// <summary>Shares the store link with the game's name as subject; nothing to share without a link.</summary>
    public void Share()
    {
        var link = Services.Settings.Get("Links:StoreLink");
        if (link.Length > 0)
        {
            Services.Platform.Share(Services.Settings.Get("Links:ShareSubject"), link);
        }
    }

    public void Watchvideo()
    {
        MenuAds.OnShowRewardedvideo();
        Services.Prefs.SetInt(PrefKeys.AdCash, 1);
        Services.Analytics.LogEvent("A_003_RewardVideo");
    }

    public void GPanelOk() => Services.Prefs.SetInt(PrefKeys.Once, 1);

    private static void RequestNativePanelAdverts()
    {
        MenuAds.Onbannerhidetop();
        MenuAds.OnshowAdaptiveBannerTop();
        MenuAds.OnShowNativeAd();
    }

    private static void CloseNativePanelAdverts()
    {
        MenuAds.Onnativehide();
        MenuAds.HideAdaptiveBanner();
        MenuAds.OnShowBannerTop();
    }

    /// <summary>Opens the page a setting names; a page that is not configured is left closed.</summary>
    private void OpenPage(string setting)
    {
        var url = Services.Settings.Get(setting);
        if (url.Length > 0)
        {
            Services.Platform.OpenUrl(url);
        }
    }
}
