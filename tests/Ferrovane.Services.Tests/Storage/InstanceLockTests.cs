/*
 * Checks that a data folder admits one holder at a time, whether the rival is in the test process
 * or in a child started through StoreWriterProcess. A test takes the lock with
 * InstanceLock.TryAcquire, lets the rival try, and reads the refusal from the result or from the
 * child's exit code 3 and output. The store file serves as evidence that a refused writer did
 * nothing.
 */
using Ferrovane.Services.Storage;
using Ferrovane.Services.Tests;

namespace Ferrovane.Services.Tests.Storage;

public sealed class InstanceLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_holder_is_refused_until_the_first_lets_go()
    {
        var first = InstanceLock.TryAcquire(folder.Path);
        var second = InstanceLock.TryAcquire(folder.Path);

        Assert.True(first.Acquired);
        Assert.False(second.Acquired);
        Assert.True(second.HeldByAnotherCopy);
        Assert.Equal($"Ferrovane is already running (data folder {folder.Path})", second.Refusal);

        first.Lock!.Dispose();
        using var third = InstanceLock.TryAcquire(folder.Path).Lock;
        Assert.NotNull(third);
    }

    [Fact]
    public void Another_process_is_refused_and_leaves_the_store_untouched()
    {
        using (var store = SqlitePreferences.Open(folder.Path))
        {
            store.SetInt("PrizeMoney", 10);
        }
        var db = folder.File(SqlitePreferences.FileName);
        // Taken after the store is closed, when SQLite has folded its journal into the database,
        // so a "-wal" file found later would be the refused writer's doing.
        var before = FileFingerprint.Of(db);
        using var held = InstanceLock.TryAcquire(folder.Path).Lock;
        Assert.NotNull(held);

        var probe = StoreWriterProcess.Run("lock", folder.Path);
        var writer = StoreWriterProcess.Run("write", folder.Path, "0", "10");

        Assert.Equal((3, $"Ferrovane is already running (data folder {folder.Path})"), (probe.ExitCode, probe.Output.Trim()));
        Assert.Equal(3, writer.ExitCode);
        Assert.Equal(before, FileFingerprint.Of(db));
        Assert.False(File.Exists(db + "-wal"));
    }

    // The lock lives on the open folder, not in the lock file's existence: removing the file lets no second copy in.
    [Fact]
    public void Deleting_the_lock_file_while_a_copy_runs_does_not_let_a_second_copy_start()
    {
        using var held = InstanceLock.TryAcquire(folder.Path).Lock;
        Assert.NotNull(held);
        File.Delete(folder.File(InstanceLock.FileName));

        var probe = StoreWriterProcess.Run("lock", folder.Path);
        var writer = StoreWriterProcess.Run("write", folder.Path, "0", "10");

        Assert.Equal((3, $"Ferrovane is already running (data folder {folder.Path})"), (probe.ExitCode, probe.Output.Trim()));
        Assert.Equal(3, writer.ExitCode);
        // This test opens no store itself, so a database file here could only come from the writer
        // getting past the lock.
        Assert.False(File.Exists(folder.File(SqlitePreferences.FileName)));
    }

    [Fact]
    public void The_lock_is_free_again_once_the_holding_process_is_killed()
    {
        using var child = StoreWriterProcess.Start("write", folder.Path, "0", "1000000");
        // Waiting for the child's first line ensures it already holds the lock; otherwise the
        // attempt below could win the race.
        Assert.Equal("0.", child.StandardOutput.ReadLine());
        Assert.False(InstanceLock.TryAcquire(folder.Path).Acquired);

        child.Kill();
        // Kill does not wait for the process to end, and the system frees its lock only as it
        // ends.
        child.WaitForExit();

        using var mine = InstanceLock.TryAcquire(folder.Path).Lock;
        Assert.NotNull(mine);
    }
}
