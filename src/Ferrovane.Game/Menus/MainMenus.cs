/*
 * Runs the main menu: the public methods open and close its panels, swap the adverts to suit and,
 * in several cases, log an event. Start puts panels, audio and adverts into a known state; Update
 * then rereads the preferences each frame, so a changed balance or a paid reward shows without any
 * notification. Work on the settings goes to one MenuSettings object made on first use. Starting
 * play and closing the settings or exit panel finish in a second method, called through Invoke
 * with a 0.5 delay. Each advert call is skipped when there is no AdsManager instance, and the
 * panels still switch.
 */
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Menus;

/// <summary>
/// The main menu: play, settings (music, sound effects, graphics quality with a recommendation),
/// the video for cash, sharing, the rating, more-games and privacy pages, and the exit confirmation.
/// </summary>
public sealed class MainMenus : Component
{
    /// <summary>True while the more-games or rate-us panel (with its native advert) is open.</summary>
    public static bool nativetoggle { get => NativePanelState.Open; set => NativePanelState.Open = value; }

    /// <summary>
    /// These references start as null and have to be assigned before Start runs: it uses most of
    /// the panels, both off icons, the highlights and the music source without a null test, so a
    /// missing one throws there.
    /// </summary>
    public GameObject MainMenu = null!;
    public GameObject SettingPanel = null!;
    public GameObject LowHighlight = null!;
    public GameObject MediumHighlight = null!;
    public GameObject HighHighlight = null!;
    public GameObject ExitPanels = null!;
    public GameObject PrivacyPolicyPanel = null!;
    public GameObject MoreGamesPanel = null!;
    public GameObject RateUsPanel = null!;
    public GameObject Toast = null!;
    public GameObject SoundOn = null!;
    public GameObject SoundOff = null!;
    public GameObject MusicOn = null!;
    public GameObject MusicOff = null!;
    public GameObject ButtonSound = null!;
    public GameObject Canvas = null!;
    public bool SoundToggle;
    public bool MusicToggle;
    public Label PrizeMoneyText = null!;
    public AudioSource MusicAudio = null!;
    public Label RecomendedSettings = null!;
    public Label RecomendedSetting = null!;

    /// <summary>
    /// Aliases of the MenuSettings constants, so the wording is kept in one place and a change
    /// there reaches code that uses these names.
    /// </summary>
    public const string LowQualityText = MenuSettings.LowQualityText;
    public const string MediumQualityText = MenuSettings.MediumQualityText;
    public const string HighQualityText = MenuSettings.HighQualityText;

    private readonly MoneyText balance = new("$$: {0}");
    private MenuSettings? settingsPanel;

    /// <summary>
    /// Made on first use because the views passed in are fields that are still null while this
    /// object is constructed. The first Update makes it at the latest. The references are taken
    /// once: assigning another object to MusicOn or a highlight afterwards does not reach the
    /// MenuSettings already made.
    /// </summary>
    private MenuSettings Settings => settingsPanel ??= new MenuSettings(Services.Prefs, Host.Audio, Host.Graphics, Services.Platform,
        new MenuSettingsViews(MusicOn, MusicOff, SoundOn, SoundOff, ButtonSound, LowHighlight, MediumHighlight, HighHighlight, RecomendedSettings, RecomendedSetting));

    /// <summary>
    /// ToggleMusic gets the current flag and its result becomes the new one, so the state between
    /// two presses is kept here and not in MenuSettings. Sound works the same way with its own
    /// flag.
    /// </summary>
    public void Music() => MusicToggle = Settings.ToggleMusic(MusicToggle);

    public void Sound() => SoundToggle = Settings.ToggleSound(SoundToggle);

    /// <summary>
    /// The three quality methods differ only in their arguments: the first number rises 0, 3, 5
    /// from low to high while the second falls 2, 1, 0. Keep both in step with the highlight when
    /// changing one.
    /// </summary>
    public void LowGraphics() => Settings.SetQuality(0, 2, LowHighlight);

    public void MediumGraphics() => Settings.SetQuality(3, 1, MediumHighlight);

    public void HighGraphics() => Settings.SetQuality(5, 0, HighHighlight);

    /// <summary>The quality a device's memory suggests; see <see cref="MenuSettings.RecommendedQuality"/>.</summary>
    public static string? RecommendedQuality(int graphicsMb, int systemMb) => MenuSettings.RecommendedQuality(graphicsMb, systemMb);

    public void Play()
    {
        AdsManager.instance?.Onbannerhidetop();
        AdsManager.instance?.OnShowInterstitial();
        // Asked for straight after showing one, so that another interstitial can be ready for the
        // next place that shows it.
        AdsManager.instance?.RequestInterstitial();
        Invoke(PlayDelay, 0.5f);
        Canvas.SetActive(false);
        Services.Analytics.LogEvent("A_001_PlayBtn");
    }

    public void PlayDelay() => Host.LoadScene(SceneIndex.TrainSelection);

    public void settings()
    {
        SettingPanel.SetActive(true);
        // Start switched all three highlights off, so the chosen one has to be marked when the
        // panel opens.
        Settings.ShowChosenQuality();
        AdsManager.instance?.Onbannerhidetop();
        AdsManager.instance?.OnshowAdaptiveBannerTop();
        AdsManager.instance?.OnshowAdaptiveBannerBottom();
        Services.Analytics.LogEvent("A_005_Settings");
    }

