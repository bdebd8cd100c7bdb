/*
 * Checks the fuel gauge by itself, on loose scene parts: how much a frame uses at each speed, then
 * the one-time offer on an empty tank and the refill after a video.
 */
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Mission;

public class FuelGaugeTests
{
    /// <summary>
    /// The bands are open at 2 and closed at 8: 1.99 uses 0.00002, exactly 2 uses nothing, 8 still
    /// uses 0.00008 and 8.01 uses 0.0001.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.99f, 0.00002f)]
    [InlineData(2f, 0f)]
    [InlineData(2.01f, 0.00008f)]
    [InlineData(8f, 0.00008f)]
    [InlineData(8.01f, 0.0001f)]
    [InlineData(-3f, 0f)]
    public void Fuel_is_used_by_speed_band(float v, float perFrame) => Assert.Equal(perFrame, FuelGauge.Rate(v));

    [Fact]
    public void An_empty_tank_opens_the_offer_once_and_freezes_and_a_granted_video_refills_it()
    {
        MissionFlags.Reset();
        var s = new MissionPartsScene();
        var fuel = s.Gauge("Fuel", 0.00001f);
        var panel = s.Object("FuelPanel", active: false);
        var gauge = new FuelGauge(s.Services.Prefs, s.Host.Time, fuel, panel);
        gauge.Use(12f, paused: true);
        Assert.Equal(0.00001f, fuel.FillAmount);
        // At speed 12 a frame uses 0.0001, more than the 0.00001 left, so the tank is empty.
        gauge.Use(12f, paused: false);
        gauge.EmptyTank();
        Assert.Equal((true, 0f), (panel.ActiveSelf, s.Host.Time.TimeScale));
        // Closed by hand, so that a second opening would show.
        panel.SetActive(false);
        gauge.EmptyTank();
        Assert.False(panel.ActiveSelf);
        s.Services.Prefs.SetInt(PrefKeys.Adfuel, 2);
        gauge.Refill();
        Assert.Equal((0.6f, 1f, false, 0), (fuel.FillAmount, s.Host.Time.TimeScale, GameplayManager.FuelOnce, s.Services.Prefs.GetInt(PrefKeys.Adfuel)));
    }
}
