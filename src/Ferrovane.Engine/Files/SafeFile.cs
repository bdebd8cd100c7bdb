using Microsoft.Win32.SafeHandles;

namespace Ferrovane.Engine.Files;

/// <summary>
/// The one way the game opens a file that comes from outside (content, packs, the data folder's files): a
/// link is never followed (a planted link must not lead a read, a write or a chmod elsewhere), the file is
/// opened without waiting (a FIFO cannot hang the game), its type is read from the open handle (no race
/// with a swap), only regular files are used, and reads stop at a size limit.
/// </summary>
public static class SafeFile
{
    private const int OwnerReadWrite = 0x180; // 0600

    /// <summary>What is at the path, without following a link there.</summary>
    public static FileKind Kind(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null)
        {
            return FileKind.Link;
        }
        if (Directory.Exists(path))
        {
            return FileKind.Directory;
        }
        if (!info.Exists)
        {
            return FileKind.Missing;
        }
        if (!UnixCalls.Available)
        {
            return FileKind.Regular;
        }
        try
        {
            using var stream = TryOpen(path, UnixCalls.ReadOnly | UnixCalls.NonBlocking, out var facts);
            return facts?.Kind ?? FileKind.Regular;
        }
        catch (IOException)
        {
            // There, but not to be opened by us now: the open that follows names that fault.
            return FileKind.Regular;
        }
    }

    /// <summary>Null when the path holds a regular file or nothing; otherwise what is wrong, for a message.</summary>
    public static string? Problem(string path) =>
        Kind(path) is var kind && kind != FileKind.Missing && Reason(kind, path) is { } reason ? $"{path} {reason}" : null;

    /// <summary>The whole file when it is a regular file of at most <paramref name="maxBytes"/>; never throws.</summary>
    public static FileBytes Read(string path, int maxBytes)
    {
        try
        {
            using var stream = Open(path, UnixCalls.ReadOnly | UnixCalls.NonBlocking, FileMode.Open, FileAccess.Read);
            return ReadBounded(stream, maxBytes);
        }
        catch (UnsafeFileException e)
        {
            return FileBytes.Refused(e.Kind, e.Reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new FileBytes(null, FileKind.Regular, $"cannot be read ({e.Message})", Passing: true);
        }
    }

    /// <summary>Opens for appending, creating the file owner-only; a link or a non-regular file is refused.</summary>
    public static FileStream OpenAppend(string path) =>
        Open(path, UnixCalls.WriteOnly | UnixCalls.Append | UnixCalls.Create, FileMode.Append, FileAccess.Write);

    /// <summary>Opens for reading and writing, creating the file owner-only; a link or a non-regular file is refused.</summary>
    public static FileStream OpenReadWrite(string path) =>
        Open(path, UnixCalls.ReadWrite | UnixCalls.Create, FileMode.OpenOrCreate, FileAccess.ReadWrite);

    /// <summary>Why a file of this kind is not used, or null for a regular file.</summary>
    public static string? Reason(FileKind kind, string path) => kind switch
    {
        FileKind.Link => $"is a link (to {new FileInfo(path).LinkTarget}); links are not followed",
        FileKind.Directory => "is a directory, not a file",
        FileKind.Special => "is not a regular file (a FIFO, a device or a socket)",
        FileKind.Missing => "does not exist",
        _ => null,
    };

    /// <summary>A limit as people read it: "64 KiB", "1 MiB", or bytes when it is not a round figure.</summary>
    public static string Size(long bytes) => bytes switch
    {
        >= 1 << 20 when bytes % (1 << 20) == 0 => $"{bytes >> 20} MiB",
        >= 1 << 10 when bytes % (1 << 10) == 0 => $"{bytes >> 10} KiB",
        _ => $"{bytes} bytes",
    };

    private static FileBytes ReadBounded(FileStream stream, int maxBytes)
    {
        var buffer = new byte[Math.Min(maxBytes + 1L, 1 << 16)];
        var total = 0;
        int read;
        while ((read = stream.Read(buffer, total, buffer.Length - total)) > 0)
        {
            total += read;
            if (total > maxBytes)
            {
                return FileBytes.Refused(FileKind.Regular, $"is larger than {Size(maxBytes)}");
            }
            if (total == buffer.Length)
            {
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, maxBytes + 1L));
            }
        }
        return new FileBytes(buffer[..total], FileKind.Regular, null);
    }

    private static FileStream Open(string path, int flags, FileMode mode, FileAccess access)
    {
        if (!UnixCalls.Available)
        {
            return OpenPortable(path, mode, access);
        }
        var stream = TryOpen(path, flags, out var facts);
        if (stream == null)
        {
            var kind = Kind(path);
            throw new UnsafeFileException(kind, path, Reason(kind, path) ?? "cannot be opened");
        }
        if (facts?.Kind is not FileKind.Regular)
        {
            stream.Dispose();
            var kind = facts?.Kind ?? FileKind.Special;
            throw new UnsafeFileException(kind, path, Reason(kind, path)!);
        }
        if (mode == FileMode.Append)
        {
            stream.Seek(0, SeekOrigin.End);
        }
        return stream;
    }

    // Null when open(2) refused for what is there; IOException for a passing refusal (no space, no permission) so callers retry.
    private static FileStream? TryOpen(string path, int flags, out FileFacts? facts)
    {
        facts = null;
        var fd = UnixCalls.OpenNoFollow(path, flags, OwnerReadWrite, out var errno);
        if (fd < 0)
        {
            const int noSuchFile = 2;
            const int isDirectory = 21;
            const int tooManyLinks = 40; // ELOOP: the last step is a link
            if (errno is tooManyLinks or isDirectory or noSuchFile)
            {
                return null;
            }
            throw new IOException($"{path} cannot be opened (error {errno})", errno);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        facts = UnixCalls.Describe(fd);
        var access = (flags & 3) switch
        {
            UnixCalls.WriteOnly => FileAccess.Write,
            UnixCalls.ReadWrite => FileAccess.ReadWrite,
            _ => FileAccess.Read,
        };
        return new FileStream(handle, access, bufferSize: 0);
    }

    private static FileStream OpenPortable(string path, FileMode mode, FileAccess access)
    {
        var kind = Kind(path);
        if (Reason(kind, path) is { } reason && !(kind == FileKind.Missing && mode != FileMode.Open))
        {
            throw new UnsafeFileException(kind, path, reason);
        }
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = FileShare.ReadWrite };
        if (!OperatingSystem.IsWindows() && mode != FileMode.Open)
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        return new FileStream(path, options);
    }
}
