/*
 * Checks the mission clock rule apart from a full mission: how it splits the timer, when it counts
 * down and how running out fails the mission. Rule() gives a ClockRule and a MissionFailure the
 * same OutcomeLatch, so an outcome decided on the latch is what the rule sees. The started and
 * time-up flags are static, so each test starts with MissionFlags.Reset.
 */
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Mission;

public class ClockRuleTests
{
    /// <summary>
    /// 125.4 splits into 2 minutes and 5.4 seconds, but 59.6 gives 59, because the excess is cut
    /// off and not carried into the minutes.
    /// </summary>
    [Theory]
    [InlineData(125.4f, 2f, 5.4f)]
    [InlineData(59.6f, 0f, 59f)]
    [InlineData(60f, 1f, 0f)]
    public void The_shown_values_cap_the_seconds_at_59(float timer, float minutes, float second)
    {
        MissionFlags.Reset();
        float s = -1f, m = -1f;
        ClockRule.Values(timer, ref s, ref m);
        Assert.Equal((minutes, second), (m, s), new ToleranceComparer());
    }

    [Theory]
    [InlineData(true, true, OutcomeKind.None, true)]
    [InlineData(false, true, OutcomeKind.None, false)]
    [InlineData(true, false, OutcomeKind.None, false)]
    [InlineData(true, true, OutcomeKind.Complete, false)]
    [InlineData(true, true, OutcomeKind.Fail, false)]
    public void The_clock_runs_only_while_driving_undecided_and_not_held_by_the_tutorial(bool started, bool tutorialDone, OutcomeKind decided, bool runs)
    {
        MissionFlags.Reset();
        GameplayManager.start = started;
        var (rule, latch, _) = Rule();
        // Deciding None must leave the latch open, since the first row still expects the clock to
        // run.
        latch.TryDecide(decided);
        var timer = 10f;
        rule.Run(ref timer, tutorialDone);
        Assert.Equal(runs, timer < 10f);
    }

    [Fact]
    public void Running_out_fails_once_and_not_after_the_finish()
    {
        MissionFlags.Reset();
        var (rule, latch, s) = Rule();
        float second = 3f, minutes = 1f;
        latch.TryDecide(OutcomeKind.Complete);
        Assert.False(rule.TimeOut(0f, ref second, ref minutes));
        Assert.False(GameplayManager.TimesUp);

        // The first latch stays decided, so the losing case needs a new rule and latch as well as
        // cleared flags.
        MissionFlags.Reset();
        (rule, _, s) = Rule();
        Assert.True(rule.TimeOut(0f, ref second, ref minutes));
        Assert.Equal((true, true, 0f, 0f), (GameplayManager.TimesUp, GameplayManager.oncefail, second, minutes));
        Assert.Equal(1, s.Services.Prefs.GetInt(PrefKeys.TimeBased));
        // The timer is still below zero, yet the second call must return false and log no second
        // event.
        Assert.False(rule.TimeOut(-1f, ref second, ref minutes));
        Assert.Equal(new[] { "G_003_TimeBasedFailed" }, s.Services.Analytics.Events);
    }

    private static (ClockRule Rule, OutcomeLatch Latch, MissionPartsScene Scene) Rule()
    {
        var s = new MissionPartsScene();
        var latch = new OutcomeLatch();
        var failure = new MissionFailure(latch, _ => { }, () => { });
        return (new ClockRule(s.Host.Time, s.Services.Analytics, s.Services.Prefs, latch, failure, s.Object("TimesOver", false)), latch, s);
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        /// <summary>
        /// Equality within a tolerance has no matching hash, so a constant keeps equal pairs on
        /// equal hashes.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
