/*
 * Runs the mission selection scene, from the first view of the board to the hand-over to the
 * loading screen. Start resets the slots and fills the board, and Update keeps music, buttons,
 * locks and highlight in step with the save and the focus. A mission button goes through
 * StartMission, which stores the scene in EnvtoLoad and selects the slot, then either opens the
 * train offer or loads at once. The panel's buttons finish or cancel that pending start, so they
 * rely on StartMission having run first. The slot flags are static and live in MissionSlots,
 * outside this component.
 */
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
/// The scene binds these names; the slot flags, the locks, the records board and the offer are their own classes.
/// </summary>
public sealed class Levels1 : Component
{
    /// <summary>
    /// This object and the four fields after it are handed to the offer when it is first used,
    /// which happens in Start, so the scene builder must fill them before then.
    /// </summary>
    public GameObject TrainRecommendation = null!;
    public GameObject[] TrainImages = Array.Empty<GameObject>();
    public Ferrovane.Engine.UI.Label[] TrainPrices = Array.Empty<Ferrovane.Engine.UI.Label>();
    public GameObject BuyByCash = null!;
    public GameObject SelectBtn = null!;
    /// <summary>
    /// Scene index of the mission picked last. It is kept in a field because the panel may stand
    /// open between StartMission, which writes it, and LoadEnvironment, which reads it.
    /// </summary>
    public int EnvtoLoad;

    /// <summary>The mission buttons with their records, filled by the scene builder.</summary>
    public MissionCard[] Cards = Array.Empty<MissionCard>();

    /// <summary>
    /// The lock overlays begin at mission 2, as mission 1 has none. Code reaches them by number
    /// through LockOverlay and SetLockOverlay, so a new field needs a case in both switches.
    /// </summary>
    public GameObject Level02L = null!;
    public GameObject Level03L = null!;
    public GameObject Level04L = null!;
    public GameObject Level05L = null!;
    public GameObject Level06L = null!;
    public GameObject Level07L = null!;
    public GameObject Level08L = null!;
    public GameObject Level09L = null!;
    public GameObject Level10L = null!;
    public GameObject Level11L = null!;
    public GameObject Level12L = null!;
    public GameObject Level13L = null!;
    public GameObject Level14L = null!;
    public GameObject Level15L = null!;
    public GameObject Level16L = null!;
    public GameObject Level17L = null!;
    public GameObject Level18L = null!;
    public GameObject Level19L = null!;
    public GameObject Level20L = null!;
    public GameObject Level21L = null!;
    public GameObject Level22L = null!;
    public GameObject Level23L = null!;
    public GameObject Level24L = null!;
    public GameObject Level25L = null!;
    public GameObject Level26L = null!;
    public GameObject Level27L = null!;
    public GameObject Level28L = null!;
    public GameObject Level29L = null!;
    public GameObject Level30L = null!;
    public GameObject Level31L = null!;
    public GameObject Level32L = null!;
    public GameObject Level33L = null!;
    public GameObject Level34L = null!;
    public GameObject Level35L = null!;
    public GameObject Level36L = null!;
    public GameObject Level37L = null!;
    public GameObject Level38L = null!;
    public GameObject Level39L = null!;
    public GameObject Level40L = null!;

    /// <summary>
    /// The four helpers are made on first use and then kept for the life of this component. They
    /// take their references at that moment, so an array assigned to Cards or TrainImages later
    /// does not reach them.
    /// </summary>
    private TrainRecommendationOffer? offer;
    private MissionLocks? locks;
    private MusicSetting? music;
    private MissionBoard? board;

    // The numbered slot flags and mission handlers are kept whole, even those nothing calls: the rules name each of them.
    public static bool Level01 { get => MissionSlots.Get(1); set => MissionSlots.Set(1, value); }

    /// <summary>
    /// The setter writes one slot by number, while StartMission picks its slot through SelectOnly.
    /// The value is shared by all instances of this component, since nothing is stored here.
    /// </summary>
    public static bool Level02 { get => MissionSlots.Get(2); set => MissionSlots.Set(2, value); }

    public static bool Level03 { get => MissionSlots.Get(3); set => MissionSlots.Set(3, value); }

    public static bool Level04 { get => MissionSlots.Get(4); set => MissionSlots.Set(4, value); }

    public static bool Level05 { get => MissionSlots.Get(5); set => MissionSlots.Set(5, value); }

    public static bool Level06 { get => MissionSlots.Get(6); set => MissionSlots.Set(6, value); }

    public static bool Level07 { get => MissionSlots.Get(7); set => MissionSlots.Set(7, value); }

    public static bool Level08 { get => MissionSlots.Get(8); set => MissionSlots.Set(8, value); }

    public static bool Level09 { get => MissionSlots.Get(9); set => MissionSlots.Set(9, value); }

