/*
 * Drives SqlitePreferences.Open through faulty saves and checks both the message and what happened
 * to the files. The tables pair the name of a fault with text its message must contain; Inject,
 * MakeDamage and MakeReadableDamage turn that name into a state on disk. Faults that pass are
 * undone by disposing what Inject returned, after which the save must read as before. For damage,
 * the bytes are captured after the harm is done and before the opening, then compared with the
 * copy kept aside.
 */
using Ferrovane.Services.Storage;
using Microsoft.Data.Sqlite;

namespace Ferrovane.Services.Tests.Storage;

/// <summary>
/// Faults met when the save is opened, as a table. A passing fault (disk full, a file that cannot be
/// written, a lock held by another program) and a path that is not a file leave the save exactly where it
/// is; only real damage (the engine's word, the integrity check, a schema that is not ours) moves it aside.
/// </summary>
public sealed class StoreOpenFaultTests : IDisposable
{
    private static readonly DateTimeOffset Moment = new(2026, 12, 24, 9, 30, 0, TimeSpan.Zero);
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string DbPath => folder.File(SqlitePreferences.FileName);

    /// <summary>
    /// The first word selects the branch in Inject, where the lock case is the default: a new row
    /// needs a case of its own there, or it will silently test the lock.
    /// </summary>
    public static TheoryData<string, string> LeftInPlace => new()
    {
        { "read-only file", "cannot be read or written" },
        { "-wal is a directory", "preferences.db-wal is a directory, not a file" },
        { "held by an old-journal writer", "database is locked" },
    };

    [RootTheory]
    [MemberData(nameof(LeftInPlace))]
    public void A_passing_fault_at_open_is_named_and_the_save_stays_where_it_is(string fault, string named)
    {
        PlayerSave.WriteTo(folder.Path);

        using (Inject(fault))
        {
            // Read after the fault is in place, because setting it up can itself rewrite the file:
            // the lock case changes the journal mode, which is stored in the header.
            var before = FileFingerprint.Of(DbPath);
            var error = Assert.ThrowsAny<ServiceStartException>(() => SqlitePreferences.Open(folder.Path, new FixedClock(Moment)));
            Assert.Contains(named, error.Message);
            Assert.Contains(DbPath, error.Message);
            Assert.Equal(before!.Hash, FileFingerprint.Of(DbPath)!.Hash);
        }

        // Checked once the fault is undone, so that the save can be read again.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        PlayerSave.AssertIn(folder.Path);
    }

    [RootFact]
    public void A_full_disk_at_open_is_named_and_the_save_stays_where_it_is()
    {
        using var disk = new SmallDisk();
        PlayerSave.WriteTo(disk.Folder);
        var path = Path.Combine(disk.Folder, SqlitePreferences.FileName);
        var before = FileFingerprint.Of(path);
        // The disk is filled after the save is complete, so the opening is what runs out of room.
        disk.Fill();

        var error = Assert.ThrowsAny<ServiceStartException>(() => SqlitePreferences.Open(disk.Folder));
        Assert.Contains("cannot be opened now", error.Message);
        Assert.Contains("full", error.Message);
        Assert.Equal(before!.Hash, FileFingerprint.Of(path)!.Hash);

        // Room must be given back before the save is read again.
        disk.Free();
        Assert.Empty(Directory.GetFiles(disk.Folder, "*.damaged-*"));
        PlayerSave.AssertIn(disk.Folder);
    }

    [Theory]
    [InlineData("dangling link", "is a link (to ")]
    [InlineData("directory", "preferences.db is a directory, not a file")]
    [InlineData("fifo", "preferences.db is not a regular file")]
    public void A_path_that_is_not_a_file_is_named_and_nothing_is_changed(string kind, string named)
    {
        // Where the dangling link points. SQLite would create a missing database through the link,
        // so this file must still be absent at the end.
        var target = folder.File("elsewhere.db");
        switch (kind)
        {
            case "dangling link":
                File.CreateSymbolicLink(DbPath, target);
                break;
            case "directory":
                Directory.CreateDirectory(DbPath);
                break;
            case "fifo":
                MakeFifo(DbPath);
                break;
        }
        // The listing is sorted so that the two can be compared; a side file or a renamed entry
        // would make them differ.
        var entries = Directory.GetFileSystemEntries(folder.Path).Order().ToArray();

        var error = Assert.Throws<ServiceStartException>(() => SqlitePreferences.Open(folder.Path));

        Assert.Contains(DbPath, error.Message);
        Assert.Contains(named, error.Message);
        Assert.Equal(entries, Directory.GetFileSystemEntries(folder.Path).Order().ToArray());
        Assert.False(File.Exists(target));
    }

