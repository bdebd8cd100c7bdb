/*
 * Holds the scene objects the tutorial steps show and hide, hands through SetActive and labels
 * through Enabled; null! only quiets the compiler, so they must be assigned before a step runs.
 */
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.World;

/// <summary>The tutorial's hands, animated labels, praise message and the turn slider.</summary>
public sealed partial class Tutorial
{
    public GameObject EngineOnHand = null!;
    public GameObject EngineOffHand = null!;
    public GameObject CamHand = null!;
    public GameObject BrakeHand = null!;
    public GameObject HornHand = null!;
    /// <summary>
    /// The speed step has no label, only this hand.
    /// </summary>
    public GameObject SpeedSliderHand = null!;
    public GameObject TurnSliderHand = null!;
    public Animator EngineOnMsg = null!;
    public Animator EngineOffMsg = null!;
    public Animator CamMsg = null!;
    public Animator BrakeMsg = null!;
    public Animator HornMsg = null!;
    public Animator TurnMsg = null!;
    public GameObject AllGood = null!;
    /// <summary>
    /// Re-enabled in each LateUpdate while the turn step waits, since junction points lock it.
    /// </summary>
    public Slider TurnSlider = null!;
}
