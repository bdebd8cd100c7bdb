/*
 * Checks how a FailureCause picks one cause out of several. Watch is given the present state of
 * the signs and remembers which one rose last; Of names that one, or falls back on the health it
 * is passed when no sign has risen. Code and Text then turn a cause into the simulator's name and
 * the player's line.
 */
using Ferrovane.Game.Mission;

namespace Ferrovane.Game.Tests.Mission;

public class FailureCauseTests
{
    [Fact]
    public void The_latest_sign_to_rise_is_the_cause_and_one_held_up_does_not_count_again()
    {
        var c = new FailureCause();
        c.Watch(false, true, false, false, false);
        Assert.Equal(FailCause.Barrier, c.Of(1f));
        c.Watch(false, true, true, false, false);
        Assert.Equal(FailCause.TimeOut, c.Of(1f));
        // Nothing rose since the call before, so time-out stays the cause although the barrier
        // sign is still up too.
        c.Watch(false, true, true, false, false);
        Assert.Equal(FailCause.TimeOut, c.Of(1f));
        // The barrier sign fell and rose again (a second barrier after a revive): it is the latest now.
        c.Watch(false, false, true, false, false);
        c.Watch(false, true, true, false, false);
        Assert.Equal(FailCause.Barrier, c.Of(1f));
    }

    [Theory]
    [InlineData(0.1f, FailCause.Health)]
    [InlineData(0.11f, FailCause.None)]
    public void With_no_sign_critical_health_is_the_cause(float health, FailCause cause) =>
        Assert.Equal(cause, new FailureCause().Of(health));

    [Theory]
    [InlineData(FailCause.TimeOut, "time-out")]
    [InlineData(FailCause.Health, "health")]
    [InlineData(FailCause.Fuel, "fuel-refused")]
    [InlineData(FailCause.Barrier, "barrier")]
    [InlineData(FailCause.WrongLine, "barrier-final")]
    [InlineData(FailCause.None, null)]
    public void Each_cause_has_its_line_and_its_simulator_name(FailCause cause, string? code)
    {
        // None is the odd one out, with a null code and an empty text.
        Assert.Equal(code, FailureCause.Code(cause));
        Assert.Equal(cause == FailCause.None, FailureCause.Text(cause).Length == 0);
    }
}
