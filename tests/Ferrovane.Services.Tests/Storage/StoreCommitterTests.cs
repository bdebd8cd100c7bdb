using Ferrovane.Services.Storage;

namespace Ferrovane.Services.Tests.Storage;

/// <summary>
/// A write waits for its commit, but the commit's work is the store thread's: not even the first commit
/// may allocate on the writer's thread (the first reward of a mission is paid inside a frame).
/// </summary>
public sealed class StoreCommitterTests
{
    [Fact]
    public void No_commit_allocates_on_the_writers_thread_not_even_the_first()
    {
        var commits = new List<int>();
        using var committer = new StoreCommitter(() => commits.Add(Environment.CurrentManagedThreadId));
        var caller = Environment.CurrentManagedThreadId;
        var bytes = new long[3];
        for (var i = 0; i < bytes.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            committer.Run();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal([0L, 0L, 0L], bytes);
        Assert.Equal(3, commits.Count);
        Assert.DoesNotContain(caller, commits);
    }
}
