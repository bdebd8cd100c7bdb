using Ferrovane.Desktop.Window;

namespace Ferrovane.Desktop.Tests.Window;

public class RenderScalerTests
{
    private const double Budget = 1000.0 / 60.0;

    /// <summary>Feeds frame times written as "COUNTxMS ..." and returns the share after each change.</summary>
    private static List<float> Changes(RenderScaler scaler, string frames)
    {
        var changes = new List<float>();
        foreach (var run in frames.Split(' '))
        {
            var parts = run.Split('x');
            for (var i = 0; i < int.Parse(parts[0]); i++)
            {
                if (scaler.Add(double.Parse(parts[1])))
                {
                    changes.Add(scaler.Scale);
                }
            }
        }
        return changes;
    }

    // Frames over 90 % of the budget (15 ms) lower the share once three of them fall in one window of 30 whose
    // median frame is over 55 % of the budget (9.2 ms); a step down is kept if the 30 frames after it are
    // quicker by their median or no longer run over; 120 frames in a row under 9.2 ms raise it a step.
    // Frames between the two marks hold it.
    [Theory]
    [InlineData(1f, "600x12", "")]
    [InlineData(1f, "28x10 2x20 30x10", "")]
    [InlineData(1f, "28x10 2x20 2x20 28x10", "")]
    [InlineData(1f, "27x10 3x20 32x8", "0.875")]
    [InlineData(1f, "27x10 3x20 32x10", "0.875")]
    [InlineData(1f, "27x10 3x20 2x10 5x20 25x10", "0.875 1")]
    [InlineData(1f, "27x10 3x20 2x10 5x20 25x7", "0.875")]
    [InlineData(1f, "27x8 3x20 60x8", "")]
    [InlineData(1f, "27x10 3x20 32x8 3x20 32x7", "0.875 0.75")]
    [InlineData(0.5f, "119x5", "")]
    [InlineData(0.5f, "120x5", "0.625")]
    [InlineData(0.5f, "119x5 1x12 119x5", "")]
    [InlineData(0.5f, "600x5", "0.625 0.75 0.875 1")]
    [InlineData(0.5f, "300x20", "")]
    [InlineData(0.6f, "30x5", "")]
    public void Frame_times_choose_the_share(float start, string frames, string expected)
    {
        var scaler = new RenderScaler(Budget, scale: start);
        var seen = string.Join(" ", Changes(scaler, frames));
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Where_the_display_paces_the_frames_only_a_missed_refresh_is_over()
    {
        Assert.Equal("", string.Join(" ", Changes(new RenderScaler(Budget, pacedByDisplay: true), "600x16.7 30x20")));
        Assert.Equal("0.875", string.Join(" ", Changes(new RenderScaler(Budget, pacedByDisplay: true), "27x16.7 3x34 32x16.7")));
        Assert.Equal("0.875", string.Join(" ", Changes(new RenderScaler(Budget), "27x14 3x16.7 32x12")));
    }

    /// <summary>A frame that costs a fixed part, a fill part that goes with the pixels drawn, and below full size the pass that stretches the texture.</summary>
    private static (float Final, int Changes, int FramesLowered) Drive(RenderScaler scaler, double fixedMs, double fillMs, int frames, Func<int, double>? spike = null, double textureMs = 0)
    {
        var changes = 0;
        var lowered = 0;
        for (var f = 0; f < frames; f++)
        {
            var ms = fixedMs + fillMs * scaler.Scale * scaler.Scale + (scaler.Scale < 1f ? textureMs : 0) + (spike?.Invoke(f) ?? 0);
            changes += scaler.Add(ms) ? 1 : 0;
            lowered += scaler.Scale < 1f ? 1 : 0;
        }
        return (scaler.Scale, changes, lowered);
    }

    // fixed ms, fill ms at full size, the share it settles at and the most changes on the way.
    [Theory]
    [InlineData(4, 8, 1f, 0)]
    [InlineData(4, 14, 0.875f, 1)]
    [InlineData(4, 24, 0.625f, 3)]
    [InlineData(2, 40, 0.5f, 4)]
    public void A_frame_bound_by_its_fill_settles_at_the_largest_share_within_the_budget(double fixedMs, double fillMs, float settled, int mostChanges)
    {
        var (final, changes, _) = Drive(new RenderScaler(Budget), fixedMs, fillMs, 3000);
        Assert.Equal(settled, final);
        Assert.InRange(changes, 0, mostChanges);
    }

    // Over the budget whatever the share: 18 ms with little fill, or a lower share drawn through a texture
    // whose extra pass costs more than the pixels save. Every step down is taken back, the tries grow further apart.
    [Theory]
    [InlineData(17.5, 0.5, 0)]
    [InlineData(6, 10, 6)]
    public void A_frame_that_a_lower_share_does_not_quicken_stays_sharp_and_is_seldom_tried_lower(double fixedMs, double fillMs, double textureMs)
    {
        var (final, changes, lowered) = Drive(new RenderScaler(Budget), fixedMs, fillMs, 6000, textureMs: textureMs);
        Assert.Equal(1f, final);
        Assert.InRange(changes, 2, 8);
        Assert.InRange(lowered, 1, 200);
    }

    [Fact]
    public void When_the_load_goes_the_share_comes_back_to_full()
    {
        var scaler = new RenderScaler(Budget);
        Assert.Equal(0.625f, Drive(scaler, 4, 24, 1000).Final);
        Assert.Equal(1f, Drive(scaler, 2, 6, 1000).Final);
    }

    [Fact]
    public void Spikes_that_no_share_helps_do_not_walk_it_down_or_make_it_flicker()
    {
        // 8 ms frames with a burst of three 30 ms frames every 200: lowering never helps them.
        var (final, changes, lowered) = Drive(new RenderScaler(Budget), 2, 6, 6000, f => f % 200 < 3 ? 22 : 0);
        Assert.Equal(1f, final);
        Assert.InRange(changes, 0, 8);
        Assert.InRange(lowered, 0, 300);
    }

    [Fact]
    public void Forgetting_drops_the_frames_counted_so_far_and_leaves_out_the_next_few()
    {
        var scaler = new RenderScaler(Budget);
        Changes(scaler, "27x10 2x20");
        scaler.Forget(5);
        Assert.Equal("", string.Join(" ", Changes(scaler, "5x40 1x20 29x10")));
        Assert.Equal("0.875", string.Join(" ", Changes(scaler, "27x10 3x20 32x8")));
    }

    [Theory]
    [InlineData(0, 16.667)]
    [InlineData(60, 16.667)]
    [InlineData(144, 16.667)]
    [InlineData(30, 33.333)]
    public void The_budget_is_the_cap_period_but_never_shorter_than_a_sixtieth(double cap, double budgetMs)
    {
        Assert.Equal(budgetMs, RenderScaler.BudgetFor(cap), 3);
    }
}
