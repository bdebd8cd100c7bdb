/*
 * Checks the analytics log that takes events from any thread and has a writer put them on disk as
 * one JSON object a line. Most tests log events, dispose the log and then read the file, in that
 * order, because disposal is what guarantees that the events have been written. ReadLines and
 * Parse turn the file back into records and check the shape of each line on the way. Each test has
 * a temporary folder of its own, removed by Dispose.
 */
using System.Text.Json;
using Ferrovane.Services.Analytics;
using Ferrovane.Services.Storage;
using Ferrovane.Services.Tests;
using Ferrovane.TestSupport;

namespace Ferrovane.Services.Tests.Analytics;

public sealed class JsonlAnalyticsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task Every_event_from_every_thread_is_on_disk_once_disposed_in_order_per_thread()
    {
        const int threads = 4;
        const int perThread = 2500;
        // The capacity of 64 is far below the 10,000 events logged, so the test also covers
        // callers that outrun the writer: still nothing may be dropped.
        var analytics = new JsonlAnalytics(folder.Path, capacity: 64);
        Assert.Equal(AnalyticsStatus.Available, await analytics.CheckAndFixDependenciesAsync());
        var workers = Enumerable.Range(0, threads)
            .Select(t => new Thread(() =>
            {
                for (var i = 0; i < perThread; i++)
                {
                    analytics.LogEvent($"T{t}_{i:D5}");
                }
            }))
            .ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        analytics.Dispose();

        var lines = ReadLines();
        Assert.Equal(threads * perThread, lines.Count);
        Assert.Equal(0, analytics.DroppedEvents);
        Assert.All(lines, l => Assert.Equal(analytics.Session, l.Session));
        for (var t = 0; t < threads; t++)
        {
            // Order is promised within a thread only; lines of different threads may mix, so each
            // thread's names are picked out by prefix before comparing.
            var names = lines.Select(l => l.Name).Where(n => n.StartsWith($"T{t}_")).ToList();
            Assert.Equal(Enumerable.Range(0, perThread).Select(i => $"T{t}_{i:D5}"), names);
        }
    }

    /// <summary>
    /// Events come from the frame thread (a mission's end, a menu's buttons), so the line is made by the writer:
    /// made by the caller it cost about 370 B an event (150 KB for the process's first); what the caller still
    /// pays is waking the writer, under 100 B, less than the line itself (a string of some 110 characters).
    /// </summary>
    [Fact]
    public void Logging_leaves_the_line_to_the_writer_and_every_event_is_written()
    {
        const int events = 2000;
        using (var analytics = new JsonlAnalytics(folder.Path))
        {
            // One event and a short pause keep the costs of the first event, and of the writer
            // starting, out of the measurement.
            analytics.LogEvent("first");
            Thread.Sleep(100);
            // This counter covers the calling thread alone, so what the writer allocates for the
            // lines does not count.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < events; i++)
            {
                // Both names are constants, so the test adds no strings of its own to the measured
                // bytes.
                analytics.LogEvent(i % 2 == 0 ? "D_001_Level1Completed" : "D_001_Level1Failed");
            }
            var perEvent = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)events;
            Assert.True(perEvent < 100, $"{perEvent:0.#} B an event on the caller's thread");
        }

        var lines = ReadLines();
        Assert.Equal(events + 1, lines.Count);
        // The last index is 1999, which is odd, so the final line must be the failed level; the
        // count above includes the warm-up event.
        Assert.Equal("D_001_Level1Failed", lines[^1].Name);
    }

    [Fact]
    public void A_line_holds_the_utc_time_the_session_and_the_exact_name()
    {
        // 07:15:30.250 at two hours ahead of UTC must be written as 05:15:30.250Z.
        var clock = new FixedClock(new DateTimeOffset(2026, 12, 23, 7, 15, 30, 250, TimeSpan.FromHours(2)));
        using (var analytics = new JsonlAnalytics(folder.Path, clock: clock))
        {
            analytics.LogEvent("D_011_Level110Failed");
            analytics.LogEvent("odd \"quoted\" name");
        }

        var raw = File.ReadAllLines(folder.File(JsonlAnalytics.FileName));
        // The raw text is compared because parsing would accept the fields in any order and the
        // time in other forms.
        Assert.StartsWith("{\"time\":\"2026-12-23T05:15:30.250Z\",\"session\":\"", raw[0]);
        Assert.EndsWith("\",\"name\":\"D_011_Level110Failed\"}", raw[0]);
        // The quotes must survive being escaped on writing and read back.
        Assert.Equal("odd \"quoted\" name", ReadLines()[1].Name);
        Assert.Equal(OwnerOnly.FilePermissions, File.GetUnixFileMode(folder.File(JsonlAnalytics.FileName)));
    }

    [Fact]
    public void A_later_session_appends_with_its_own_session_id()
    {
        Guid first;
        using (var analytics = new JsonlAnalytics(folder.Path))
        {
            first = analytics.Session;
            analytics.LogEvent("A_007_MenuMainSceneLoaded");
        }
        // The first log is disposed by now, so its line is on disk before the second one opens the
        // same file.
        using (var analytics = new JsonlAnalytics(folder.Path))
        {
            analytics.LogEvent("A_001_PlayBtn");
        }

        var lines = ReadLines();
        Assert.Equal(["A_007_MenuMainSceneLoaded", "A_001_PlayBtn"], lines.Select(l => l.Name));
        Assert.Equal(first, lines[0].Session);
        Assert.NotEqual(first, lines[1].Session);
    }

    [Fact]
    public async Task Events_logged_while_the_folder_is_unwritable_are_kept_and_written_once_it_is_fixed()
    {
        var blocker = folder.File("data");
        // A plain file in the folder's place makes creating the folder fail even for root, whom
        // file modes would not stop.
        File.WriteAllText(blocker, "a file where the data folder should be");
        var log = new ListLog();
        var analytics = new JsonlAnalytics(blocker, log);

        Assert.Equal(AnalyticsStatus.UnavailableNotWritable, await analytics.CheckAndFixDependenciesAsync());
        analytics.LogEvent("held_1");
        analytics.LogEvent("held_2");
        Assert.Equal(AnalyticsStatus.UnavailableNotWritable, await analytics.CheckAndFixDependenciesAsync());
        // After another failed check both events count as unsent, not as dropped.
        Assert.Equal(2, analytics.UnsentEvents);

        File.Delete(blocker);
        // With the blocker gone the check succeeds, and the held events go to disk ahead of the
        // one logged next.
        Assert.Equal(AnalyticsStatus.Available, await analytics.CheckAndFixDependenciesAsync());
        analytics.LogEvent("after");
        analytics.Dispose();

        Assert.Equal(0, analytics.DroppedEvents);
        // The folder was found unwritable more than once, yet the log holds a single error.
        Assert.Contains("kept for the next try", Assert.Single(log.Errors));
        Assert.Equal(["held_1", "held_2", "after"], File.ReadAllLines(Path.Combine(blocker, JsonlAnalytics.FileName)).Select(l => Parse(l).Name));
    }

    [Fact]
    public void Logging_after_dispose_is_harmless()
    {
        var analytics = new JsonlAnalytics(folder.Path);
        analytics.Dispose();

        analytics.LogEvent("late");
        analytics.Dispose();

        // The file must exist, though empty: reading a missing one would throw.
        Assert.Empty(File.ReadAllLines(folder.File(JsonlAnalytics.FileName)));
    }

    private List<Line> ReadLines() => File.ReadAllLines(folder.File(JsonlAnalytics.FileName)).Select(Parse).ToList();

    private static Line Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        // Exactly three fields are allowed, so a field added to the line format fails here.
        Assert.Equal(3, root.EnumerateObject().Count());
        var time = DateTimeOffset.Parse(root.GetProperty("time").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        // A time written in another zone would parse too, so the offset is checked.
        Assert.Equal(TimeSpan.Zero, time.Offset);
        return new Line(time, root.GetProperty("session").GetGuid(), root.GetProperty("name").GetString()!);
    }

    private sealed record Line(DateTimeOffset Time, Guid Session, string Name);
}
