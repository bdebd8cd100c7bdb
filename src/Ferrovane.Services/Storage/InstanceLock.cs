using Ferrovane.Engine.Files;

namespace Ferrovane.Services.Storage;

/// <summary>
/// One running copy per data folder: a lock file held open with an exclusive OS lock for the life of the
/// process. The OS drops the lock when the process ends, however it ends, so a crash never leaves it stuck.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "ferrovane.lock";

    private readonly FileStream stream;

    private InstanceLock(FileStream stream, string dataDir)
    {
        this.stream = stream;
        DataDir = dataDir;
    }

    public string DataDir { get; }

    /// <summary>Takes the lock, or tells why not: another copy holds it, or the lock file cannot be opened.</summary>
    public static InstanceLockResult TryAcquire(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            var stream = OpenLocked(path);
            WritePid(stream);
            return new InstanceLockResult(new InstanceLock(stream, dataDir), null);
        }
        catch (UnauthorizedAccessException e)
        {
            return new InstanceLockResult(null, $"Cannot open the lock file {path}: {e.Message}");
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return new InstanceLockResult(null, $"Ferrovane is already running (data folder {dataDir})", HeldByAnotherCopy: true);
        }
        catch (IOException e)
        {
            return new InstanceLockResult(null, $"Cannot open the lock file {path}: {e.Message}");
        }
    }

    public void Dispose() => stream.Dispose();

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
