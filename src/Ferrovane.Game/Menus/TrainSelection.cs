using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Menus;

/// <summary>
/// The showroom: the trains of the trains file presented one at a time, bought with cash and chosen; choosing sets
/// one train flag and opens mission selection 3 s later. The scene binds these names; browsing,
/// the camera, buying and its confirmation are their own classes.
/// </summary>
public sealed class TrainSelection : Component
{
    public GameObject[] trains = Array.Empty<GameObject>();
    public GameObject[] Selectbtns = Array.Empty<GameObject>();
    public GameObject[] FireEffects = Array.Empty<GameObject>();
    public GameObject btnnext = null!;
    public GameObject btnback = null!;
    public GameObject Cam = null!;
    public GameObject Toast = null!;
    public GameObject[] Specs = Array.Empty<GameObject>();
    public GameObject[] Names = Array.Empty<GameObject>();
    public GameObject PurchasedLockbtn1 = null!;
    public GameObject PurchasedLockbtn2 = null!;
    public GameObject PurchasedLockbtn3 = null!;
    public GameObject PurchasedLockbtn4 = null!;

    /// <summary>The buy buttons of positions 5 and on, when the trains file lists more than five trains.</summary>
    public GameObject[] MorePurchasedLockbtns = Array.Empty<GameObject>();
    public GameObject LockText = null!;
    public GameObject Canvas = null!;
    public int Index;
    public float timer = ShowroomPurchases.MessageSeconds;
    public float Speed;
    public Transform[] EndMarker = Array.Empty<Transform>();
    public Label PrizeMoneyText = null!;

    /// <summary>Each card's price line, which says "Owned" once the train is owned.</summary>
    public Label[] PriceTexts = Array.Empty<Label>();

    /// <summary>The confirmation asked before a purchase, filled by the scene builder.</summary>
    public ConfirmationViews Confirmation = null!;

    /// <summary>`Index` once a train has been chosen: the camera heads for the departure shot.</summary>
    public const int ChosenIndex = 6;

    private ShowroomBays? bays;
    private ShowroomCamera? camera;
    private ShowroomPurchases? purchases;
    private PurchaseConfirmation? confirm;
    private MusicSetting? music;

    public static bool train1Selected { get => ShowroomLaunchState.Get(1); set => ShowroomLaunchState.Set(1, value); }

    public static bool train2Selected { get => ShowroomLaunchState.Get(2); set => ShowroomLaunchState.Set(2, value); }

    public static bool train3Selected { get => ShowroomLaunchState.Get(3); set => ShowroomLaunchState.Set(3, value); }

    public static bool train4Selected { get => ShowroomLaunchState.Get(4); set => ShowroomLaunchState.Set(4, value); }

    public static bool train5Selected { get => ShowroomLaunchState.Get(5); set => ShowroomLaunchState.Set(5, value); }

    public static bool train6Selected { get => ShowroomLaunchState.Get(6); set => ShowroomLaunchState.Set(6, value); }

    public static bool train7Selected { get => ShowroomLaunchState.Get(7); set => ShowroomLaunchState.Set(7, value); }

    /// <summary>The not-enough-cash message is running (outlives the scene).</summary>
    public static bool NotEnoughMoney { get => ShowroomLaunchState.NotEnoughMoney; set => ShowroomLaunchState.NotEnoughMoney = value; }

    /// <summary>The purchase waiting for the player's answer.</summary>
    public PurchaseConfirmation Confirm => confirm ??= new PurchaseConfirmation(Purchases, Confirmation, Purchase);

    private ShowroomBays Bays => bays ??= new ShowroomBays(new ShowroomBayViews(trains, Selectbtns, Specs, FireEffects, btnnext, btnback));

    private ShowroomCamera Camera => camera ??= new ShowroomCamera(Cam.Transform, EndMarker, Names, btnback);

    private ShowroomPurchases Purchases => purchases ??= new ShowroomPurchases(Services.Prefs, Services.Analytics,
        new ShowroomPurchaseViews([PurchasedLockbtn1, PurchasedLockbtn2, PurchasedLockbtn3, PurchasedLockbtn4, .. MorePurchasedLockbtns], PriceTexts, LockText, PrizeMoneyText)
        {
            ChooseButtons = [.. Selectbtns.Select(b => b.GetComponent<Button>()!)],
        });

    private MusicSetting Music => music ??= new MusicSetting(Services.Prefs, Host.Audio);

    /// <summary>Reads train flag n (1..7).</summary>
    public static bool GetTrainFlag(int n) => ShowroomLaunchState.Get(n);

    /// <summary>Sets train flag n (1..7).</summary>
    public static void SetTrainFlag(int n, bool value) => ShowroomLaunchState.Set(n, value);

