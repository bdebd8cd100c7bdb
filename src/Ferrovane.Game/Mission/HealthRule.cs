using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Mission;

/// <summary>Health and over-speed: above 150 in a speed limit the warning shows and health drains; at 0 the revive offer follows.</summary>
public sealed class HealthRule
{
    private readonly IPreferences prefs;
    private readonly Image health;
    private readonly GameObject warning;
    private readonly GameObject healthLoss;
    private readonly Action offerRevive;

    public HealthRule(IPreferences prefs, Image health, GameObject warning, GameObject healthLoss, Action offerRevive)
    {
        this.prefs = prefs;
        this.health = health;
        this.warning = warning;
        this.healthLoss = healthLoss;
        this.offerRevive = offerRevive;
    }

    /// <summary>Where an emptied gauge is held, just above 0, while the revive is offered.</summary>
    public const float EmptyHold = 0.00001f;

    /// <summary>Health ran out, and no time-out has come since (what "TimeBased" = 2 says).</summary>
    public bool RanOut { get; set; }

    public void OverSpeed(float v)
    {
        var over = Manager.speedslow && v > 15f;
        warning.SetActive(over);
        healthLoss.SetActive(over);
        if (over)
        {
            health.FillAmount -= 0.0015f;
        }
    }

    /// <summary>Health at 0 offers the revive once: the gauge is set just above 0.</summary>
    public void Out(bool finishing)
    {
        if (health.FillAmount <= 0f && !finishing)
        {
            offerRevive();
            health.FillAmount = EmptyHold;
            prefs.SetInt(PrefKeys.TimeBased, 2);
            RanOut = true;
        }
    }
}
