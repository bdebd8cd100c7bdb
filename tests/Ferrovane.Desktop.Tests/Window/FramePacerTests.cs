/*
 * Checks how long FramePacer waits after each frame and how its cap is chosen. The waits are
 * tested on a simulated clock, so no test sleeps; the cap comes from CapFor, or from For when a
 * player's choice and a settings value compete.
 */
using Ferrovane.Desktop.Window;
using Ferrovane.Game.Menus;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Window;

public class FramePacerTests
{
    // The work of each frame in milliseconds, then the wait after each; the schedule starts where the first frame ends.
    [Theory]
    [InlineData(60, "5 5 5", "16.67 11.67 11.67")]
    [InlineData(60, "5 30 5 5", "16.67 0 11.67 11.67")]
    [InlineData(60, "5 20 5", "16.67 0 11.67")]
    [InlineData(30, "10 10", "33.33 23.33")]
    [InlineData(0, "1 1", "0 0")]
    public void Each_frame_waits_out_its_share_of_the_cap_and_a_late_one_is_not_made_up(int cap, string work, string waits)
    {
        var pacer = new FramePacer(cap);
        var now = 0.0;
        var seen = new List<double>();
        foreach (var ms in work.Split(' ').Select(double.Parse))
        {
            // At cap 60 a period is 16.67 ms. A 30 ms frame overruns it and waits 0; the 5 ms
            // frame after it waits 11.67, a full period counted from the late frame's end.
            now += ms / 1000;
            var wait = pacer.WaitAfterFrame(now);
            seen.Add(Math.Round(wait * 1000, 2));
            // The clock moves on by the wait as if it had been slept; otherwise the next frame
            // would seem to start too early.
            now += wait;
        }
        Assert.Equal(waits.Split(' ').Select(double.Parse), seen);
    }

    [Theory]
    [InlineData(60, 144, 60)]
    [InlineData(0, 144, 144)]
    [InlineData(0, 0, 60)]
    [InlineData(120, 0, 120)]
    public void The_cap_is_the_setting_or_the_display_rate(int setting, int displayHz, int cap)
    {
        Assert.Equal(cap, FramePacer.CapFor(setting, displayHz));
    }

    // Until the player chooses, the settings file's cap holds; the player's choice goes before it.
    [Theory]
    [InlineData(FrameRateRow.NotChosen, "75", 144, 75)]
    [InlineData(FrameRateRow.NotChosen, "", 144, 60)]
    [InlineData(FrameRateRow.NotChosen, "0", 144, 144)]
    [InlineData(FrameRateRow.Sixty, "75", 144, 60)]
    [InlineData(FrameRateRow.Display, "75", 144, 144)]
    [InlineData(FrameRateRow.Display, "75", 0, 60)]
    [InlineData(FrameRateRow.Off, "75", 144, 0)]
    public void The_cap_is_the_players_choice_or_the_settings_file(int choice, string value, int displayHz, double cap)
    {
        var settings = new DictionarySettings();
        // A 0 in the settings value means the display's rate, while the player's Off gives a cap
        // of 0, which makes the pacer never wait.
        settings.Values[FramePacer.Setting] = value;
        Assert.Equal(cap, FramePacer.For(choice, settings, displayHz).FramesPerSecond);
    }
}