    public override void Start()
    {
        Toast.SetActive(false);
        Host.KeepAwake = true;
        AdsManager.instance?.OnShowBannerTop();
        Index = LastDriven();
        ShowroomLaunchState.ClearTrainFlags();
        Time.TimeScale = 1f;
        Bays.Open(Index);
        Camera.Blend(Index, 1f);
        Services.Analytics.LogEvent("B_010_TrainSelectionSceneLoaded");
    }

    public override void Update()
    {
        ShowPendingReward();
        if (PrefKeys.AllMissionsBeforeLastDone(Services.Prefs))
        {
            Services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        }
        if (Host.Input.GetKey(Key.Escape))
        {
            backtomenu();
        }
        Camera.Blend(Index, Time.DeltaTime * Speed);
        Purchases.Refresh();
        Bays.ShowBrowseButtons(Index);
        timer = Purchases.RunCashMessage(timer, Time.DeltaTime);
    }

    public void nextbtn() => Index = Bays.Next(Index);

    public void backbtn() => Index = Bays.Previous(Index);

    public void train01selected() => Choose(1);

    public void train02selected() => Choose(2);

    public void train03selected() => Choose(3);

    public void train04selected() => Choose(4);

    public void train05selected() => Choose(5);

    public void train06selected() => ChooseWithoutModel(6);

    public void train07selected() => ChooseWithoutModel(7);

    /// <summary>The choose button of a position past the fifth: the same path as train01selected to train05selected.</summary>
    public void ChoosePosition(int position) => Choose(position + 1);

    // The numbered purchase handlers are kept whole, even those nothing calls: the rules name each of them.
    public void PurchaseTrain01() => Purchase(1);

    public void PurchaseTrain02() => Purchase(2);

    public void PurchaseTrain03() => Purchase(3);

    public void PurchaseTrain04() => Purchase(4);

    /// <summary>A buy button's click: asks first when the cash covers the price.</summary>
    public void AskPurchase(int position) => Confirm.Ask(position);

    public void ConfirmPurchase() => Confirm.Confirm();

    public void CancelPurchase() => Confirm.Close();

    /// <summary>Writes the pending key first, so a video reported finished before the call returns still pays.</summary>
    public void WatchVideo()
    {
        Services.Prefs.SetInt(PrefKeys.AdCash, RewardStates.Pending);
        AdsManager.instance?.OnShowRewardedvideo();
    }

    public void backtomenu()
    {
        Host.LoadScene(SceneIndex.MainMenu);
        AdsManager.instance?.Onbannerhidetop();
    }

    public void LeveltoLoad() => Host.LoadScene(SceneIndex.LevelSelection);

    /// <summary>Goes through the loading screen to whatever scene it is set to open next.</summary>
    public void Next_to_Scene() => Host.LoadScene(SceneIndex.Loading);

    public void ToastOff() => Toast.SetActive(false);

    /// <summary>Handler K chooses showroom position K - 1; ownership is not tested here (the buy button covers an unowned train's choose button).</summary>
    private void Choose(int k)
    {
        var position = k - 1;
        Bays.StartUp(position);
        ShowroomLaunchState.ClearTrainFlags();
        SetTrainFlag(TrainTable.AtPosition(position).Flag, true);
        Depart();
        Services.Analytics.LogEvent($"B_{4 + k:000}_Train{k}Selected");
    }

    private void ChooseWithoutModel(int flag)
    {
        ShowroomLaunchState.ClearTrainFlags();
        SetTrainFlag(flag, true);
        Depart();
    }

    private void Depart()
    {
        Index = ChosenIndex;
        Invoke(LeveltoLoad, 3f);
        Canvas.SetActive(false);
        AdsManager.instance?.Onbannerhidetop();
    }

    /// <summary>The position of the train whose flag is still set from the last drive, while it is owned; else the first.</summary>
    private int LastDriven()
    {
        for (var position = 0; position < Selectbtns.Length; position++)
        {
            if (GetTrainFlag(TrainTable.AtPosition(position).Flag) && Purchases.Owns(position))
            {
                return position;
            }
        }
        return 0;
    }

    /// <summary>Buys showroom position K for its price when the balance covers it.</summary>
    private void Purchase(int k) => Purchases.Purchase(k);

    private void ShowPendingReward()
    {
        if (Services.Prefs.GetInt(PrefKeys.AdCash) != RewardStates.Paid)
        {
            return;
        }
        Toast.SetActive(true);
        Invoke(ToastOff, 2f);
        Services.Prefs.SetInt(PrefKeys.AdCash, RewardStates.None);
        Music.Apply();
    }
}
