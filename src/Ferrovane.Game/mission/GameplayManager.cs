using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Menus;
using Ferrovane.Game.State;
using Ferrovane.Splines;

namespace Ferrovane.Game.Mission;

/// <summary>
/// The referee of a mission: shows the chosen train, prepares the HUD and the intro camera, then turns
/// the train's state and the track flags into gauges, texts, sounds, rewards and the mission's end.
/// </summary>
public sealed partial class GameplayManager
{
    private TrainManager? motion;
    private SplineFollower?[]? carFollowers;

    /// <summary>The train motion of the player's train.</summary>
    public TrainManager Motion => motion ??= Train.GetComponent<TrainManager>()
        ?? throw new SceneBuildException($"scene {Host.Scene.BuildIndex}: object '{Train.Name}' (GameplayManager.Train) has no TrainManager");

    /// <summary>The spline followers of the five moving cars (Train1); a car without one is skipped.</summary>
    public SplineFollower?[] CarFollowers => carFollowers ??= Train1.Select(c => c?.GetComponent<SplineFollower>()).ToArray();

    public override void Awake()
    {
        FindTaggedObjects();
        ShowChosenTrain();
        ApplySoundSetting();
    }

    private void FindTaggedObjects()
    {
        TimesOver = Tagged("TimeUp", TimesOver, nameof(TimesOver));
        FuelPanel = Tagged("FuelPanel", FuelPanel, nameof(FuelPanel));
        LoadingPanel = Tagged("LoadingPanel", LoadingPanel, nameof(LoadingPanel));
        Brake = Tagged("_brake", Brake, nameof(Brake));
        SpeedSlider = Tagged("_speedslider", SpeedSlider, nameof(SpeedSlider));
        TurnSlider = Tagged("_turnslider", TurnSlider, nameof(TurnSlider));
        Cambtn = Tagged("_cambtn", Cambtn, nameof(Cambtn));
        Hornbtn = Tagged("_hornbtn", Hornbtn, nameof(Hornbtn));
        Speedbox = Tagged("_speedbox", Speedbox, nameof(Speedbox));
        Healthbar = Tagged("_health", Healthbar, nameof(Healthbar));
        Fuelbar = Tagged("_fuel", Fuelbar, nameof(Fuelbar));
        Timerbox = Tagged("_timerbox", Timerbox, nameof(Timerbox));
    }

    /// <summary>The first active object with the tag; a scene without one cannot run a mission.</summary>
    private GameObject Tagged(string tag, GameObject? current, string field) =>
        FindWithTag(tag) ?? current
        ?? throw new SceneBuildException($"scene {Host.Scene.BuildIndex}: GameplayManager.{field} needs an active object tagged \"{tag}\"");

    private void ShowChosenTrain()
    {
        if (TrainSelection.train1Selected)
        {
            SetCarRenderers(true);
        }
        var sets = new[] { Train2, Train3, Train4, Train5 };
        for (var n = 2; n <= 5; n++)
        {
            if (TrainSelection.GetTrainFlag(n))
            {
                SetCarRenderers(false);
                ActivateAll(sets[n - 2]);
            }
        }
    }

    private void SetCarRenderers(bool on)
    {
        foreach (var car in Train1)
        {
            if (car == null)
            {
                continue;
            }
            // Only the car's own renderer: the other model sets ride on the car as its children.
            var r = car.GetComponent<MeshRenderer>();
            if (r != null)
            {
                r.Enabled = on;
            }
        }
    }

    private static void ActivateAll(GameObject[] set)
    {
        foreach (var go in set)
        {
            go?.SetActive(true);
        }
    }

    private void ApplySoundSetting()
    {
        var v = Services.Prefs.GetInt(PrefKeys.OnSound) == 1 ? 0f : 0.5f;
        SetSoundVolumes(v);
    }

    private bool SoundsOff => Services.Prefs.GetInt(PrefKeys.OnSound) == 1;

    private bool TutorialDone => Services.Prefs.GetInt(PrefKeys.TutorialEnd) == 1;

    private void SetSoundVolumes(float v)
    {
        StationSound.Volume = v;
        TrainSound.Volume = v;
        BrakeSound.Volume = v;
    }

    private void SetCarDirection(int direction)
    {
        foreach (var f in CarFollowers)
        {
            if (f != null)
            {
                f.Direction = direction;
            }
        }
    }

    private void SetSpeedSlider(float value)
    {
        if (Motion.SpeedSlider != null)
        {
            Motion.SpeedSlider.Value = value;
        }
    }

    private void HideTurnHints()
    {
        TurnRight.SetActive(false);
        TurnLeft.SetActive(false);
    }
}
