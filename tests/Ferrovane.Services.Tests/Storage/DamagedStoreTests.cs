/*
 * Checks what SqlitePreferences.Open does with a save it cannot use. Damaged content is moved to a
 * time-stamped copy and an empty store takes its place, whereas a file that merely cannot be
 * accessed raises an error and stays put. Damage and WriteValidStore prepare the file, and a fixed
 * clock makes the name of the copy predictable.
 */
using Ferrovane.Services.Storage;
using Ferrovane.Services.Tests;

namespace Ferrovane.Services.Tests.Storage;

public sealed class DamagedStoreTests : IDisposable
{
    private static readonly DateTimeOffset Moment = new(2026, 12, 23, 5, 15, 0, TimeSpan.Zero);
    private readonly TempFolder folder = new();

    public DamagedStoreTests() => DbPath = folder.File(SqlitePreferences.FileName);

    private string DbPath { get; }

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Damages => new() { "garbage", "truncated", "empty-header", "foreign-table" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_is_kept_aside_and_a_fresh_one_opens(string damage)
    {
        Damage(damage);
        // Read before Open, which moves the file, so that the copy can be compared byte for byte.
        var damagedBytes = File.ReadAllBytes(DbPath);

        using (var store = SqlitePreferences.Open(folder.Path, new FixedClock(Moment)))
        {
            // The stamp is in local time; on a machine set to UTC this name ends in
            // ".damaged-20261223-051500".
            var kept = DbPath + ".damaged-" + Moment.ToLocalTime().ToString("yyyyMMdd-HHmmss");
            Assert.Equal(kept, store.DamagedCopyPath);
            Assert.Contains(kept, store.RecoveryMessage);
            Assert.Equal(store.RecoveryMessage, Assert.Single(store.Messages));
            Assert.Equal(damagedBytes, File.ReadAllBytes(kept));
            Assert.Equal(0, store.GetInt("PrizeMoney"));
            store.SetInt("PrizeMoney", 5);
        }

        // A second open without any recovery message shows that the replacement is a sound store
        // and that the value reached the disk.
        using var reopened = SqlitePreferences.Open(folder.Path);
        Assert.Null(reopened.RecoveryMessage);
        Assert.Equal(5, reopened.GetInt("PrizeMoney"));
    }

    [PermissionsFact]
    public void An_unreadable_store_is_a_passing_fault_and_is_left_where_it_is()
    {
        WriteValidStore(3);
        File.SetUnixFileMode(DbPath, UnixFileMode.None);

        var error = Assert.Throws<StoreUnavailableException>(() => SqlitePreferences.Open(folder.Path, new FixedClock(Moment)));

        Assert.Contains("cannot be read or written", error.Message);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        // Access is given back so that the same file can be opened; the key of row 2 still holding
        // 2 shows that its content was never replaced.
        File.SetUnixFileMode(DbPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        using var store = SqlitePreferences.Open(folder.Path);
        Assert.Equal(2, store.GetInt("k2" + new string('x', 40)));
    }

    [Fact]
    public void A_second_damage_in_the_same_second_keeps_both_copies()
    {
        var clock = new FixedClock(Moment);
        File.WriteAllText(DbPath, "first damage, not a database at all..........................................................................");
        SqlitePreferences.Open(folder.Path, clock).Dispose();
        File.WriteAllText(DbPath, "second damage, not a database either........................................................................");

        // The clock has not moved, so the second copy would get the name of the first; the "-2"
        // suffix keeps it from overwriting that one.
        using var store = SqlitePreferences.Open(folder.Path, clock);

        Assert.EndsWith("-2", store.DamagedCopyPath);
        Assert.StartsWith("second", File.ReadAllText(store.DamagedCopyPath!));
        // Exactly two copies must exist: 2 + 1 = 3.
        Assert.Equal(3, Directory.GetFiles(folder.Path, "preferences.db.damaged-*").Length + 1);
    }

    private void Damage(string kind)
    {
        switch (kind)
        {
            case "garbage":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on every run.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(DbPath, bytes);
                break;
            case "truncated":
                // Six hundred long keys hold over 24 KB of text, so the file spans many pages and
                // halving it cuts real data away.
                WriteValidStore(600);
                using (var stream = File.OpenWrite(DbPath))
                {
                    stream.SetLength(stream.Length / 2);
                }
                break;
            case "empty-header":
                WriteValidStore(5);
                using (var stream = File.OpenWrite(DbPath))
                {
                    // OpenWrite does not truncate, so only the first 100 bytes, the SQLite header,
                    // are zeroed and the pages after it stay.
                    stream.Write(new byte[100]);
                }
                break;
            case "foreign-table":
                // A healthy database whose prefs table has the wrong columns, so only a schema
                // check can reject it.
                SqlitePreferencesTests.Sql(DbPath, "CREATE TABLE prefs(name TEXT, amount REAL); INSERT INTO prefs VALUES ('x', 1.5);");
                break;
        }
    }

    /// <summary>
    /// The store is closed on return, so callers can alter the file directly. The 40 added
    /// characters make each row larger.
    /// </summary>
    private void WriteValidStore(int keys)
    {
        using var store = SqlitePreferences.Open(folder.Path);
        for (var i = 0; i < keys; i++)
        {
            store.SetInt("k" + i + new string('x', 40), i);
        }
    }
}
