/*
 * Pins down the arithmetic and text of the bench figures: percentiles over frame samples, the
 * verdict of a figure against its goal, and the probe lines that carry values as console text.
 * Each test builds its own objects; only the probe test touches shared state, the console output.
 */
using Ferrovane.Tools.Bench;

namespace Ferrovane.Tools.Tests.Bench;

public class BenchFigureTests
{
    /// <summary>
    /// With the values 1 to 100, the rank equals the value. For 99.5 the rank 99.5 rounds up to
    /// 100, and for 0 it is raised to 1, the smallest sample.
    /// </summary>
    [Theory]
    [InlineData(50, 50)]
    [InlineData(99, 99)]
    [InlineData(99.5, 100)]
    [InlineData(100, 100)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void PercentilesAreNearestRankOverTheSamplesInAnyOrder(double p, double expected)
    {
        var samples = new FrameSamples(4);
        foreach (var v in Enumerable.Range(1, 100).Reverse())
        {
            samples.Add(v);
        }
        Assert.Equal(expected, samples.Percentile(p));
        // The sum of 1 to 100 is 5050, and 5050 / 100 = 50.5.
        Assert.Equal(50.5, samples.Mean());
    }

    [Fact]
    public void SamplesAddedAfterAPercentileAreCounted()
    {
        var samples = new FrameSamples();
        samples.Add(5);
        Assert.Equal(5, samples.Max());
        // Max has already been read once, so a result or ordering kept from that call must not
        // hide these two. The samples are then 1, 5 and 9, with median 5.
        samples.Add(1);
        samples.Add(9);
        Assert.Equal(9, samples.Max());
        Assert.Equal(5, samples.Median());
        Assert.True(double.IsNaN(new FrameSamples().Median()));
    }

    /// <summary>
    /// Limits are inclusive: exactly 20 passes "at most 20", and 20.1 misses. A limit of 0 is a
    /// real goal, so even 0.001 misses it.
    /// </summary>
    [Theory]
    [InlineData(19.9, true, 20, "pass")]
    [InlineData(20, true, 20, "pass")]
    [InlineData(20.1, true, 20, "MISS")]
    [InlineData(0.001, true, 0, "MISS")]
    [InlineData(59.9, false, 60, "MISS")]
    [InlineData(61, false, 60, "pass")]
    public void AFigureIsJudgedAgainstItsGoal(double value, bool atMost, double limit, string verdict)
    {
        var figure = new Figure("frame.x", value, "us/frame", new Goal(limit, atMost));
        Assert.Equal(verdict == "pass", figure.Passes);
        Assert.Contains(" " + verdict, figure.Format());
        Assert.Contains(figure.Goal!.ToString(), figure.Format());
    }

    [Fact]
    public void AFigureNotMeasuredSaysWhyAndIsNeitherPassNorMiss()
    {
        var figure = Figure.Skipped("window.fps", "fps", Goal.Min(60), "no display");
        Assert.Null(figure.Passes);
        Assert.Contains("skipped no display", figure.Format());
        // A measured figure without a goal also has no verdict, so null does not by itself mean
        // skipped.
        Assert.Null(new Figure("window.ratio", 3, "x").Passes);
    }

    [Fact]
    public void ProbeLinesReadBackExactlyAndOtherLinesAreIgnored()
    {
        var output = new StringWriter();
        var original = Console.Out;
        Console.SetOut(output);
        try
        {
            // One third has no finite decimal form, so the exact comparison below fails if the
            // written text loses any digits.
            ProbeReport.Write("frame_ms_median", 1.0 / 3.0);
        }
        finally
        {
            Console.SetOut(original);
        }
        Assert.True(ProbeReport.TryRead(output.ToString().Trim(), out var key, out var value));
        Assert.Equal(("frame_ms_median", 1.0 / 3.0), (key, value));
        // Rejected although it contains "probe 1", as the line does not start with the word; the
        // next line starts correctly but has a key and no value.
        Assert.False(ProbeReport.TryRead("raylib: INFO: probe 1", out _, out _));
        Assert.False(ProbeReport.TryRead("probe first-frame", out _, out _));
    }
}
