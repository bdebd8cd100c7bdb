using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Content;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Flow;

/// <summary>
/// The loading screen: a bar that fills by a fixed step per frame, six timed status texts, an
/// interstitial requested at 2 s and shown at 7 s, and the scene named by <see cref="LeveltoLoad"/>
/// loaded at 12 s. A mission's scene is built while the bar runs, so that at 12 s it is only moved in.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>Scene index the loading screen opens at the end of its sequence.</summary>
    public static int LeveltoLoad { get => LoadingTarget.Scene; set => LoadingTarget.Scene = value; }

    public const float BarStepPerFrame = 0.0035f;

    public Image loadingbar = null!;
    public GameObject LoadingTextOB = null!;
    public Label LoadingText = null!;

    // The timeline's delayed calls keep their delegates, made with the component, so the screen allocates nothing as it runs.
    private readonly Action text2;
    private readonly Action text3;
    private readonly Action text4;
    private readonly Action text5;
    private readonly Action text6;
    private readonly Action loadScene;

    public Loading()
    {
        text2 = LoadingText2;
        text3 = LoadingText3;
        text4 = LoadingText4;
        text5 = LoadingText5;
        text6 = LoadingText6;
        loadScene = LoadScene;
    }

    public override void Start()
    {
        ApplyMusicSetting();
        LoadingTextOB.SetActive(true);
        Host.KeepAwake = true;
        ScheduleTimeline();
        AdsManager.instance?.OnshowAdaptiveBannerTop();
        AdsManager.instance?.OnShowBannerRectanagleLeft();
        Time.TimeScale = 1f;
        loadingbar.FillAmount = 0f;
        PrepareMission();
    }

    /// <summary>
    /// The mission's choices (slot, train, pack) are made before the loading screen and stand still while
    /// it runs, so its scene can be built now. The menus are quick to build and are left to the load.
    /// </summary>
    private void PrepareMission()
    {
        if (EnvironmentScenes.Of(LeveltoLoad) != null)
        {
            Host.Prepare(LeveltoLoad);
        }
    }

    /// <summary>The step is per frame, not per second: slow devices see a bar that is not full yet.</summary>
    public override void Update() => loadingbar.FillAmount = MathF.Min(1f, loadingbar.FillAmount + BarStepPerFrame);

    public void LoadingText1() => SetStatus("Fetching Data...", text2);

    public void LoadingText2() => SetStatus("Connecting to Server...", text3);

    public void LoadingText3() => SetStatus("Loading Levels...", text4);

    public void LoadingText4() => SetStatus("Validating User Data...", text5);

    public void LoadingText5() => SetStatus("Getting Version Info...", text6);

    public void LoadingText6() => LoadingText.Text = "Please Wait...";

    public void CallInterstial() => AdsManager.instance?.RequestInterstitial();

    public void AdsDelay() => AdsManager.instance?.OnShowInterstitial();

    public void HideBanner()
    {
        AdsManager.instance?.HideAdaptiveBanner();
        AdsManager.instance?.Onbannerrectanglehideleftright();
        Invoke(loadScene, 2f);
    }

    public void LoadScene() => Host.LoadScene(LeveltoLoad);

    private void ApplyMusicSetting()
    {
        Host.Audio.Paused = false;
        var music = Services.Prefs.GetInt(PrefKeys.OnMusic);
        if (music == 1)
        {
            Host.Audio.Paused = true;
        }
        else if (music == 0)
        {
            Host.Audio.Paused = false;
        }
    }

    private void ScheduleTimeline()
    {
        Invoke(LoadingText1, 1f);
        Invoke(CallInterstial, 2f);
        Invoke(AdsDelay, 7f);
        Invoke(HideBanner, 10f);
    }

    private void SetStatus(string text, Action next)
    {
        LoadingText.Text = text;
        Invoke(next, 2f);
    }
}
