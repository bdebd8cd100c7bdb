using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Mission;

/// <summary>The HUD's and the panels' texts: earnings, clock and speed, each rebuilt only when its value changes.</summary>
public sealed class HudTexts
{
    private readonly IPreferences prefs;
    private readonly Label[] cash;
    private readonly Label[] clocks;
    private readonly Label speed;
    private readonly MissionClock clock = new();
    private int shownCash = int.MinValue;
    private string cashText = "";
    private int shownSpeed = int.MinValue;

    /// <param name="cash">The fail, complete and pause panels' earnings texts.</param>
    /// <param name="clocks">The HUD clock, then the fail, pause and complete panels' clocks.</param>
    public HudTexts(IPreferences prefs, Label[] cash, Label[] clocks, Label speed)
    {
        this.prefs = prefs;
        this.cash = cash;
        this.clocks = clocks;
        this.speed = speed;
    }

    /// <summary>The texts this mission can show, built now rather than while the train is driving.</summary>
    public static void Prepare(float timer, float sliderMax)
    {
        MissionClock.Prepare(timer);
        CashText.Prepare();
        HudText.Prepare((int)MathF.Ceiling(sliderMax * 10f) + 10);
    }

    /// <summary>"$$: " and the mission earnings.</summary>
    public void Cash()
    {
        var value = prefs.GetInt(PrefKeys.PrizeMoneyCompleted);
        if (value != shownCash)
        {
            shownCash = value;
            cashText = CashText.Of(value);
        }
        foreach (var l in cash)
        {
            l.Text = cashText;
        }
    }

    public void Clock(float minutes, float second)
    {
        var text = clock.Text(minutes, second);
        foreach (var l in clocks)
        {
            l.Text = text;
        }
    }

    /// <summary>Display speed: ten times the published speed, rounded half to even, and a space.</summary>
    public void Speed(float v)
    {
        var display = (int)MathF.Round(v * 10f, MidpointRounding.ToEven);
        if (display != shownSpeed)
        {
            shownSpeed = display;
            speed.Text = HudText.WithSpace(display);
        }
    }
}
