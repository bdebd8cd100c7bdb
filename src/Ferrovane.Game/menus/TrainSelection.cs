/*
 * Drives the showroom from a single number, Index, which the browse and choose handlers change and
 * Update turns into what is seen. Start puts the first model on show and clears the earlier
 * choice; each frame then announces rewards, hides the buy buttons of owned trains, blends the
 * camera towards the pose for Index and refreshes the balance and browse buttons. Choosing a train
 * sets its static flag, moves Index to ChosenIndex and schedules LeveltoLoad. Ownership and cash
 * live in the preferences, while the train flags and NotEnoughMoney are static and outlast the
 * scene.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Menus;

/// <summary>
/// The showroom: five trains presented one at a time, bought with cash and chosen; choosing sets
/// one train flag and opens mission selection 3 s later.
/// </summary>
public sealed partial class TrainSelection : Component
{
    /// <summary>
    /// The arrays here are indexed by showroom position, and loops run to a fixed 5, so the scene
    /// must fill them with at least five entries, each train carrying an Animator.
    /// </summary>
    public GameObject[] trains = Array.Empty<GameObject>();
    public GameObject[] Selectbtns = Array.Empty<GameObject>();
    public GameObject[] FireEffects = Array.Empty<GameObject>();
    public GameObject btnnext = null!;
    public GameObject btnback = null!;
    public GameObject Cam = null!;
    public GameObject Toast = null!;
    public GameObject[] Specs = Array.Empty<GameObject>();
    public GameObject[] Names = Array.Empty<GameObject>();
    /// <summary>
    /// The number is the showroom position, counted from 0. Position 0 has no buy button.
    /// </summary>
    public GameObject PurchasedLockbtn1 = null!;
    public GameObject PurchasedLockbtn2 = null!;
    public GameObject PurchasedLockbtn3 = null!;
    public GameObject PurchasedLockbtn4 = null!;
    public GameObject LockText = null!;
    public GameObject Canvas = null!;
    /// <summary>
    /// 0 to 4 while browsing, then ChosenIndex. At 5 CameraTarget returns null and the camera would
    /// stay where it is.
    /// </summary>
    public int Index;
    /// <summary>
    /// Seconds left for the not-enough-cash message; it runs down only while NotEnoughMoney is set.
    /// </summary>
    public float timer = 2f;
    /// <summary>
    /// Camera blend rate: each frame covers DeltaTime * Speed of the remaining way, clamped to 1.
    /// With Speed 3 and a 0.02 s frame that is 6 %, so the camera slows as it nears the pose.
    /// </summary>
    public float Speed;
    /// <summary>
    /// Needs six entries: 0 to 4 are the poses of the trains, 5 is the departure shot.
    /// </summary>
    public Transform[] EndMarker = Array.Empty<Transform>();
    public Label PrizeMoneyText = null!;

    /// <summary>`Index` once a train has been chosen: the camera heads for the departure shot.</summary>
    public const int ChosenIndex = 6;

    private const string BalanceFormat = "$$: {00}";
    private readonly MoneyText balance = new(BalanceFormat);

    public override void Start()
    {
        Toast.SetActive(false);
        EnableAnimators();
        Host.KeepAwake = true;
        AdsManager.instance?.OnShowBannerTop();
        ShowFireEffect(-1);
        // The flags are static, so a choice from an earlier visit would otherwise still be set.
        ClearTrainFlags();
        // A mission can leave time frozen, and the camera blend and cash message both advance by
        // Time.DeltaTime.
        Time.TimeScale = 1f;
        Selectbtns[Index].SetActive(true);
        Specs[Index].SetActive(true);
        SetForward(0, 1);
        for (var i = 1; i < 5; i++)
        {
            SetForward(i, 2);
        }
        Services.Analytics.LogEvent("B_010_TrainSelectionSceneLoaded");
    }

    public override void Update()
    {
        ShowPendingReward();
        MarkTutorialEndWhenAllDone();
        HideOwnedBuyButtons();
        if (Host.Input.GetKey(Key.Escape))
        {
            backtomenu();
        }
        BlendCamera();
        PrizeMoneyText.Text = balance.Format(Services.Prefs.GetInt(PrefKeys.PrizeMoney));
        ShowBrowseButtons();
        RunCashMessage();
    }

    /// <summary>Writes the pending key first, so a video reported finished before the call returns still pays.</summary>
    public void WatchVideo()
    {
        // 1 only marks a video as asked for; ShowPendingReward waits for 5.
        Services.Prefs.SetInt(PrefKeys.AdCash, 1);
        AdsManager.instance?.OnShowRewardedvideo();
    }

    public void backtomenu()
    {
        Host.LoadScene(SceneIndex.MainMenu);
        AdsManager.instance?.Onbannerhidetop();
    }

    /// <summary>
    /// Depart invokes this 3 s after a choice, while BlendCamera moves to the departure shot.
    /// </summary>
    public void LeveltoLoad() => Host.LoadScene(SceneIndex.LevelSelection);

    /// <summary>Goes through the loading screen to whatever scene it is set to open next.</summary>
    public void Next_to_Scene() => Host.LoadScene(SceneIndex.Loading);

    public void ToastOff() => Toast.SetActive(false);

    private void ShowPendingReward()
    {
        if (Services.Prefs.GetInt(PrefKeys.AdCash) != 5)
        {
            return;
        }
        Toast.SetActive(true);
        Invoke(ToastOff, 2f);
        Services.Prefs.SetInt(PrefKeys.AdCash, 0);
        var music = Services.Prefs.GetInt(PrefKeys.OnMusic);
        // Stored 1 means music off, so audio stays paused; 0 resumes it. Any other value leaves
        // the pause state alone.
        if (music is 0 or 1)
        {
            Host.Audio.Paused = music == 1;
        }
    }

    private void MarkTutorialEndWhenAllDone()
    {
        if (PrefKeys.AllMissionsBeforeLastDone(Services.Prefs))
        {
            // EngineOn_Method in the mission sets the train moving only once this key is 1.
            Services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        }
    }

    private void HideOwnedBuyButtons()
    {
        // Starts at 1 because position 0 is not for sale. CompletePurchase writes the same
        // ownership key, so a bought train's button stays hidden on later visits.
        for (var k = 1; k <= 4; k++)
        {
            if (Services.Prefs.GetInt(TrainTable.AtPosition(k).OwnershipKey!) == 1)
            {
                BuyButton(k).SetActive(false);
            }
        }
    }

    /// <summary>
    /// Position 0 is left out: ShowNamePlate hides the back button there, and the next button is
    /// still on from position 1.
    /// </summary>
    private void ShowBrowseButtons()
    {
        if (Index is >= 1 and <= 3)
        {
            btnback.SetActive(true);
            btnnext.SetActive(true);
        }
        else if (Index >= 4)
        {
            btnnext.SetActive(false);
            btnback.SetActive(true);
        }
    }

    /// <summary>The not-enough-cash message shows for 2 s; the buy buttons of positions 1 to 3 are made clickable again after it.</summary>
    private void RunCashMessage()
    {
        if (!NotEnoughMoney)
        {
            return;
        }
        LockText.SetActive(true);
        timer -= Time.DeltaTime;
        if (timer <= 0f)
        {
            for (var k = 1; k <= 3; k++)
            {
                SetClickable(BuyButton(k), true);
            }
            NotEnoughMoney = false;
            LockText.SetActive(false);
            // Rearmed here so that the next refused purchase gets its full 2 s.
            timer = 2f;
        }
    }

    private static void SetClickable(GameObject go, bool value)
    {
        var button = go.GetComponent<Button>();
        if (button != null)
        {
            button.Interactable = value;
        }
    }

    /// <summary>
    /// Valid for positions 1 to 4, which is what the callers pass; any other number would also
    /// yield the fourth button.
    /// </summary>
    private GameObject BuyButton(int position) => position switch
    {
        1 => PurchasedLockbtn1,
        2 => PurchasedLockbtn2,
        3 => PurchasedLockbtn3,
        _ => PurchasedLockbtn4,
    };
}
