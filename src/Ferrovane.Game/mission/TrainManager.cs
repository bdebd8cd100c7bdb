using System.Collections;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Splines;

namespace Ferrovane.Game.Mission;

/// <summary>
/// Decides the train's speed every frame (the HUD slider for the player's train, a fixed 10 for others),
/// lays its cars out behind each other and keeps them at their spacing.
/// </summary>
public sealed partial class TrainManager
{
    /// <summary>Speed of a train that is not the player's once it is active.</summary>
    public const float OtherTrainSpeed = 10f;

    /// <summary>Slider units the brake takes off per frame while held.</summary>
    public const float BrakeStep = 0.4f;

    private TrainCarManager[] Cars = Array.Empty<TrainCarManager>();

    /// <summary>The cars in layout order (frontmost, greatest spline distance, first).</summary>
    public IReadOnlyList<TrainCarManager> CarList => Cars;

    public override void Awake()
    {
        LayOut();
        Speed = 0f;
        Host.Audio.Paused = false;
    }

    public override void Start() => StartCoroutine(LayOutOnceSplineIsReady());

    private IEnumerator LayOutOnceSplineIsReady()
    {
        while (Spline == null || !Spline.IsInitialized)
        {
            yield return null;
        }
        LayOut();
    }

    /// <summary>Binds every car and puts it one car pitch behind the one ahead, starting at Position.</summary>
    private void LayOut()
    {
        Cars = GameObject.GetComponentsInChildren<TrainCarManager>().ToArray();
        var p = Position - CarSize / 2f;
        foreach (var car in Cars)
        {
            car.Setup();
            car.Position = p;
            p -= CarSize + CarGap;
        }
    }

    public override void Update()
    {
        if (IsPlayer)
        {
            speedcheck = Speed;
        }
        DropOffStop();
        FinalStop();
        Failure();
        Brake();
        Drive();
        HoldStill(GameplayManager.TimesUp);
        HoldStill(GameplayManager.Engine_off);
    }

    public override void LateUpdate()
    {
        AdoptSplineOfCars();
        KeepSpacing();
    }
}
