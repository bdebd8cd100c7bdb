using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Services;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Mission;

/// <summary>The mission's three sounds: station ambience, engine and brake, by the sound setting and what the train does.</summary>
public sealed class MissionSounds
{
    private readonly IPreferences prefs;
    private readonly AudioSource station;
    private readonly AudioSource engine;
    private readonly AudioSource brake;

    public MissionSounds(IPreferences prefs, AudioSource station, AudioSource engine, AudioSource brake)
    {
        this.prefs = prefs;
        this.station = station;
        this.engine = engine;
        this.brake = brake;
    }

    public bool SoundsOff => prefs.GetInt(PrefKeys.OnSound) == 1;

    public void SetVolumes(float v)
    {
        station.Volume = v;
        engine.Volume = v;
        brake.Volume = v;
    }

    /// <summary>When the controller is created: silent with sound switched off, half volume otherwise.</summary>
    public void ApplySetting() => SetVolumes(SoundsOff ? 0f : 0.5f);

    /// <summary>Every mission begins at a station, engine quiet.</summary>
    public void AtStart()
    {
        brake.Stop();
        GameplayManager.Stationsoundonce = false;
        engine.Stop();
        station.Play();
    }

    public void EngineVolume(float trainSpeed) => engine.Volume = trainSpeed == 0f || SoundsOff ? 0f : 1f;

    public void StationStep(bool tutorialDone)
    {
        if (!Manager.Instation)
        {
            station.Volume -= 0.1f;
            return;
        }
        if (!tutorialDone)
        {
            station.Volume = 0f;
            return;
        }
        if (prefs.GetInt(PrefKeys.OnSound) == 0)
        {
            station.Volume += 0.2f;
            engine.Volume = 1f;
            brake.Volume = 1f;
        }
        if (!GameplayManager.Stationsoundonce)
        {
            station.Stop();
            station.Play();
            GameplayManager.Stationsoundonce = true;
        }
    }

    public void MuteOnOutcome()
    {
        if (GameplayManager.levelcomplete || GameplayManager.levelfail || GameplayManager.levelpause)
        {
            SetVolumes(0f);
        }
    }

    public void EngineOn() => engine.Play();

    public void EngineOff() => engine.Stop();

    /// <summary>Back from a pause: full volume, or silence with sound switched off.</summary>
    public void Restore() => SetVolumes(SoundsOff ? 0f : 1f);
}