    public static bool Level10 { get => MissionSlots.Get(10); set => MissionSlots.Set(10, value); }

    public static bool Level11 { get => MissionSlots.Get(11); set => MissionSlots.Set(11, value); }

    public static bool Level12 { get => MissionSlots.Get(12); set => MissionSlots.Set(12, value); }

    public static bool Level13 { get => MissionSlots.Get(13); set => MissionSlots.Set(13, value); }

    public static bool Level14 { get => MissionSlots.Get(14); set => MissionSlots.Set(14, value); }

    public static bool Level15 { get => MissionSlots.Get(15); set => MissionSlots.Set(15, value); }

    public static bool Level16 { get => MissionSlots.Get(16); set => MissionSlots.Set(16, value); }

    public static bool Level17 { get => MissionSlots.Get(17); set => MissionSlots.Set(17, value); }

    public static bool Level18 { get => MissionSlots.Get(18); set => MissionSlots.Set(18, value); }

    public static bool Level19 { get => MissionSlots.Get(19); set => MissionSlots.Set(19, value); }

    public static bool Level20 { get => MissionSlots.Get(20); set => MissionSlots.Set(20, value); }

    public static bool Level21 { get => MissionSlots.Get(21); set => MissionSlots.Set(21, value); }

    public static bool Level22 { get => MissionSlots.Get(22); set => MissionSlots.Set(22, value); }

    public static bool Level23 { get => MissionSlots.Get(23); set => MissionSlots.Set(23, value); }

    public static bool Level24 { get => MissionSlots.Get(24); set => MissionSlots.Set(24, value); }

    public static bool Level25 { get => MissionSlots.Get(25); set => MissionSlots.Set(25, value); }

    public static bool Level26 { get => MissionSlots.Get(26); set => MissionSlots.Set(26, value); }

    public static bool Level27 { get => MissionSlots.Get(27); set => MissionSlots.Set(27, value); }

    public static bool Level28 { get => MissionSlots.Get(28); set => MissionSlots.Set(28, value); }

    public static bool Level29 { get => MissionSlots.Get(29); set => MissionSlots.Set(29, value); }

    public static bool Level30 { get => MissionSlots.Get(30); set => MissionSlots.Set(30, value); }

    public static bool Level31 { get => MissionSlots.Get(31); set => MissionSlots.Set(31, value); }

    public static bool Level32 { get => MissionSlots.Get(32); set => MissionSlots.Set(32, value); }

    public static bool Level33 { get => MissionSlots.Get(33); set => MissionSlots.Set(33, value); }

    public static bool Level34 { get => MissionSlots.Get(34); set => MissionSlots.Set(34, value); }

    public static bool Level35 { get => MissionSlots.Get(35); set => MissionSlots.Set(35, value); }

    public static bool Level36 { get => MissionSlots.Get(36); set => MissionSlots.Set(36, value); }

    public static bool Level37 { get => MissionSlots.Get(37); set => MissionSlots.Set(37, value); }

    public static bool Level38 { get => MissionSlots.Get(38); set => MissionSlots.Set(38, value); }

    public static bool Level39 { get => MissionSlots.Get(39); set => MissionSlots.Set(39, value); }

    public static bool Level40 { get => MissionSlots.Get(40); set => MissionSlots.Set(40, value); }

    /// <summary>The mission board: finished marks, records and the next mission to play.</summary>
    public MissionBoard Board => board ??= new MissionBoard(Services.Prefs, Cards);

    /// <summary>
    /// The views are gathered into one object so that the offer works on the panel without knowing
    /// this component.
    /// </summary>
    private TrainRecommendationOffer Offer => offer ??= new TrainRecommendationOffer(Services.Prefs, new RecommendationViews(TrainRecommendation, TrainImages, BuyByCash, SelectBtn) { Prices = TrainPrices });

    /// <summary>
    /// Passes the LockOverlay method rather than the overlays themselves, so the numbered fields
    /// are read when the locks ask for them. A number outside 2 to 40 would throw there.
    /// </summary>
    private MissionLocks Locks => locks ??= new MissionLocks(Services.Prefs, LockOverlay);

    /// <summary>
    /// Built from the save and the audio host; Update applies it on each frame.
    /// </summary>
    private MusicSetting Music => music ??= new MusicSetting(Services.Prefs, Host.Audio);

    /// <summary>Reads slot flag n (1..40).</summary>
    public static bool GetSlot(int n) => MissionSlots.Get(n);

    /// <summary>Sets slot flag n (1..40).</summary>
    public static void SetSlot(int n, bool value) => MissionSlots.Set(n, value);

