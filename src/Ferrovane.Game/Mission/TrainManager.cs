using System.Collections;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Splines;

namespace Ferrovane.Game.Mission;

/// <summary>
/// Decides the train's speed every frame (the HUD slider for the player's train, a fixed 10 for others),
/// lays its cars out behind each other and keeps them at their spacing.
/// </summary>
public sealed class TrainManager : Component
{
    /// <summary>Speed of a train that is not the player's once it is active.</summary>
    public const float OtherTrainSpeed = 10f;

    /// <summary>Slider units the brake takes off per frame while held.</summary>
    public const float BrakeStep = 0.4f;

    /// <summary>The published speed: the player train's speed as of its last frame step.</summary>
    public static float speedcheck;

    public Spline Spline = null!;

    /// <summary>Speed in spline units per second; the HUD shows ten times it.</summary>
    public float Speed;
    public Slider? SpeedSlider;
    public bool IsPlayer;
    public bool IsActive;

    /// <summary>Spline distance of the front end of the first car at layout.</summary>
    public float Position;
    public float CarSize = 10f;
    public float AxisDistance = 8f;
    public float CarGap = 1f;
    public float Limit = 0.2f;

    private TrainCarManager[] Cars = Array.Empty<TrainCarManager>();
    private TrainSpeedRule speedRule = null!;

    /// <summary>The cars in layout order (frontmost, greatest spline distance, first).</summary>
    public IReadOnlyList<TrainCarManager> CarList => Cars;

    public override void Awake()
    {
        speedRule = new TrainSpeedRule(Time, Debug);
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

    private void LayOut()
    {
        Cars = GameObject.GetComponentsInChildren<TrainCarManager>().ToArray();
        CarSpacing.LayOut(Cars, Position, CarSize, CarGap);
    }

    public override void Update()
    {
        if (IsPlayer)
        {
            speedcheck = Speed;
        }
        Speed = speedRule.Step(Speed, SpeedSlider, IsPlayer, IsActive);
    }

    public override void LateUpdate()
    {
        Spline = CarSpacing.SplineOfCars(Cars, Spline)!;
        CarSpacing.Keep(Cars, Spline, CarSize, CarGap, Limit);
    }
}
