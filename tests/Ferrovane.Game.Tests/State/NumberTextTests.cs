using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.State;

/// <summary>The HUD shows distances and counts every frame, so the texts prepared beforehand must cost nothing to show.</summary>
public class NumberTextTests
{
    [Theory]
    [InlineData(0, "0", "0 m")]
    [InlineData(120, "120", "120 m")]
    [InlineData(-30, "-30", "-30 m")]
    [InlineData(12_000, "12000", "12000 m")]
    public void Texts_read_as_the_number(int n, string plain, string metres)
    {
        Assert.Equal(plain, NumberText.Of(n));
        Assert.Equal(metres, NumberText.Metres(n));
    }

    [Fact]
    public void Prepared_numbers_show_without_allocating_in_either_form()
    {
        // A range no other HUD text uses, so nothing but Prepare can have built these.
        NumberText.Prepare(9_990, 10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var n = 9_000; n <= 9_990; n += 10)
        {
            _ = NumberText.Metres(n);
            _ = NumberText.Of(n);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
