/*
 * Runs a SqlitePreferences store against a real save folder and makes its writes fail, either by
 * filling a small disk or by holding SQLite's write lock from a second connection. Open hands the
 * store the shared ManualTimers and two lists, so retries run when a test calls FireAll and the
 * messages can be read back afterwards. A fault lasts for the using block around the handle that
 * Inject or HoldWriteLock returns. The save on disk is checked only after the store has been
 * disposed.
 */
using Ferrovane.Services.Storage;
using Microsoft.Data.Sqlite;

namespace Ferrovane.Services.Tests.Storage;

/// <summary>
/// Writes that the disk refuses mid-game, as a table: the game reads on from memory, the player is told
/// once, the background retry writes everything in one go once it can, and quitting early says what waits.
/// </summary>
public sealed class StoreWriteFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the folder, lists and timers
    /// start fresh for each theory row.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly List<string> warnings = new();
    private readonly List<string> lines = new();
    private readonly ManualTimers timers = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each row pairs the fault name that Inject compares with a fragment the player's warning must
    /// contain.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "locked by another program", "database is locked" },
        { "disk full", "full" },
    };

    [RootTheory]
    [MemberData(nameof(Faults))]
    public void A_refused_write_keeps_the_game_going_and_is_written_once_the_fault_passes(string fault, string named)
    {
        using var disk = new SmallDisk();
        PlayerSave.WriteTo(disk.Folder);
        var store = Open(disk.Folder);
        using (var injected = Inject(fault, disk))
        {
            store.AddInt("PrizeMoney", 500);
            store.SetInt("Level03", 1);

            // The save holds 12345, so adding 500 must read as 12845 even while the disk refuses
            // it.
            Assert.Equal(12845, store.GetInt("PrizeMoney"));
            Assert.Equal(1, store.GetInt("Level03"));
            Assert.Equal(2, store.PendingWrites);
            var warning = Assert.Single(warnings);
            Assert.Contains(named, warning);
            Assert.Contains("it is kept and will be saved", warning);
            timers.FireAll(); // still refused: nothing lost, nothing said twice
            Assert.Equal(2, store.PendingWrites);
            Assert.Single(warnings);
        }

        // The using block has ended and lifted the fault, so this retry can write both waiting
        // changes; no timer may stay active after it.
        timers.FireAll();

        Assert.Equal(0, store.PendingWrites);
        Assert.Equal(0, timers.Active);
        Assert.Contains(lines, l => l.StartsWith("Progress is being saved again", StringComparison.Ordinal));
        store.Dispose();
        PlayerSave.AssertIn(disk.Folder, new Dictionary<string, int> { ["PrizeMoney"] = 12845, ["Level03"] = 1 });
    }

    [RootFact]
    public void Quitting_while_writes_wait_says_so_and_keeps_the_save_as_it_was()
    {
        PlayerSave.WriteTo(folder.Path);
        var store = Open(folder.Path);
        using (HoldWriteLock(folder.Path))
        {
            store.AddInt("PrizeMoney", 500);
            store.Dispose();
        }

        // The last warning is read because the refused AddInt may already have added one of its
        // own.
        Assert.Contains("Closing with 1 unsaved change(s)", warnings[^1]);
        Assert.Contains("database is locked", warnings[^1]);
        PlayerSave.AssertIn(folder.Path);
    }

    /// <summary>
    /// The exception must come out of Batch unchanged, and both writes made before it must be
    /// undone together: PrizeMoney reads 12345 again, not 12420, and Level03 reads 0.
    /// </summary>
    [Fact]
    public void A_batch_that_fails_part_way_leaves_memory_and_disk_as_they_were()
    {
        PlayerSave.WriteTo(folder.Path);
        using (var store = Open(folder.Path))
        {
            Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
            {
                store.AddInt("PrizeMoney", 75);
                store.SetInt("Level03", 1);
                throw new InvalidOperationException("the outcome broke off");
            }));
            Assert.Equal(12345, store.GetInt("PrizeMoney"));
            Assert.Equal(0, store.GetInt("Level03"));
        }
        PlayerSave.AssertIn(folder.Path, new Dictionary<string, int> { ["Level03"] = 0 });
    }

    [Theory]
    [InlineData(int.MaxValue - 10, 75, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 5, -100, int.MinValue)]
    [InlineData(100, -40, 60)]
    public void Sums_past_the_range_stop_at_its_end_with_a_log_line(int start, int delta, int expected)
    {
        using (var store = Open(folder.Path))
        {
            store.SetInt("PrizeMoney", start);
            Assert.Equal(expected, store.AddInt("PrizeMoney", delta));
        }
        using var reopened = SqlitePreferences.Open(folder.Path);
        Assert.Equal(expected, reopened.GetInt("PrizeMoney"));
        // Adding as long keeps the test's own sum from wrapping: int.MaxValue - 10 + 75 lies 65
        // past the range, so a log line is due, while 100 - 40 = 60 must log none.
        var clamped = (long)start + delta != expected;
        Assert.Equal(clamped, lines.Any(l => l.Contains($"Preference \"PrizeMoney\": {start} + {delta} is out of range; it was kept at {expected}")));
    }

    private SqlitePreferences Open(string dir) => SqlitePreferences.Open(dir, timers, new StoreReports(warnings.Add, lines.Add));

    /// <summary>
    /// Only the exact name "disk full" fills the disk; any other name takes the write lock, so a
    /// new row in Faults needs its own branch here.
    /// </summary>
    private static IDisposable Inject(string fault, SmallDisk disk)
    {
        if (fault == "disk full")
        {
            disk.Fill();
            return new Undo(disk.Free);
        }
        return HoldWriteLock(disk.Folder);
    }

    // Another program in a write transaction on the save: every writer of ours meets SQLITE_BUSY.
    private static Undo HoldWriteLock(string dir)
    {
        // Without pooling, Dispose really closes the connection, which rolls back the open
        // transaction and releases the lock.
        var other = new SqliteConnection($"Data Source={Path.Combine(dir, SqlitePreferences.FileName)};Pooling=False");
        other.Open();
        using (var begin = other.CreateCommand())
        {
            // IMMEDIATE takes the write lock at once; a plain BEGIN would wait for the first write
            // and block nobody yet.
            begin.CommandText = "BEGIN IMMEDIATE;";
            begin.ExecuteNonQuery();
        }
        return new Undo(other.Dispose);
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