    public static TheoryData<string, string> Damage => new()
    {
        { "not a database", "file is not a database" },
        { "prefs is a view", "an unknown schema: prefs is a view, not a table" },
        { "prefs has other columns", "the prefs table has the columns (name TEXT, amount REAL)" },
        { "another program's tables", "an unknown schema (scores) with no prefs table" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Real_damage_is_kept_aside_whole_named_and_a_fresh_store_opens(string damage, string named)
    {
        MakeDamage(damage);
        // The copy must match these bytes exactly, so they are read before the opening can move or
        // replace the file.
        var damaged = File.ReadAllBytes(DbPath);

        using var store = SqlitePreferences.Open(folder.Path, new FixedClock(Moment));

        Assert.Contains(named, store.RecoveryMessage);
        Assert.Contains(store.DamagedCopyPath!, store.RecoveryMessage);
        Assert.Equal(damaged, File.ReadAllBytes(store.DamagedCopyPath!));
        // Shows that the fresh store takes writes, not merely that it opened.
        store.SetInt("PrizeMoney", 5);
        Assert.Equal(5, store.GetInt("PrizeMoney"));
    }

    public static TheoryData<string, string> ReadableDamage => new()
    {
        { "header forbids writing", "file format versions 3 (write) and 2 (read)" },
        { "index out of step with its table", "the integrity check failed: row 1 missing from index sqlite_autoindex_prefs_1" },
    };

    // A save that still reads but must not be kept: every write refused, or a write that adds a second row for a key.
    [Theory]
    [MemberData(nameof(ReadableDamage))]
    public void Damage_that_still_reads_is_kept_aside_and_the_fresh_store_starts_from_its_rows(string damage, string named)
    {
        PlayerSave.WriteTo(folder.Path);
        MakeReadableDamage(damage);
        var damaged = File.ReadAllBytes(DbPath);

        using (var store = SqlitePreferences.Open(folder.Path, new FixedClock(Moment)))
        {
            Assert.Contains(named, store.RecoveryMessage);
            Assert.Contains($"kept as {store.DamagedCopyPath} and a fresh store was started from the {PlayerSave.Progress.Count} value(s) that could still be read", store.RecoveryMessage);
            Assert.Equal(damaged, File.ReadAllBytes(store.DamagedCopyPath!));
            Assert.Equal(12345, store.GetInt("PrizeMoney"));
            // The recovered 12345 becomes 12445, which shows that the salvaged rows are live
            // values in the new store.
            store.AddInt("PrizeMoney", 100);
        }

        PlayerSave.AssertIn(folder.Path, new Dictionary<string, int> { ["PrizeMoney"] = 12445 });
        // Looks at the new database directly: its index agrees with its table, and the addition
        // updated the one row instead of adding another.
        Assert.Equal(("ok", 1L), (Scalar("PRAGMA integrity_check;"), Scalar("SELECT count(*) FROM prefs WHERE key = 'PrizeMoney';")));
    }

    [Fact]
    public void A_row_with_no_key_is_skipped_and_named_and_the_rest_of_the_save_reads()
    {
        PlayerSave.WriteTo(folder.Path);
        // SQLite lets NULL into a key column that is not declared NOT NULL, and such a row cannot
        // be reached through GetInt.
        SqlitePreferencesTests.Sql(DbPath, "INSERT INTO prefs(key, value) VALUES (NULL, 7);");

        using (var store = SqlitePreferences.Open(folder.Path))
        {
            Assert.Contains(store.Messages, m => m.Contains("a row with no key (value 7) was skipped"));
            // One unusable row does not condemn the save: it stays in place and no copy is made.
            Assert.Null(store.DamagedCopyPath);
        }
        PlayerSave.AssertIn(folder.Path);
    }

    /// <summary>
    /// Puts the fault in place and returns its undoing, so the caller's using block ends the fault
    /// even when an assertion fails.
    /// </summary>
    private IDisposable Inject(string fault)
    {
        switch (fault)
        {
            case "read-only file":
                return new Immutable(DbPath);
            case "-wal is a directory":
                Directory.CreateDirectory(DbPath + "-wal");
                return new Cleanup(() => Directory.Delete(DbPath + "-wal"));
            default:
                return HoldOldJournalLock();
        }
    }

    // A save still in the rollback journal, with another program inside a write transaction on it.
    private Cleanup HoldOldJournalLock()
    {
        // Leaves write-ahead logging first, because there readers can carry on beside a writer. In
        // the rollback journal an exclusive transaction shuts out readers as well.
        SqlitePreferencesTests.Sql(DbPath, "PRAGMA journal_mode=DELETE;");
        var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        other.Open();
        using (var begin = other.CreateCommand())
        {
            // The update sets the value to itself and is rolled back later, so the lock is real
            // but the save's contents do not change.
            begin.CommandText = "BEGIN EXCLUSIVE; UPDATE prefs SET value = value WHERE key = 'PrizeMoney';";
            begin.ExecuteNonQuery();
        }
        // The connection has to outlive this method, since closing it would drop the lock; the
        // returned object takes over rolling back and closing.
        return new Cleanup(() =>
        {
            using (var rollback = other.CreateCommand())
            {
                rollback.CommandText = "ROLLBACK;";
                rollback.ExecuteNonQuery();
            }
            other.Dispose();
        });
    }

    /// <summary>
    /// Expects no file at DbPath yet: each branch creates one, and its CREATE statements would
    /// clash with an existing prefs table.
    /// </summary>
    private void MakeDamage(string damage)
    {
        switch (damage)
        {
            case "not a database":
                File.WriteAllText(DbPath, new string('x', 4096));
                break;
            case "prefs is a view":
                // The view offers the expected key and value columns, so it can be told from the
                // real table only by its kind.
                SqlitePreferencesTests.Sql(DbPath, "CREATE TABLE t(key TEXT, value INTEGER); CREATE VIEW prefs AS SELECT key, value FROM t;");
                break;
            case "prefs has other columns":
                SqlitePreferencesTests.Sql(DbPath, "CREATE TABLE prefs(name TEXT, amount REAL); INSERT INTO prefs VALUES ('x', 1.5);");
                break;
            default:
                SqlitePreferencesTests.Sql(DbPath, "CREATE TABLE scores(player TEXT, points INTEGER);");
                break;
        }
    }

    /// <summary>
    /// Needs a closed save at DbPath, since it edits the raw bytes of the database file and writes
    /// them back whole.
    /// </summary>
    private void MakeReadableDamage(string damage)
    {
        var bytes = File.ReadAllBytes(DbPath);
        if (damage == "header forbids writing")
        {
            // Byte 18 of the SQLite header is the write version and byte 19 the read version. With
            // 3 and 2, SQLite still reads the file but refuses to write it.
            bytes[18] = 3;
        }
        else
        {
            // One letter of the key in the key's index: the table still holds PrizeMoney, the index PrizeMoneY.
            var root = Convert.ToInt32(Scalar("SELECT rootpage FROM sqlite_master WHERE name = 'sqlite_autoindex_prefs_1';"));
            var pageSize = Convert.ToInt32(Scalar("PRAGMA page_size;"));
            // SQLite numbers pages from 1, so with 4096-byte pages root page 3 starts at byte
            // 8192.
            var page = bytes.AsSpan((root - 1) * pageSize, pageSize);
            var at = page.IndexOf("PrizeMoney"u8);
            Assert.True(at >= 0, "the index page holds the key");
            // "PrizeMoney" has ten letters, so offset 9 is its final y. The length stays the same
            // and the page structure remains valid.
            page[at + 9] = (byte)'Y';
        }
        File.WriteAllBytes(DbPath, bytes);
        // Confirms that the harm is of the readable kind. quick_check does not compare indexes
        // with their tables, so the mismatch passes here and is left for the full integrity check.
        Assert.Equal("ok", Scalar("PRAGMA quick_check;"));
    }

    /// <summary>
    /// Opens read-only so that a look at the database does not alter the bytes a test is about to
    /// compare.
    /// </summary>
    private object? Scalar(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void MakeFifo(string path)
    {
        using var process = System.Diagnostics.Process.Start("mkfifo", [path]);
        process.WaitForExit();
        // Without the pipe the path would be empty and the test would be about a new save, so a
        // failed mkfifo stops it here.
        Assert.Equal(0, process.ExitCode);
    }

    private sealed class Cleanup(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
