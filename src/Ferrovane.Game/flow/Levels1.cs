using Ferrovane.Engine.Core;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Flow;

/// <summary>
/// Mission selection: forty missions unlocked one by one, each started through the loading screen
/// in its environment scene, with a panel that first offers a stronger train where one is recommended.
/// </summary>
public sealed partial class Levels1 : Component
{
    public GameObject TrainRecommendation = null!;
    /// <summary>
    /// Indexed by the recommended value minus 2: tier A gives value 2 and picture 0, tier D gives
    /// value 5 and picture 3. The order of this array therefore has to match the order of the
    /// tiers.
    /// </summary>
    public GameObject[] TrainImages = Array.Empty<GameObject>();
    /// <summary>
    /// Active only while the recommended train is not owned and the cash covers its price.
    /// SelectBtn needs ownership, so the two are not set active together, and both are off when the
    /// train is neither owned nor affordable.
    /// </summary>
    public GameObject BuyByCash = null!;
    public GameObject SelectBtn = null!;
    /// <summary>
    /// Scene index of the mission picked last. It has to outlive StartMission because, when the
    /// offer opens, the load happens in a later click on the panel.
    /// </summary>
    public int EnvtoLoad;

    public override void Start()
    {
        Host.KeepAwake = true;
        ShowTrainImage(-1);
        AdsManager.instance?.OnShowBannerbottom();
        TrainRecommendation.SetActive(false);
        for (var n = 1; n <= MissionTable.Count; n++)
        {
            SetSlot(n, false);
        }
        Services.Analytics.LogEvent("C_041_LevelSelectionSceneLoaded");
    }

    public override void Update()
    {
        ApplyMusicSetting();
        RefreshPanelButtons(Services.Prefs.GetInt(PrefKeys.RecommendedTrain));
        ShowLocks();
        if (PrefKeys.AllMissionsBeforeLastDone(Services.Prefs))
        {
            Services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        }
    }

    public void backbtn()
    {
        Host.LoadScene(SceneIndex.TrainSelection);
        AdsManager.instance?.Onbannerhidebottom();
    }

    private void ApplyMusicSetting()
    {
        var music = Services.Prefs.GetInt(PrefKeys.OnMusic);
        if (music is 0 or 1)
        {
            Host.Audio.Paused = music == 1;
        }
    }

    /// <summary>Mission N is open once mission N - 1 has been completed.</summary>
    private void ShowLocks()
    {
        for (var n = 2; n <= MissionTable.Count; n++)
        {
            LockOverlay(n).SetActive(Services.Prefs.GetInt(PrefKeys.Level(n - 1)) != 1);
        }
    }

    private void StartMission(int n)
    {
        var mission = MissionTable.Get(n);
        EnvtoLoad = mission.SceneIndex;
        SelectSlot(mission.SlotFlag);
        if (n == 1 || n >= 4)
        {
            AdsManager.instance?.Onbannerhidebottom();
        }
        if (!OfferRecommendation(mission.Tier))
        {
            if (n is 2 or 3)
            {
                AdsManager.instance?.Onbannerhidebottom();
            }
            LoadEnvironment();
        }
        Services.Analytics.LogEvent(mission.SelectionEvent);
    }

    /// <summary>
    /// Sets the slot flag and clears every other one. Clearing only the other four of its group of five
    /// would keep the flag of a mission whose recommendation panel was closed, and a mission of the
    /// other group started next would enter its scene with two content groups.
    /// </summary>
    private static void SelectSlot(int slot)
    {
        for (var k = 1; k <= MissionTable.Count; k++)
        {
            SetSlot(k, k == slot);
        }
    }

    private void LoadEnvironment()
    {
        // The loading screen is a separate scene and takes its target from this static value at
        // the end of its sequence, so the value has to be in place by then.
        Loading.LeveltoLoad = EnvtoLoad;
        Host.LoadScene(SceneIndex.Loading);
    }
}
