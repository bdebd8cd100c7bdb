using Microsoft.Win32.SafeHandles;

namespace Ferrovane.Services.Storage;

/// <summary>
/// Opens the files of the data folder the careful way: a link is never followed (a planted link must not
/// lead a write or a chmod elsewhere), only regular files are used, and reads stop at a size limit, so a
/// FIFO or a link to a device can neither hang nor exhaust the game.
/// </summary>
public static class SafeFile
{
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
    public static string? Problem(string path) => Describe(path, Kind(path));

    /// <summary>Reads the whole file; throws UnsafeFileException (not a regular file, too large) or IOException.</summary>
    public static byte[] ReadAll(string path, int maxBytes)
    {
        using var stream = Open(path, UnixCalls.ReadOnly | UnixCalls.NonBlocking, FileMode.Open, FileAccess.Read);
        var buffer = new byte[maxBytes + 1];
        var total = 0;
        int read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0)
        {
            total += read;
        }
        if (total > maxBytes)
        {
            throw new UnsafeFileException($"{path} is larger than {maxBytes} bytes");
        }
        return buffer[..total];
    }

    /// <summary>Opens for appending, creating the file owner-only; a link or a non-regular file is refused.</summary>
    public static FileStream OpenAppend(string path) =>
        Open(path, UnixCalls.WriteOnly | UnixCalls.Append | UnixCalls.Create, FileMode.Append, FileAccess.Write);

    /// <summary>Opens for reading and writing, creating the file owner-only; a link or a non-regular file is refused.</summary>
    public static FileStream OpenReadWrite(string path) =>
        Open(path, UnixCalls.ReadWrite | UnixCalls.Create, FileMode.OpenOrCreate, FileAccess.ReadWrite);

    internal static string? Describe(string path, FileKind kind) => kind switch
    {
        FileKind.Link => $"{path} is a link (to {new FileInfo(path).LinkTarget}); links are not followed",
        FileKind.Directory => $"{path} is a directory, not a file",
        FileKind.Special => $"{path} is not a regular file (a FIFO, a device or a socket)",
        _ => null,
    };

    private static FileStream Open(string path, int flags, FileMode mode, FileAccess access)
    {
        if (!UnixCalls.Available)
        {
            return OpenPortable(path, mode, access);
        }
        var stream = TryOpen(path, flags, out var facts);
        if (stream == null)
        {
            throw new UnsafeFileException(Describe(path, Kind(path)) ?? $"{path} cannot be opened");
        }
        if (facts?.Kind is not FileKind.Regular)
        {
            stream.Dispose();
            throw new UnsafeFileException(Describe(path, facts?.Kind ?? FileKind.Special)!);
        }
        if (mode == FileMode.Append)
        {
            stream.Seek(0, SeekOrigin.End);
        }
        return stream;
    }

    // Null when open(2) refused; IOException for a passing refusal (no space, no permission) so callers retry.
    private static FileStream? TryOpen(string path, int flags, out FileFacts? facts)
    {
        facts = null;
        var fd = UnixCalls.OpenNoFollow(path, flags, Convert.ToInt32("600", 8), out var errno);
        if (fd < 0)
        {
            const int tooManyLinks = 40; // ELOOP: the last step is a link
            const int isDirectory = 21;
            if (errno is tooManyLinks or isDirectory)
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
        var problem = Problem(path);
        if (problem != null)
        {
            throw new UnsafeFileException(problem);
        }
        return new FileStream(path, OwnerOnly.Options(mode, access, FileShare.ReadWrite));
    }
}
