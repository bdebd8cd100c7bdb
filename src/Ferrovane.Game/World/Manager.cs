using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;

namespace Ferrovane.Game.World;

/// <summary>
/// The track trigger handler on the player's train: the zones it passes, by the other collider's tag,
/// become track flags and a few immediate scene changes (<see cref="TrackZones"/>, <see cref="TrackStops"/>).
/// </summary>
public sealed class Manager : Component
{
    public static bool failed;
    public static bool laevelfailedNR;
    public static bool speedslow;
    public static bool exit;
    public static bool complete;
    public static bool completes;
    public static bool DropStays;
    public static bool DropStay;
    public static bool once;
    public static bool dropmsg;
    public static bool Instation;
    public static bool StagRun;
    public static bool Right;
    public static bool Left;
    public static bool Rights;
    public static bool Lefts;
    public static bool OffJunction;

    /// <summary>Other trains: entry 0 carries a TrainManager, entries 1..8 spline followers.</summary>
    public GameObject[] AITrain = new GameObject[9];
    public GameObject[] DropCharacters = new GameObject[3];
    public GameObject StopHurdledrop = null!;
    public GameObject SaveZoneMessage = null!;
    public GameObject DroppointCharacters = null!;
    public GameObject Cam = null!;
    public GameObject canvas = null!;
    public GameObject CamParticle = null!;

    // Delayed calls made while driving keep their delegates, made with the component, so a zone costs no allocation.
    private readonly Action saveZoneCall;
    private readonly Action camOnCall;
    private readonly Action hurdleOnCall;
    private readonly Action camOffCall;
    private TrackStops stops = null!;
    private TrackZones zones = null!;
    private OtherTrains others = null!;

    public Manager()
    {
        saveZoneCall = SaveZone;
        camOnCall = CamOn;
        hurdleOnCall = HurdleOn;
        camOffCall = CamOff;
    }

    public override void Awake()
    {
        others = new OtherTrains(AITrain, Debug);
        stops = new TrackStops(DropCharacters, DroppointCharacters, Cam, canvas, StopHurdledrop, ScheduleDropView);
        zones = new TrackZones(Debug, stops, others, CamParticle, SaveZoneMessage, () => Invoke(saveZoneCall, 3f));
    }

    public override void Start()
    {
        TrackFlags.Reset();
        canvas.SetActive(false);
        Cam.SetActive(false);
        DroppointCharacters.SetActive(false);
        SaveZoneMessage.SetActive(false);
        stops.SetDropCharacters(false);
        others.SetFollowers(false);
    }

    public override void Update()
    {
        if (Services.Prefs.GetInt(PrefKeys.Revive) == RewardStates.Granted)
        {
            failed = false;
        }
        if (complete || failed || GameplayManager.levelpause)
        {
            Host.Audio.Paused = true;
        }
        if (Host.Scene.BuildIndex == SceneIndex.City)
        {
            CamParticle.SetActive(false);
        }
        if (failed)
        {
            // The derailed train spins about its own up axis.
            Transform.Rotate(Axes.Up, 90f * Time.DeltaTime);
        }
    }

    public override void OnTriggerEnter(BoxCollider other) => zones.Enter(other.Tag);

    public override void OnTriggerStay(BoxCollider other) => zones.Stay(other.Tag);

    public override void OnTriggerExit(BoxCollider other) => zones.Exit(other.Tag);

    /// <summary>The drop-off view, counted from the moment the train stood still.</summary>
    private void ScheduleDropView()
    {
        Invoke(camOnCall, 2f);
        Invoke(hurdleOnCall, 3f);
        Invoke(camOffCall, 4f);
    }

    public void CamOn() => stops.CamOn();

    public void HurdleOn() => stops.HurdleOn();

    public void CamOff() => stops.CamOff();

    public void SaveZone() => SaveZoneMessage.SetActive(false);
}
