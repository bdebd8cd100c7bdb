/*
 * Checks the fixed-size run log by offering it one made-up sample per frame, with the frame number
 * as its distance. A distance therefore tells which frame a stored sample came from, which makes
 * order, spacing and gaps easy to check.
 */
using Ferrovane.Game.Mission.Debrief;

namespace Ferrovane.Game.Tests.Mission.Debrief;

/// <summary>The run log keeps a whole run in a fixed buffer: thinned when full, never cut, never allocating.</summary>
public class RunLogTests
{
    [Fact]
    public void Samples_are_taken_once_an_interval_and_the_zones_between_them_are_kept()
    {
        // Sixteen places are more than the five samples needed, so no thinning disturbs the
        // spacing.
        var log = new RunLog(16, 0.2f);
        for (var f = 0; f < 60; f++)
        {
            // A station touched for one frame only, between two samples.
            var flags = f == 14 ? RunFlags.Station : RunFlags.None;
            log.Offer(1f / 60f, new RunSample(f, 10f, 1f, 1f, flags));
        }
        // The first frame, then one sample every twelve frames (0.2 s at 60 frames a second).
        Assert.Equal(new[] { 0f, 12f, 24f, 36f, 48f }, Enumerable.Range(0, log.Count).Select(i => log[i].Distance));
        // Frame 14 falls between the samples of frames 12 and 24, so its flag is carried to the
        // later one, and only to that one.
        Assert.Equal(RunFlags.Station, log[2].Flags);
        Assert.Equal(1, Enumerable.Range(0, log.Count).Count(i => log[i].Flags != RunFlags.None));
    }

    [Theory]
    [InlineData(8, 100)]
    [InlineData(9, 1000)]
    [InlineData(1024, 60 * 600)]
    public void A_run_longer_than_the_buffer_is_thinned_and_keeps_its_start_and_order(int capacity, int frames)
    {
        // The interval equals one frame, so each offer is due as a sample and the small buffers
        // fill many times over.
        var log = new RunLog(capacity, 1f / 60f);
        for (var f = 0; f < frames; f++)
        {
            log.Offer(1f / 60f, new RunSample(f, 0f, 1f, 1f, f == frames / 2 ? RunFlags.Over : RunFlags.None));
        }
        log.Close(new RunSample(frames, 0f, 0.5f, 0.5f, RunFlags.None));
        // Thinning must leave at least half the places in use; for 9 places the lower bound is 4.
        Assert.InRange(log.Count, capacity / 2, capacity);
        Assert.Equal(0f, log[0].Distance);
        // Close adds the final sample even if the buffer is full.
        Assert.Equal(frames, log[log.Count - 1].Distance);
        for (var i = 1; i < log.Count; i++)
        {
            Assert.True(log[i].Distance > log[i - 1].Distance, $"sample {i} is out of order");
        }
        // The single flagged frame survives each thinning, so flags of dropped samples must pass
        // to a kept one, and without being copied to two.
        Assert.Equal(1, Enumerable.Range(0, log.Count).Count(i => (log[i].Flags & RunFlags.Over) != 0));
    }

    [Fact]
    public void Recording_allocates_nothing_even_when_the_buffer_fills()
    {
        var log = new RunLog(64, 1f / 60f);
        var sample = new RunSample(0f, 0f, 1f, 1f, RunFlags.None);
        // One offer before the measurement keeps first-call costs out of the byte count.
        log.Offer(1f / 60f, sample);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < 10_000; f++)
        {
            log.Offer(1f / 60f, sample with { Distance = f });
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// A run needs places for both its start and its end, so a capacity of 1 is rejected.
    /// </summary>
    [Fact]
    public void A_log_without_room_for_two_samples_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new RunLog(1, 0.2f));
}
