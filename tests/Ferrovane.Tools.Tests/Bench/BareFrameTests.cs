/*
 * Pins the averaging of two bare-frame times: 2 and 3 give 2.5 with spread 1 / 2.5 = 40%, while a
 * NaN side is ignored, leaving the other with spread 0.
 */
using Ferrovane.Tools.Bench;

namespace Ferrovane.Tools.Tests.Bench;

public class BareFrameTests
{
    [Theory]
    [InlineData(2.0, 3.0, 2.5, 40)]
    [InlineData(1.0, double.NaN, 1.0, 0)]
    [InlineData(double.NaN, 3.0, 3.0, 0)]
    public void The_bare_frame_is_the_mean_of_before_and_after_and_their_spread(double before, double after, double mean, double spreadPercent)
    {
        var bare = new BareFrame(before, after, null);
        Assert.Equal(mean, bare.Ms, 6);
        Assert.Equal(spreadPercent, bare.Spread * 100, 6);
    }
}
