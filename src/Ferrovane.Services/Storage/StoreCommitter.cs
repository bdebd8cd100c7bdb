using System.Runtime.ExceptionServices;

namespace Ferrovane.Services.Storage;

/// <summary>
/// Runs the store's commits on a thread of its own while the caller waits for them, so a write still
/// returns only once it is on disk, but what the database client allocates for it is not the frame
/// thread's: a frame that pays a reward allocates nothing. The thread starts with the committer, not with
/// the first commit: starting a thread allocates on the starting one, and the first commit of a session is
/// often a reward paid inside a frame.
/// </summary>
internal sealed class StoreCommitter : IDisposable
{
    private readonly Action commit;
    private readonly object callGate = new();
    private readonly AutoResetEvent requested = new(false);
    private readonly AutoResetEvent done = new(false);
    private readonly Thread thread;
    private Exception? fault;
    private volatile bool stopping;

    public StoreCommitter(Action commit)
    {
        this.commit = commit;
        thread = new Thread(Loop) { IsBackground = true, Name = "preference commits" };
        thread.Start();
    }

    /// <summary>Commits on the store's thread and returns when it is done; what the commit threw is thrown here.</summary>
    public void Run()
    {
        lock (callGate)
        {
            if (stopping)
            {
                // Closing: the last writes are made on the caller's thread, as the store's own last flush is.
                commit();
                return;
            }
            requested.Set();
            done.WaitOne();
            if (fault is { } e)
            {
                fault = null;
                ExceptionDispatchInfo.Throw(e);
            }
        }
    }

    public void Dispose()
    {
        lock (callGate)
        {
            if (stopping)
            {
                return;
            }
            stopping = true;
            requested.Set();
            thread.Join();
        }
        requested.Dispose();
        done.Dispose();
    }

    private void Loop()
    {
        while (true)
        {
            requested.WaitOne();
            if (stopping)
            {
                return;
            }
            try
            {
                commit();
            }
            catch (Exception e)
            {
                fault = e;
            }
            done.Set();
        }
    }
}
