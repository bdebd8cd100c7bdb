using Ferrovane.Services.Logging;

namespace Ferrovane.Services.Tests.Logging;

public sealed class FileLogTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly FixedClock clock = new(new DateTimeOffset(2026, 12, 24, 23, 59, 58, 407, TimeSpan.Zero));

    private string Folder => temp.Path;

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The empty line must still give a stamp and level followed by a space, and the last case has
    /// characters that take more than one byte.
    /// </summary>
    [Theory]
    [InlineData("AI is Active")]
    [InlineData("")]
    [InlineData("Größe: ünïcödé → ✓")]
    public void Each_line_is_stamped_and_written_whole(string line)
    {
        using (var log = new FileLog(Folder, clock: clock))
        {
            log.Log(line);
            log.LogError(line);
        }
        var lines = File.ReadAllLines(Path.Combine(Folder, FileLog.FileName));
        Assert.Equal([$"2026-12-24T23:59:58.407Z INFO {line}", $"2026-12-24T23:59:58.407Z ERROR {line}"], lines);
    }

    [Fact]
    public void A_line_longer_than_any_before_grows_the_buffers_and_the_next_short_one_is_not_cut()
    {
        // The é takes two bytes in UTF-8, so 20,001 characters need 20,002 bytes: room counted in
        // characters alone would fall short.
        var longLine = new string('x', 20_000) + "é";
        using (var log = new FileLog(Folder, clock: clock))
        {
            log.Log("short");
            log.Log(longLine);
            log.Log("after");
        }
        var lines = File.ReadAllLines(Path.Combine(Folder, FileLog.FileName));
        Assert.Equal(3, lines.Length);
        Assert.EndsWith(" INFO " + longLine, lines[1]);
        Assert.Equal("2026-12-24T23:59:58.407Z INFO after", lines[2]);
    }

    [Fact]
    public void Logging_a_line_allocates_nothing_once_warm()
    {
        using var log = new FileLog(Folder, clock: clock);
        // Grows the buffers first. At 31 characters it is longer than both lines in the loop, so
        // they need no further growth.
        log.Log("warm-up line of the same length");
        // Counts this thread's allocations only, so other threads cannot disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            log.Log("Advertisement comng");
            log.LogError("HandleAdLoaded event received");
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// On a real full disk (a small tmpfs): the log's last page takes some lines, one is cut at the page's
    /// end, the rest fail. Every line in the file is whole, and once there is room one line counts the lost.
    /// </summary>
    [RootFact]
    public void On_a_full_disk_each_line_is_whole_or_absent_and_the_lost_are_counted_once_there_is_room()
    {
        const int tried = 300;
        using var disk = new SmallDisk(256);
        using (var log = new FileLog(disk.Folder, clock: clock))
        {
            log.Log("before");
            disk.Fill();
            for (var i = 0; i < tried; i++)
            {
                log.Log($"line {i:D3} of the full spell, long enough to cross a page");
            }
            disk.Free();
            log.Log("after");
        }
        var lines = File.ReadAllLines(Path.Combine(disk.Folder, FileLog.FileName));
        Assert.All(lines, l => Assert.Matches(@"^2026-12-24T23:59:58\.407Z (INFO (before|after|line \d{3} of the full spell, long enough to cross a page)|ERROR \d+ log line\(s\) were lost: .*)$", l));
        var kept = lines.Count(l => l.Contains(" of the full spell", StringComparison.Ordinal));
        var note = Assert.Single(lines, l => l.Contains(" were lost: ", StringComparison.Ordinal));
        Assert.True(kept < tried, "the disk never filled");
        Assert.Equal($"{tried - kept} log line(s) were lost: the disk was full or the log could not be written", note[(note.IndexOf("ERROR ", StringComparison.Ordinal) + 6)..]);
        Assert.Equal(["before", "after"], new[] { lines[0], lines[^1] }.Select(l => l[(l.IndexOf("INFO ", StringComparison.Ordinal) + 5)..]));
    }

    public static TheoryData<string[], string[]> Repeats => new()
    {
        // One line a frame for a while: written once, then its count when it has stopped for the window's length.
        { [.. Enumerable.Repeat("rights", 4574), "Turn done"], ["INFO rights", "INFO Turn done", "INFO repeated 4573 times: rights"] },
        { ["x", "x", "x", "1", "2", "3", "4", "5", "6", "7", "8", "9"],
          ["INFO x", "INFO 1", "INFO 2", "INFO 3", "INFO 4", "INFO 5", "INFO 6", "INFO 7", "INFO 8", "INFO repeated 2 times: x", "INFO 9"] },
        // Two lines logged in turn every frame fold alike, each its own count, in the order they stop.
        { [.. Enumerable.Range(0, 100).SelectMany(_ => new[] { "rights", "Speed decreasing" }), "Stopped"],
          ["INFO rights", "INFO Speed decreasing", "INFO Stopped", "INFO repeated 99 times: rights", "INFO repeated 99 times: Speed decreasing"] },
        // A line seen again only after more than the window of others is written again, not folded.
        { ["A", "1", "2", "3", "4", "5", "6", "7", "8", "A"], ["INFO A", "INFO 1", "INFO 2", "INFO 3", "INFO 4", "INFO 5", "INFO 6", "INFO 7", "INFO 8", "INFO A"] },
        // Nine lines in turn outrun the window: each is written every time.
        { [.. Enumerable.Range(0, 3).SelectMany(_ => Enumerable.Range(1, 9).Select(n => "L" + n))], [.. Enumerable.Range(0, 3).SelectMany(_ => Enumerable.Range(1, 9).Select(n => "INFO L" + n))] },
        // A run still going when the log closes is counted then.
        { ["x", "x", "x"], ["INFO x", "INFO repeated 2 times: x"] },
    };

    [Theory]
    [MemberData(nameof(Repeats))]
    public void A_line_logged_frame_after_frame_is_written_once_then_counted_once_it_has_stopped(string[] logged, string[] written)
    {
        using (var log = new FileLog(Folder, clock: clock))
        {
            foreach (var line in logged)
            {
                // New strings each time, as the game's interpolated lines are.
                log.Log(new string(line.AsSpan()));
            }
        }
        var lines = File.ReadAllLines(Path.Combine(Folder, FileLog.FileName)).Select(l => l[(l.IndexOf(' ') + 1)..]);
        Assert.Equal(written, lines);
    }

    [Fact]
    public void The_same_words_as_an_error_and_as_information_are_two_lines()
    {
        using (var log = new FileLog(Folder, clock: clock))
        {
            log.Log("disk full");
            log.LogError("disk full");
            log.LogError("disk full");
        }
        var lines = File.ReadAllLines(Path.Combine(Folder, FileLog.FileName)).Select(l => l[(l.IndexOf(' ') + 1)..]);
        Assert.Equal(["INFO disk full", "ERROR disk full", "ERROR repeated 1 times: disk full"], lines);
    }
}
