/*
 * Runs the main menu as a component that sets the scene up once in Start and then polls in Update.
 * Start hides the side panels, shows the top banner and schedules the first advert requests.
 * Update reads the stored preferences again each frame, so a balance or reward written elsewhere
 * appears without any event. Those preferences are the shared state: AdCash signals a reward to
 * announce, PrizeMoney holds the balance, and TutorialEnd is raised for the mission code. The back
 * key is handled last in the frame.
 */
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Ads;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Menus;

/// <summary>
/// The main menu: play, settings (music, sound effects, graphics quality with a recommendation),
/// the video for cash, sharing, the rating, more-games and privacy pages, and the exit confirmation.
/// </summary>
public sealed partial class MainMenus : Component
{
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

    private readonly MoneyText balance = new("$$: {0:00}");

    public override void Start()
    {
        Toast.SetActive(false);
        Invoke(RewardedRequestDelay, 2f);
        Host.KeepAwake = true;
        nativetoggle = false;
        AdsManager.instance?.OnShowBannerTop();
        MusicAudio.Volume = 0.5f;
        HidePanelsAtStart();
        // The showroom can leave the host's audio paused when the stored music value is 1, so the
        // menu starts from a known state before Update applies the settings.
        Host.Audio.Paused = false;
        MusicOff.SetActive(false);
        SoundOff.SetActive(false);
        ShowMainPanelOnly();
        Services.Analytics.LogEvent("A_007_MenuMainSceneLoaded");
    }

    public override void Update()
    {
        ApplyStoredMusic();
        ApplyStoredSound();
        ShowPendingReward();
        PrizeMoneyText.Text = balance.Format(Services.Prefs.GetInt(PrefKeys.PrizeMoney));
        MarkTutorialEndWhenAllDone();
        ShowRecommendedQuality();
        HandleBackKey();
    }

    public void ToastOff() => Toast.SetActive(false);

    /// <summary>
    /// Start invokes this once, 2 s after the scene opens. Without an AdsManager both requests are
    /// skipped and the menu still works.
    /// </summary>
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

    private void ShowPendingReward()
    {
        // Only the value 5 triggers the notice; the 1 that WatchVideo in the showroom writes for a
        // requested video is ignored here. The cash itself is not added in this method.
        if (Services.Prefs.GetInt(PrefKeys.AdCash) == 5)
        {
            Toast.SetActive(true);
            Invoke(ToastOff, 2f);
            // Clearing the key makes this a one-time step; otherwise each frame would show the
            // toast again and schedule another ToastOff.
            Services.Prefs.SetInt(PrefKeys.AdCash, 0);
        }
    }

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
        // Panels are looked up by object name, not through the fields above, so renaming one in
        // the scene silently drops it from this chain. GetKey reports a held key, so a long press
        // can close a further open panel on a later frame.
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