    /// <summary>
    /// Brings the scene to its resting state: panel closed, slots reset, board filled. The scene
    /// builder must have set the cards and panel views by now, because the helpers built here take
    /// them over.
    /// </summary>
    public override void Start()
    {
        Host.KeepAwake = true;
        // Minus one is no index into TrainImages, so this call names no train; the panel itself is
        // closed two steps later.
        Offer.ShowTrainImage(-1);
        AdsManager.instance?.OnShowBannerbottom();
        Offer.Close();
        // Clears the slot chosen on an earlier visit, since the flags are static and outlast the
        // scene. StartMission selects a new one.
        MissionSlots.Reset();
        // Needed before the first Update: Show works out the next mission, and Follow compares the
        // cards with it on each frame.
        Board.Show();
        Services.Analytics.LogEvent("C_041_LevelSelectionSceneLoaded");
    }

    /// <summary>
    /// Runs each frame, so a change in the save, such as a purchase, can reach the buttons and
    /// locks without reopening the scene. The board's texts are not refreshed here; just its
    /// highlight and its Enter shortcut follow the focus.
    /// </summary>
    public override void Update()
    {
        Music.Apply();
        Offer.RefreshButtons();
        Locks.Refresh();
        Board.Follow(Host.Ui.Focused);
        // While the condition holds, the same value 1 is written again on each frame, which leaves
        // the result unchanged. Nothing here sets it back.
        if (PrefKeys.AllMissionsBeforeLastDone(Services.Prefs))
        {
            Services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        }
    }

    /// <summary>
    /// Returns to the train selection. The banner is hidden as well, and as elsewhere in this class
    /// the ad call is skipped when there is no ads manager.
    /// </summary>
    public void backbtn()
    {
        Host.LoadScene(SceneIndex.TrainSelection);
        AdsManager.instance?.Onbannerhidebottom();
    }

    /// <summary>
    /// The numbered handlers differ just in the number they pass, so all rules for starting a
    /// mission belong in StartMission.
    /// </summary>
    public void level1() => StartMission(1);

    public void level2() => StartMission(2);

    public void level3() => StartMission(3);

    public void level4() => StartMission(4);

    public void level5() => StartMission(5);

    public void level6() => StartMission(6);

    public void level7() => StartMission(7);

    public void level8() => StartMission(8);

    public void level9() => StartMission(9);

    public void level10() => StartMission(10);

    public void level11() => StartMission(11);

    public void level12() => StartMission(12);

    public void level13() => StartMission(13);

    public void level14() => StartMission(14);

    public void level15() => StartMission(15);

    public void level16() => StartMission(16);

    public void level17() => StartMission(17);

    public void level18() => StartMission(18);

    public void level19() => StartMission(19);

    public void level20() => StartMission(20);

    public void level21() => StartMission(21);

    public void level22() => StartMission(22);

    public void level23() => StartMission(23);

    public void level24() => StartMission(24);

    public void level25() => StartMission(25);

    public void level26() => StartMission(26);

    public void level27() => StartMission(27);

    public void level28() => StartMission(28);

    public void level29() => StartMission(29);

    public void level30() => StartMission(30);

    public void level31() => StartMission(31);

    public void level32() => StartMission(32);

    public void level33() => StartMission(33);

    public void level34() => StartMission(34);

    public void level35() => StartMission(35);

    public void level36() => StartMission(36);

    public void level37() => StartMission(37);

    public void level38() => StartMission(38);

    public void level39() => StartMission(39);

    public void level40() => StartMission(40);

    /// <summary>
    /// Takes the recommended train, then loads the mission that StartMission left in EnvtoLoad.
    /// Select comes first so that the choice is made before the loading screen starts to build the
    /// mission's scene.
    /// </summary>
    public void SelectBtnRecommendedPanel()
    {
        AdsManager.instance?.Onbannerhidebottom();
        Offer.Select();
        LoadEnvironment();
    }

    /// <summary>
    /// Loads the pending mission only if the purchase went through. On a false answer no scene is
    /// loaded, and EnvtoLoad keeps the mission for another press.
    /// </summary>
    public void BuyByCashMethod()
    {
        AdsManager.instance?.Onbannerhidebottom();
        if (Offer.Buy())
        {
            LoadEnvironment();
        }
    }

    /// <summary>
    /// Declines the offer but still plays the mission, with no change of train made here.
    /// </summary>
    public void RecommendationDeny()
    {
        AdsManager.instance?.Onbannerhidebottom();
        Offer.Close();
        LoadEnvironment();
    }

    /// <summary>
    /// Cancels the start: the panel closes, the banner returns and nothing is loaded. The slot and
    /// EnvtoLoad keep the cancelled mission until the next StartMission overwrites them.
    /// </summary>
    public void BackfromRecommendation()
    {
        Offer.Close();
        AdsManager.instance?.OnShowBannerbottom();
    }