    /// <summary>
    /// The adverts change at once but the panel stays active until settingbackdelay runs. Two hide
    /// calls are made because settings() showed two adaptive banners, top and bottom.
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
        // Set before the adverts are requested, so code that reads the flag during the native
        // advert call already sees the panel as open.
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
        // The link's length is read directly, so Get has to return a string even for a setting
        // that is absent. The subject is looked up only once there is a link.
        var link = Services.Settings.Get("Links:StoreLink");
        if (link.Length > 0)
        {
            Services.Platform.Share(Services.Settings.Get("Links:ShareSubject"), link);
        }
    }

    /// <summary>
    /// The pending key is written before the video is asked for: a network that reports the finished video
    /// from its own thread before the call returns still finds the reward to pay.
    /// </summary>
    public void Watchvideo()
    {
        Services.Prefs.SetInt(PrefKeys.AdCash, RewardStates.Pending);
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
    /// Undoes RequestNativePanelAdverts: the native advert and the single adaptive banner go, and
    /// the ordinary top banner returns. An advert added to one method needs its counterpart in the
    /// other.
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
        var url = Services.Settings.Get(setting);
        if (url.Length > 0)
        {
            Services.Platform.OpenUrl(url);
        }
    }

    public override void Start()
    {
        Toast.SetActive(false);
        // The first reward video and interstitial are requested by RewardedRequestDelay with a
        // delay of 2, not during Start itself.
        Invoke(RewardedRequestDelay, 2f);
        Host.KeepAwake = true;
        // The flag is static and outlives this component, so leaving the scene with a native panel
        // open would otherwise carry true into the next visit.
        nativetoggle = false;
        AdsManager.instance?.OnShowBannerTop();
        MusicAudio.Volume = 0.5f;
        HidePanelsAtStart();
        // A plain starting state, audio playing and both off icons hidden, set before Update first
        // calls Settings.ApplyStored.
        Host.Audio.Paused = false;
        MusicOff.SetActive(false);
        SoundOff.SetActive(false);
        ShowMainPanelOnly();
        Services.Analytics.LogEvent("A_007_MenuMainSceneLoaded");
    }

    public override void Update()
    {
        Settings.ApplyStored();
        ShowPendingReward();
        PrizeMoneyText.Text = balance.Format(Services.Prefs.GetInt(PrefKeys.PrizeMoney));
        MarkTutorialEndWhenAllDone();
        Settings.ShowRecommendedQuality();
        HandleBackKey();
    }

    public void ToastOff() => Toast.SetActive(false);

    public void RewardedRequestDelay()
    {
        AdsManager.instance?.RequestRewardBasedVideo();
        AdsManager.instance?.RequestInterstitial();
    }

    private void HidePanelsAtStart()
    {
        PrivacyPolicyPanel.SetActive(false);
        MoreGamesPanel.SetActive(false);
        ExitPanels.SetActive(false);
    }

    private void ShowMainPanelOnly()
    {
        MainMenu.SetActive(true);
        SettingPanel.SetActive(false);
        LowHighlight.SetActive(false);
        MediumHighlight.SetActive(false);
        HighHighlight.SetActive(false);
        RateUsPanel.SetActive(false);
    }

    /// <summary>
    /// Last step of the reward: Watchvideo stores Pending, and only Paid is acted on here, so an
    /// unfinished video shows nothing. No cash is added here; this only announces it.
    /// </summary>
    private void ShowPendingReward()
    {
        if (Services.Prefs.GetInt(PrefKeys.AdCash) == RewardStates.Paid)
        {
            Toast.SetActive(true);
            Invoke(ToastOff, 2f);
            // Cleared in the same frame, otherwise the next Update would find Paid again and
            // reopen the toast without end.
            Services.Prefs.SetInt(PrefKeys.AdCash, RewardStates.None);
        }
    }

    /// <summary>
    /// Runs each frame, so the mark is set as soon as the menu is entered with those missions done.
    /// While the check holds the same 1 is stored again, and nothing in this class takes it back.
    /// </summary>
    private void MarkTutorialEndWhenAllDone()
    {
        if (PrefKeys.AllMissionsBeforeLastDone(Services.Prefs))
        {
            Services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        }
    }

    /// <summary>Escape held: the first open panel, in this order, is closed as its own button would.</summary>
    private void HandleBackKey()
    {
        if (!Host.Input.GetKey(Key.Escape))
        {
            return;
        }
        // The chain depends on Find returning null for a closed panel, and on these exact object
        // names: renaming one in the scene makes Escape pass over it without an error. At most one
        // panel is handled per call, so with settings and exit both open, settings goes first.
        if (Find("SettingsPanel") != null)
        {
            settingsback();
        }
        else if (Find("MoreGamesPanel") != null)
        {
            MoreGamesPanelOk();
        }
        else if (Find("RateUSPanel") != null)
        {
            RateUsPanelsOk();
        }
        else if (Find("PrivacyPolicy") != null)
        {
            PrivacyPanelOk();
        }
        else if (Find("ExitPanel") != null)
        {
            ExitPanelNo();
        }
    }
}
