using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Mission;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes;

/// <summary>The cameras of a driving scene, for the controller and the track trigger handler to reference.</summary>
/// <param name="StartCam">Intro camera (GameplayManager.StartCam).</param>
/// <param name="MainCam">Driving camera with the chase camera and the horn's audio source (GameplayManager.MainCam).</param>
/// <param name="CabinView">Cabin interior around the driving camera (ChaseCam.CabinView).</param>
/// <param name="DropCam">Camera of the drop-off view, hidden (Manager.Cam).</param>
/// <param name="CamParticle">Weather effect carried by the driving camera (Manager.CamParticle).</param>
public sealed record CameraRigObjects(
    GameObject StartCam,
    GameObject MainCam,
    GameObject CabinView,
    GameObject DropCam,
    GameObject CamParticle,
    ChaseCam Chase,
    MainCamera Intro);