    /// <summary>The lock overlay of mission n (2..40).</summary>
    public GameObject LockOverlay(int n) => n switch
    {
        2 => Level02L,
        3 => Level03L,
        4 => Level04L,
        5 => Level05L,
        6 => Level06L,
        7 => Level07L,
        8 => Level08L,
        9 => Level09L,
        10 => Level10L,
        11 => Level11L,
        12 => Level12L,
        13 => Level13L,
        14 => Level14L,
        15 => Level15L,
        16 => Level16L,
        17 => Level17L,
        18 => Level18L,
        19 => Level19L,
        20 => Level20L,
        21 => Level21L,
        22 => Level22L,
        23 => Level23L,
        24 => Level24L,
        25 => Level25L,
        26 => Level26L,
        27 => Level27L,
        28 => Level28L,
        29 => Level29L,
        30 => Level30L,
        31 => Level31L,
        32 => Level32L,
        33 => Level33L,
        34 => Level34L,
        35 => Level35L,
        36 => Level36L,
        37 => Level37L,
        38 => Level38L,
        39 => Level39L,
        40 => Level40L,
        _ => throw new ArgumentOutOfRangeException(nameof(n), n, "missions 2 to 40 have lock overlays"),
    };

    /// <summary>Fills the lock overlay reference of mission n (2..40); used by the scene builder.</summary>
    public void SetLockOverlay(int n, GameObject overlay)
    {
        // Must match LockOverlay case by case, or a lock would be filled under one number and
        // looked up under another. Mission 1 and numbers above 40 throw, as they do there.
        switch (n)
        {
            case 2: Level02L = overlay; break;
            case 3: Level03L = overlay; break;
            case 4: Level04L = overlay; break;
            case 5: Level05L = overlay; break;
            case 6: Level06L = overlay; break;
            case 7: Level07L = overlay; break;
            case 8: Level08L = overlay; break;
            case 9: Level09L = overlay; break;
            case 10: Level10L = overlay; break;
            case 11: Level11L = overlay; break;
            case 12: Level12L = overlay; break;
            case 13: Level13L = overlay; break;
            case 14: Level14L = overlay; break;
            case 15: Level15L = overlay; break;
            case 16: Level16L = overlay; break;
            case 17: Level17L = overlay; break;
            case 18: Level18L = overlay; break;
            case 19: Level19L = overlay; break;
            case 20: Level20L = overlay; break;
            case 21: Level21L = overlay; break;
            case 22: Level22L = overlay; break;
            case 23: Level23L = overlay; break;
            case 24: Level24L = overlay; break;
            case 25: Level25L = overlay; break;
            case 26: Level26L = overlay; break;
            case 27: Level27L = overlay; break;
            case 28: Level28L = overlay; break;
            case 29: Level29L = overlay; break;
            case 30: Level30L = overlay; break;
            case 31: Level31L = overlay; break;
            case 32: Level32L = overlay; break;
            case 33: Level33L = overlay; break;
            case 34: Level34L = overlay; break;
            case 35: Level35L = overlay; break;
            case 36: Level36L = overlay; break;
            case 37: Level37L = overlay; break;
            case 38: Level38L = overlay; break;
            case 39: Level39L = overlay; break;
            case 40: Level40L = overlay; break;
            default: throw new ArgumentOutOfRangeException(nameof(n), n, "missions 2 to 40 have lock overlays");
        }
    }

    /// <summary>
    /// Common path of all mission buttons. The scene and slot are stored before the offer is made,
    /// because an open panel ends this call without loading and its buttons later rely on both.
    /// </summary>
    private void StartMission(int n)
    {
        var mission = MissionTable.Get(n);
        EnvtoLoad = mission.SceneIndex;
        // The slot number comes from the mission table, not from n, so a change to the table's
        // slots needs no change here.
        MissionSlots.SelectOnly(mission.SlotFlag);
        // Missions 2 and 3 are left out, so their banner stays while an offer is open and is
        // hidden below if there is none. Mission 5, for example, hides it at once in either case.
        if (n == 1 || n >= 4)
        {
            AdsManager.instance?.Onbannerhidebottom();
        }
        // True means that the panel has taken over and its buttons decide what follows. False
        // means that there is nothing to offer for this tier, so the mission loads straight away.
        if (!Offer.Offer(mission.Tier))
        {
            if (n is 2 or 3)
            {
                AdsManager.instance?.Onbannerhidebottom();
            }
            LoadEnvironment();
        }
        // Logged for each press, whether the mission loads now or waits behind the panel, so a
        // start that is cancelled later is counted too.
        Services.Analytics.LogEvent(mission.SelectionEvent);
    }

    /// <summary>
    /// The target must be set before the scene change: the loading screen reads it in its Start to
    /// begin building the mission's scene, and again about 12 seconds later to open it. Otherwise
    /// it would use the target left from before.
    /// </summary>
    private void LoadEnvironment()
    {
        Loading.LeveltoLoad = EnvtoLoad;
        Host.LoadScene(SceneIndex.Loading);
    }
}
