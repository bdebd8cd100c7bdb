/*
 * Checks the everyday contract of SqlitePreferences: integers by key, zero for an absent key, and
 * writes that are durable when the call returns. Tests open a store in a fresh folder, write, and
 * then look from another angle: the same store, a reopened one, a separate process, or the files
 * themselves. Stores are closed before a reopening, so values seen afterwards come from disk and
 * not from memory. The Sql helper goes around the store to plant rows it would not write itself.
 */
using Ferrovane.Services.Storage;
using Ferrovane.Services.Tests;

namespace Ferrovane.Services.Tests.Storage;

public sealed class SqlitePreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Absent_keys_read_zero_and_writes_read_back_at_once()
    {
        using var store = SqlitePreferences.Open(folder.Path);

        Assert.Equal(0, store.GetInt("PrizeMoney"));
        store.SetInt("PrizeMoney", 350);
        // Keys are case sensitive: this must make a second entry and leave the 350 alone.
        store.SetInt("prizemoney", -4);
        Assert.Equal(350, store.GetInt("PrizeMoney"));
        Assert.Equal(-4, store.GetInt("prizemoney"));
        // AddInt returns the new total, here 350 + 100.
        Assert.Equal(450, store.AddInt("PrizeMoney", 100));
        Assert.Null(store.RecoveryMessage);
        Assert.Empty(store.Messages);
    }

    [Fact]
    public void Values_survive_closing_and_reopening_including_the_extremes()
    {
        using (var store = SqlitePreferences.Open(folder.Path))
        {
            store.SetInt("Level01", 1);
            store.SetInt("Max", int.MaxValue);
            store.SetInt("Min", int.MinValue);
            // Overwrites a stored 1 with 0. The key must stay in the snapshot with value 0, not
            // vanish as if it had never been written.
            store.SetInt("Level01", 0);
            store.SetInt("Level02", 1);
        }

        using var reopened = SqlitePreferences.Open(folder.Path);
        Assert.Equal(new Dictionary<string, int> { ["Level01"] = 0, ["Max"] = int.MaxValue, ["Min"] = int.MinValue, ["Level02"] = 1 }, reopened.Snapshot());
    }

    // The game's store commits on a thread of its own while the writer waits: the write is on disk all the same when SetInt returns.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_separate_process_reads_what_was_written_as_soon_as_the_write_returns(bool commitThread)
    {
        using var store = SqlitePreferences.Open(folder.Path, commitThread: commitThread);
        store.SetInt("Train3Purchased", 1);
        store.SetInt("PrizeMoney", 1234);

        // The store is still open here, so the child sees what was committed, without the help of
        // anything done at closing.
        var (code, output) = StoreWriterProcess.Run("read", folder.Path, "PrizeMoney");

        Assert.Equal(0, code);
        Assert.Equal("1234", output.Trim());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Concurrent_writers_lose_no_write(bool commitThread)
    {
        const int threads = 8;
        const int perThread = 300;
        using (var store = SqlitePreferences.Open(folder.Path, commitThread: commitThread))
        {
            // Holds the eight threads until all have started, so that their writes really overlap.
            using var start = new Barrier(threads);
            var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
            {
                start.SignalAndWait();
                for (var i = 0; i < perThread; i++)
                {
                    store.AddInt("PrizeMoney", 1);
                    // Gives each key its own value, for example 3008 for t = 3 and i = 7. The + 1
                    // keeps the very first value from being 0, because writing 0 to an absent key
                    // stores nothing and the lookup after reopening would then fail.
                    store.SetInt($"t{t}-{i}", (t * 1000) + i + 1);
                }
            })).ToList();
            workers.ForEach(w => w.Start());
            workers.ForEach(w => w.Join());
            // Eight threads adding 1 three hundred times make 2400; a lost update would leave
            // less.
            Assert.Equal(threads * perThread, store.GetInt("PrizeMoney"));
        }

        using var reopened = SqlitePreferences.Open(folder.Path);
        var all = reopened.Snapshot();
        Assert.Equal(threads * perThread, all["PrizeMoney"]);
        for (var t = 0; t < threads; t++)
        {
            for (var i = 0; i < perThread; i++)
            {
                Assert.Equal((t * 1000) + i + 1, all[$"t{t}-{i}"]);
            }
        }
    }

    [Fact]
    public void Writing_the_value_already_held_touches_no_file()
    {
        using var store = SqlitePreferences.Open(folder.Path);
        store.SetInt("OnMusic", 1);
        var db = folder.File(SqlitePreferences.FileName);
        var before = (FileFingerprint.Of(db), FileFingerprint.Of(db + "-wal"));

        for (var i = 0; i < 20; i++)
        {
            store.SetInt("OnMusic", 1);
            store.AddInt("OnMusic", 0);
            // An absent key already reads zero, so writing zero to it changes nothing and must not
            // create a row.
            store.SetInt("NeverWritten", 0);
        }

        // Without a journal to compare, the equality below would prove nothing. The real change at
        // the end shows that the fingerprint does notice a write.
        Assert.NotNull(before.Item2);
        Assert.Equal(before, (FileFingerprint.Of(db), FileFingerprint.Of(db + "-wal")));
        store.SetInt("OnMusic", 0);
        Assert.NotEqual(before.Item2, FileFingerprint.Of(db + "-wal"));
    }

    [Fact]
    public void The_store_and_its_journal_are_owner_only()
    {
        using var store = SqlitePreferences.Open(folder.Path);
        store.SetInt("a", 1);
        var db = folder.File(SqlitePreferences.FileName);

        // The two side files exist while the store is open, so the modes are read before it is
        // disposed.
        foreach (var path in new[] { db, db + "-wal", db + "-shm" })
        {
            Assert.Equal(OwnerOnly.FilePermissions, File.GetUnixFileMode(path));
        }
    }

    [Fact]
    public void Rows_that_are_not_32_bit_integers_are_reported_and_read_zero()
    {
        using (var store = SqlitePreferences.Open(folder.Path))
        {
            store.SetInt("kept", 7);
        }
        // 9999999999 is beyond int.MaxValue (2147483647), and 'abc' stays text because SQLite does
        // not enforce column types here.
        Sql(folder.File(SqlitePreferences.FileName), "INSERT INTO prefs VALUES ('big', 9999999999), ('word', 'abc');");

        using var reopened = SqlitePreferences.Open(folder.Path);

        Assert.Equal(7, reopened.GetInt("kept"));
        Assert.Equal(0, reopened.GetInt("big"));
        Assert.Equal(2, reopened.Messages.Count);
        Assert.Contains(reopened.Messages, m => m.Contains("\"big\"") && m.Contains("9999999999"));
        Assert.Contains(reopened.Messages, m => m.Contains("\"word\""));
        // Unusable rows are reported in Messages and do not count as damage, so no recovery takes
        // place.
        Assert.Null(reopened.RecoveryMessage);
    }

    /// <summary>
    /// Runs SQL over a plain connection, creating the database if the path is empty. Pooling is off
    /// so that the file is really closed on return; a pooled connection would linger and disturb
    /// the next opening.
    /// </summary>
    internal static void Sql(string path, string sql)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
