using Ferrovane.Desktop.UI;

namespace Ferrovane.Desktop.Tests.Ui;

public sealed class SliderFillTests
{
    /// <summary>A throttle fills from its minimum; the junction lever fills from the centre towards the side it is pushed, and not at all at rest.</summary>
    [Theory]
    [InlineData(0.3f, 0f, 0f, 0.3f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.1f, 0.5f, 0.1f, 0.5f)]
    [InlineData(0.9f, 0.5f, 0.5f, 0.9f)]
    [InlineData(1f, 0.5f, 0.5f, 1f)]
    public void The_fill_runs_from_the_origin_to_the_value(float value, float origin, float from, float to)
    {
        Assert.Equal((from, to), SliderFill.Span(value, origin));
    }
}
