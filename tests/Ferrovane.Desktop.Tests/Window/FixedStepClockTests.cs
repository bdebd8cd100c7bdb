/*
 * Checks how FixedStepClock turns uneven frame times into whole steps of 1/60 second. Advance adds
 * the frame's time to Pending, returns the steps due and keeps the remainder for the next call. At
 * most four steps run per frame, and time beyond that is dropped.
 */
using Ferrovane.Desktop.Window;

namespace Ferrovane.Desktop.Tests.Window;

public class FixedStepClockTests
{
    /// <summary>
    /// At 15 frames a second each frame owes exactly 4 steps, giving 60. At 10 it owes 6 but runs
    /// 4, giving 40.
    /// </summary>
    [Theory]
    [InlineData(60, 60)]
    [InlineData(144, 60)]
    [InlineData(30, 60)]
    [InlineData(75, 60)]
    [InlineData(20, 60)]
    [InlineData(15, 60)]
    [InlineData(10, 40)]
    [InlineData(5, 20)]
    public void OneSecondOfDrawnFramesRunsSixtyStepsUnlessFourPerFrameIsNotEnough(int drawnPerSecond, int expectedSteps)
    {
        var clock = new FixedStepClock();
        var steps = 0;
        var maxPerFrame = 0;
        for (var i = 0; i < drawnPerSecond; i++)
        {
            var n = clock.Advance(1.0 / drawnPerSecond);
            steps += n;
            maxPerFrame = Math.Max(maxPerFrame, n);
        }
        // Rounding in the summed fractions may leave the last step pending, so one fewer is
        // accepted.
        Assert.InRange(steps, expectedSteps - 1, expectedSteps);
        Assert.True(maxPerFrame <= FixedStepClock.MaxStepsPerFrame);
    }

    [Fact]
    public void ALongStallRunsAtMostFourStepsAndForgetsTheRest()
    {
        var clock = new FixedStepClock();
        Assert.Equal(4, clock.Advance(2.0));
        Assert.Equal(0.0, clock.Pending);
        Assert.Equal(1, clock.Advance(1.0 / 60.0));
    }

    [Fact]
    public void ExactlyFourStepsOfTimeRunsFourAndKeepsNothingBack()
    {
        var clock = new FixedStepClock();
        Assert.Equal(4, clock.Advance(4.0 / 60.0));
        Assert.True(clock.Pending < 1e-6);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(-1.0)]
    [InlineData(0.0)]
    public void NonsenseFrameTimesRunNothing(double seconds)
    {
        var clock = new FixedStepClock();
        Assert.Equal(0, clock.Advance(seconds));
        Assert.Equal(0.0, clock.Pending);
    }

    [Fact]
    public void ResetForgetsPendingTime()
    {
        var clock = new FixedStepClock();
        // One call of 0.01 is below 1/60 (about 0.0167), but two make 0.02, so without Reset the
        // second would return 1.
        Assert.Equal(0, clock.Advance(0.01));
        clock.Reset();
        Assert.Equal(0, clock.Advance(0.01));
    }
}
