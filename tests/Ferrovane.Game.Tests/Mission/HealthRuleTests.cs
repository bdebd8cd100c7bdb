/*
 * Checks the health rule on loose scene parts: the drain and warning for speeding in a limit, and
 * the single request for a revive offer when health is gone. Rule builds it with a callback that
 * counts the offers.
 */
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.Mission;

public class HealthRuleTests
{
    /// <summary>
    /// The HUD shows ten times this speed, so 15 reads as 150, and exactly 15 still costs nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 15.01f, true)]
    [InlineData(true, 15f, false)]
    [InlineData(false, 30f, false)]
    public void Health_drains_only_above_150_in_a_speed_limit(bool inLimit, float v, bool drains)
    {
        TrackFlags.Reset();
        Manager.speedslow = inLimit;
        var (rule, health, warning, _) = Rule(0.5f);
        rule.OverSpeed(v);
        Assert.Equal((drains, drains), (health.FillAmount < 0.5f, warning.ActiveSelf));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Health_at_0_asks_for_the_revive_offer_unless_the_mission_is_finishing(bool finishing, int offers)
    {
        var (rule, health, _, asked) = Rule(0f);
        rule.Out(finishing);
        // The second call must not ask again; the first has already lifted the fill from 0 to
        // 0.00001.
        rule.Out(finishing);
        Assert.Equal(offers, asked());
        Assert.Equal(offers == 1, rule.RanOut);
        Assert.Equal(offers == 1 ? 0.00001f : 0f, health.FillAmount);
    }

    private static (HealthRule, Engine.UI.Image, Engine.Core.GameObject, Func<int>) Rule(float fill)
    {
        var s = new MissionPartsScene();
        var health = s.Gauge("Health", fill);
        var warning = s.Object("SpeedWarning", false);
        var offers = 0;
        var rule = new HealthRule(s.Services.Prefs, health, warning, s.Object("HealthObj", false), () => offers++);
        // The count is handed out as a function, since a plain number would be copied while still
        // 0.
        return (rule, health, warning, () => offers);
    }
}
