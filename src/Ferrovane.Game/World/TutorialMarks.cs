using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;

namespace Ferrovane.Game.World;

/// <summary>The tutorial's pointing hands and animated labels, one pair per control.</summary>
public sealed record TutorialMarks(
    GameObject EngineOnHand, GameObject EngineOffHand, GameObject CamHand, GameObject BrakeHand, GameObject HornHand,
    GameObject SpeedSliderHand, GameObject TurnSliderHand,
    Animator EngineOnMsg, Animator EngineOffMsg, Animator CamMsg, Animator BrakeMsg, Animator HornMsg, Animator TurnMsg);
