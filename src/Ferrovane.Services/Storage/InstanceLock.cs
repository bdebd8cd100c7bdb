using Ferrovane.Engine.Files;
using Microsoft.Win32.SafeHandles;

namespace Ferrovane.Services.Storage;

/// <summary>
/// One running copy per data folder: an exclusive advisory lock (flock) on the data folder itself and on
/// the lock file, both held open for the life of the process. The OS drops them when the process ends,
/// however it ends, so a crash never leaves them stuck. The folder's lock is what counts: the lock file
/// can be deleted while a copy runs (a second copy would then lock a new file of the same name), the
/// folder cannot while it holds the save.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "ferrovane.lock";

    private readonly SafeFileHandle? folder;
    private readonly FileStream stream;

    private InstanceLock(SafeFileHandle? folder, FileStream stream, string dataDir)
    {
        this.folder = folder;
        this.stream = stream;
        DataDir = dataDir;
    }

    public string DataDir { get; }

    /// <summary>Takes the lock, or tells why not: another copy holds it, or the lock file cannot be opened.</summary>
    public static InstanceLockResult TryAcquire(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        SafeFileHandle? folder = null;
        try
        {
            folder = LockFolder(dataDir);
            var stream = OpenLocked(path);
            WritePid(stream);
            return new InstanceLockResult(new InstanceLock(folder, stream, dataDir), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folder?.Dispose();
            return Refused(dataDir, path, e);
        }
    }

    /// <summary>Takes the lock; throws AlreadyRunningException (another copy holds it) or ServiceStartException (it cannot be taken).</summary>
    public static InstanceLock Take(string dataDir)
    {
        var result = TryAcquire(dataDir);
        if (result.Lock != null)
        {
            return result.Lock;
        }
        throw result.HeldByAnotherCopy ? new AlreadyRunningException(dataDir) : new ServiceStartException(result.Refusal!);
    }

    public void Dispose()
    {
        stream.Dispose();
        folder?.Dispose();
    }

    private static InstanceLockResult Refused(string dataDir, string path, Exception e)
    {
        if (e is UnauthorizedAccessException)
        {
            return new InstanceLockResult(null, $"Cannot take the lock of {dataDir} ({path}): {e.Message}");
        }
        if (IsHeldElsewhere((IOException)e))
        {
            return new InstanceLockResult(null, $"Ferrovane is already running (data folder {dataDir})", HeldByAnotherCopy: true);
        }
        return new InstanceLockResult(null, $"Cannot take the lock of {dataDir} ({path}): {e.Message}");
    }

    // Null where the folder cannot be locked on its own (other systems): the lock file then does it all.
    private static SafeFileHandle? LockFolder(string dataDir)
    {
        if (!UnixCalls.Available)
        {
            return null;
        }
        var fd = UnixCalls.OpenFolder(dataDir, out var errno);
        if (fd < 0)
        {
            throw new IOException($"the data folder {dataDir} cannot be opened to lock it (error {errno})", errno);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (!UnixCalls.TryLockExclusive(fd, out errno))
        {
            handle.Dispose();
            throw new IOException($"{dataDir} is locked (error {errno})", errno);
        }
        return handle;
    }

    // Never through a link: a planted link would have the pid written over its target.
    private static FileStream OpenLocked(string path)
    {
        if (!UnixCalls.Available)
        {
            return new FileStream(path, OwnerOnly.Options(FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        var stream = SafeFile.OpenReadWrite(path);
        if (!UnixCalls.TryLockExclusive((int)stream.SafeFileHandle.DangerousGetHandle(), out var errno))
        {
            stream.Dispose();
            throw new IOException($"{path} is locked (error {errno})", errno);
        }
        return stream;
    }

    // The exclusive lock is taken by another open file: EWOULDBLOCK (Linux 11, macOS 35) or a Windows sharing/lock violation.
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    private static void WritePid(FileStream stream)
    {
        // For a person looking at the folder; nothing reads it back.
        var text = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
        stream.SetLength(0);
        stream.Write(text);
        stream.Flush();
    }
}
