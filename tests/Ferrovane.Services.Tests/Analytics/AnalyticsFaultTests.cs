/*
 * Makes analytics writes fail, once with a full disk and once with a file standing where the data
 * folder belongs, then removes the obstacle and reads the log back. CheckAndFixDependenciesAsync
 * serves as the write attempt after each event, so failures happen at known points.
 */
using Ferrovane.Services.Analytics;
using Ferrovane.TestSupport;

namespace Ferrovane.Services.Tests.Analytics;

/// <summary>Analytics writes that fail: the events wait for the next write (within a bound) and the failure is logged once.</summary>
public sealed class AnalyticsFaultTests
{
    [RootFact]
    public async Task Events_logged_while_the_disk_is_full_are_written_once_there_is_room()
    {
        using var disk = new SmallDisk(256);
        var log = new ListLog();
        var analytics = new JsonlAnalytics(disk.Folder, log);
        analytics.LogEvent("before");
        // Gets "before" onto the disk while there is still room.
        await analytics.CheckAndFixDependenciesAsync();
        disk.Fill();

        for (var i = 0; i < 3; i++)
        {
            // The padding takes each name past 5,000 characters, so a write needs real space on
            // the disk.
            analytics.LogEvent("while-full-" + new string('x', 5000) + i);
            await analytics.CheckAndFixDependenciesAsync();
        }
        Assert.Equal(3, analytics.UnsentEvents);
        var error = Assert.Single(log.Errors);
        Assert.Contains("No space left on device", error);
        Assert.Contains("kept for the next try", error);

        disk.Free();
        analytics.LogEvent("after");
        // Dispose writes the three held events and "after", in the order they were logged.
        analytics.Dispose();

        var names = File.ReadAllLines(Path.Combine(disk.Folder, JsonlAnalytics.FileName)).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToList();
        Assert.Equal("before", names[0]);
        // Cuts the padded names down to their prefix, so the comparison stays readable.
        Assert.Equal(["while-full-", "while-full-", "while-full-", "after"], names.Skip(1).Select(n => n.StartsWith("while-full-", StringComparison.Ordinal) ? "while-full-" : n));
        Assert.Equal(0, analytics.DroppedEvents);
    }

    [Fact]
    public async Task The_held_events_are_bounded_and_the_oldest_are_counted_as_dropped()
    {
        using var folder = new TempFolder();
        // A plain file at this path prevents a folder from being created there, so every write
        // fails until it is deleted.
        var blocker = folder.File("data");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var analytics = new JsonlAnalytics(blocker, new ListLog(), capacity: 4);

        for (var i = 0; i < 10; i++)
        {
            analytics.LogEvent("e" + i);
            await analytics.CheckAndFixDependenciesAsync();
        }

        // Ten events against a capacity of 4 leave e6 to e9 waiting, and the six older ones, e0 to
        // e5, are dropped.
        Assert.Equal(4, analytics.UnsentEvents);
        File.Delete(blocker);
        await analytics.CheckAndFixDependenciesAsync();
        analytics.Dispose();
        Assert.Equal(6, analytics.DroppedEvents);
        Assert.Equal(["e6", "e7", "e8", "e9"], File.ReadAllLines(Path.Combine(blocker, JsonlAnalytics.FileName)).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
    }
}
