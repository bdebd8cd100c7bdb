/*
 * Makes a whole test mission fail in each of several ways and checks that the controller's
 * FailCause and the text on the fail panel agree. Failures pairs a word for the way to fail with
 * the expected cause and line, and Cause turns that word into game state, after which the mission
 * has to notice by itself in the frames that follow. The other tests cover two causes in a row,
 * where the later one is told, and a healthy mission, which has no cause and no text.
 */
using Ferrovane.Game.Mission;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>The fail panel says why the mission failed; the simulator reads the same cause.</summary>
public class FailReasonTests
{
    public static TheoryData<string, FailCause, string> Failures => new()
    {
        { "clock", FailCause.TimeOut, "Time ran out" },
        { "health", FailCause.Health, "Health ran out" },
        { "critical health", FailCause.Health, "Health ran out" },
        { "fuel", FailCause.Fuel, "Fuel ran out" },
        { "barrier", FailCause.Barrier, "The train hit a barrier" },
        { "buffer stops", FailCause.WrongLine, "Wrong line: the train ran into the buffer stops" },
    };

    /// <summary>
    /// A word without a case changes nothing, so the mission runs on and the wait for the fail
    /// panel reports it.
    /// </summary>
    private static void Cause(MissionFixture f, string how)
    {
        switch (how)
        {
            case "clock":
                GameplayManager.start = true;
                f.Gm.timer = 0.1f;
                break;
            case "health":
                f.Gm.Health.FillAmount = 0f;
                break;
            case "critical health":
                // Not empty, yet under the 0.1 up to which FailureCause.Of names health.
                f.Gm.Health.FillAmount = 0.05f;
                break;
            case "fuel":
                f.Gm.Fuel.FillAmount = 0f;
                // The fuel panel opens on the frame after the tank empties; its No button can be
                // clicked only then.
                f.Step();
                f.Host.Ui.Click(f.M.Hud.Panels.FuelNo);
                break;
            case "barrier":
                Manager.failed = true;
                break;
            case "buffer stops":
                Manager.laevelfailedNR = true;
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void The_fail_panel_names_the_cause(string how, FailCause cause, string text)
    {
        var f = MissionFixture.Start();
        f.PastIntro();
        Cause(f, how);
        // StepUntil gives the frames taken, or -1 at the limit, so a positive number means the
        // panel opened.
        Assert.True(f.StepUntil(() => f.Gm.FailPanel.ActiveSelf, 1200) > 0);
        Assert.Equal(cause, f.Gm.FailCause);
        Assert.Equal(text, f.Gm.FailReasonText.Text);
    }

    [Fact]
    public void The_latest_way_to_fail_is_the_one_told()
    {
        var f = MissionFixture.Start();
        f.PastIntro();
        // Health runs out first; the clock running out during the revive offer is what ends the mission.
        f.Gm.Health.FillAmount = 0f;
        // These frames let the empty health be noticed before the clock is touched; the order of
        // the two is what is tested.
        f.Step(30);
        GameplayManager.start = true;
        f.Gm.timer = 0.05f;
        Assert.True(f.StepUntil(() => f.Gm.FailPanel.ActiveSelf, 1200) > 0);
        Assert.Equal("Time ran out", f.Gm.FailReasonText.Text);
    }

    [Fact]
    public void A_mission_that_has_not_failed_has_no_cause()
    {
        var f = MissionFixture.Start();
        f.PastIntro();
        f.Step(60);
        Assert.Equal(FailCause.None, f.Gm.FailCause);
        Assert.Equal("", f.Gm.FailReasonText.Text);
    }
}
