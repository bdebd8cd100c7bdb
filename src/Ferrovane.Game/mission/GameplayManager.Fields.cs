/*
 * Holds the scene objects, gauges, labels, sounds and clock values that the mission controller's
 * methods work on. The null! initialisers only silence compiler warnings, so a reference must be
 * assigned before a button or frame step uses it.
 */
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Mission;

/// <summary>The mission controller's scene references and values, as the environment scene sets them.</summary>
public sealed partial class GameplayManager
{
    public GameObject CompletePanel = null!;
    public GameObject FailPanel = null!;
    public GameObject PausePanel = null!;
    /// <summary>
    /// The revive methods reach this through a null check and so work without it; the panels they
    /// touch have no such check.
    /// </summary>
    public GameObject Fire = null!;
    public GameObject Canvas = null!;
    public GameObject MainCam = null!;
    public GameObject StartCam = null!;
    public GameObject SpeedWarning = null!;
    public GameObject HealthObj = null!;
    public GameObject SpeedReward = null!;
    public GameObject Train = null!;
    /// <summary>
    /// The five slots start as null until they are filled.
    /// </summary>
    public GameObject[] Train1 = new GameObject[5];
    public GameObject[] Train2 = new GameObject[5];
    public GameObject[] Train3 = new GameObject[5];
    public GameObject[] Train4 = new GameObject[5];
    public GameObject[] Train5 = new GameObject[5];
    public GameObject EngineOn = null!;
    public GameObject EngineOff = null!;
    public GameObject dropMsg = null!;
    public GameObject TimesOver = null!;
    public GameObject TurnRight = null!;
    public GameObject TurnLeft = null!;
    public GameObject FuelPanel = null!;
    public GameObject Brake = null!;
    public GameObject SpeedSlider = null!;
    public GameObject TurnSlider = null!;
    public GameObject Cambtn = null!;
    public GameObject Hornbtn = null!;
    public GameObject Speedbox = null!;
    public GameObject Healthbar = null!;
    public GameObject Fuelbar = null!;
    public GameObject Timerbox = null!;
    public GameObject RevivePanel = null!;
    public GameObject LoadingPanel = null!;
    /// <summary>
    /// The fill amount is the fuel level itself, not just a picture of it: refusing the offer
    /// writes 0.1 here.
    /// </summary>
    public Image Fuel = null!;
    public Image Health = null!;
    /// <summary>
    /// Its fill is the revive countdown, set back to 0 when the offer opens and when a revive takes
    /// effect.
    /// </summary>
    public Image ReviveImg = null!;
    public Label SpeedText = null!;
    public Label timerText = null!;
    public Label PrizeMoneyTextComplete = null!;
    public Label PrizeMoneyTextFail = null!;
    public Label PrizeMoneyTextPasue = null!;
    public Label TimeTextComplete = null!;
    public Label TimeTextFail = null!;
    public Label TimeTextPasue = null!;
    /// <summary>
    /// Under ClockRule's split, a timer of 125 gives minutes 2 and second 5, while 119.6 gives 1
    /// and 59 because of the cap.
    /// </summary>
    public float second;
    public float minutes;

    /// <summary>Seconds of mission time left; the scene sets the starting value.</summary>
    public float timer;
    public AudioSource StationSound = null!;
    public AudioSource TrainSound = null!;
    public AudioSource BrakeSound = null!;
    /// <summary>
    /// Raised by pausing and lowered by Resume; unlike the static flags, it belongs to this
    /// instance.
    /// </summary>
    public bool fuelstop;
}
