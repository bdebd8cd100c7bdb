using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Mission;

/// <summary>The fuel gauge: used by speed band every frame, opening the offer when empty, refilled by a video.</summary>
public sealed class FuelGauge
{
    private readonly IPreferences prefs;
    private readonly GameTime time;
    private readonly Image fuel;
    private readonly GameObject panel;

    public FuelGauge(IPreferences prefs, GameTime time, Image fuel, GameObject panel)
    {
        this.prefs = prefs;
        this.time = time;
        this.fuel = fuel;
        this.panel = panel;
    }

    /// <summary>Fuel per frame by speed band; standing still and exactly 2 use none.</summary>
    public static float Rate(float v) => v switch
    {
        > 8f => 0.0001f,
        > 2f => 0.00008f,
        > 0f and < 2f => 0.00002f,
        _ => 0f,
    };

    /// <summary>A granted fuel video ("Adfuel" = 2), or a second-network video finished while the tank is empty, refills to 0.6 and unfreezes.</summary>
    public void Refill()
    {
        if (prefs.GetInt(PrefKeys.Adfuel) == RewardStates.Granted)
        {
            fuel.FillAmount = 0.6f;
            prefs.SetInt(PrefKeys.Adfuel, RewardStates.None);
            panel.SetActive(false);
            time.TimeScale = 1f;
            GameplayManager.FuelOnce = false;
        }
        // Read and lowered in one step: a raise from the advert thread between a read and a separate write would be lost.
        if (GameplayManager.TakeVideoCompleted())
        {
            // Only an empty tank is the fuel offer's video: a double-cash video watched behind the complete
            // or fail panel must not set the game running again.
            if (fuel.FillAmount <= 0f)
            {
                fuel.FillAmount = 0.6f;
                time.TimeScale = 1f;
                panel.SetActive(false);
            }
        }
    }

    /// <summary>An empty tank opens the offer once and freezes the game.</summary>
    public void EmptyTank()
    {
        if (fuel.FillAmount <= 0f && !GameplayManager.FuelOnce)
        {
            panel.SetActive(true);
            time.TimeScale = 0f;
            GameplayManager.FuelOnce = true;
        }
    }

    /// <summary>No fuel is used while the pause panel is open.</summary>
    public void Use(float v, bool paused)
    {
        if (!paused)
        {
            fuel.FillAmount -= Rate(v);
        }
    }
}
