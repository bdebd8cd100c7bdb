/*
 * Checks the HUD's texts against bare labels: the speed, and the earnings and clock that several
 * panels repeat. Build returns the labels next to the HudTexts that writes to them.
 */
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Mission;

public class HudTextsTests
{
    /// <summary>
    /// Halves go to the even digit: 0.25 gives 2.5 and shows 2, while 0.35 gives 3.5 and shows 4.
    /// The space at the end belongs to the text.
    /// </summary>
    [Theory]
    [InlineData(15.04f, "150 ")]
    [InlineData(0.25f, "2 ")]
    [InlineData(0.35f, "4 ")]
    [InlineData(0f, "0 ")]
    public void The_speed_shows_ten_times_the_published_speed_rounded_half_to_even(float v, string text)
    {
        var (texts, _, _, speed) = Build();
        texts.Speed(v);
        Assert.Equal(text, speed.Text);
    }

    [Fact]
    public void Every_panel_shows_the_same_earnings_and_clock()
    {
        var (texts, cash, clocks, _) = Build(s => s.Services.Prefs.SetInt(PrefKeys.PrizeMoneyCompleted, 175));
        texts.Cash();
        // 2 minutes and 5.4 seconds: the fraction is dropped and the seconds padded to two digits.
        texts.Clock(2f, 5.4f);
        Assert.All(cash, l => Assert.Equal("$$: 175", l.Text));
        Assert.All(clocks, l => Assert.Equal("2:05 ", l.Text));
    }

    private static (HudTexts, Engine.UI.Label[], Engine.UI.Label[], Engine.UI.Label) Build(Action<MissionPartsScene>? prepare = null)
    {
        var s = new MissionPartsScene();
        prepare?.Invoke(s);
        var cash = new[] { s.Text("c1"), s.Text("c2"), s.Text("c3") };
        var clocks = new[] { s.Text("t1"), s.Text("t2"), s.Text("t3"), s.Text("t4") };
        var speed = s.Text("speed");
        return (new HudTexts(s.Services.Prefs, cash, clocks, speed), cash, clocks, speed);
    }
}
