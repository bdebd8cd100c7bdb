using System.Runtime.InteropServices;

namespace Ferrovane.Engine.Files;

/// <summary>
/// The few Linux calls the runtime does not offer: open without following links, the file's type and
/// owner from the open handle, and an advisory lock on a handle opened that way.
/// </summary>
public static class UnixCalls
{
    public const int ReadOnly = 0;
    public const int WriteOnly = 1;
    public const int ReadWrite = 2;
    public const int Create = 0x40;
    public const int Append = 0x400;
    public const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int FileTypeMask = 0xF000; // S_IFMT
    private const int RegularType = 0x8000;   // S_IFREG
    private const int DirectoryType = 0x4000; // S_IFDIR

    // O_NOFOLLOW and O_DIRECTORY differ between the two layouts Linux uses.
    private static int NoFollow => RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 0x20000 : 0x8000;
    private static int DirectoryOnly => RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 0x10000 : 0x4000;

    public static bool Available => OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64;

    /// <summary>The descriptor, or -1 with the error number; a link at the last step fails with ELOOP.</summary>
    public static int OpenNoFollow(string path, int flags, int mode, out int errno)
    {
        var fd = open(path, flags | NoFollow | CloseOnExec, mode);
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd;
    }

    /// <summary>A descriptor on the folder itself (for a lock that lives as long as the folder), or -1 with the error number.</summary>
    public static int OpenFolder(string path, out int errno)
    {
        var fd = open(path, ReadOnly | DirectoryOnly | CloseOnExec, 0);
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd;
    }

    /// <summary>The file's type, owner and permission bits, read from the descriptor (no race with a rename).</summary>
    public static FileFacts? Describe(int fd)
    {
        var buffer = new byte[256];
        if (fstat(fd, buffer) != 0)
        {
            return null;
        }
        // struct stat: x86-64 keeps st_nlink (8 bytes) before st_mode; the generic layout (arm64) after it.
        var x64 = RuntimeInformation.ProcessArchitecture == Architecture.X64;
        var mode = BitConverter.ToInt32(buffer, x64 ? 24 : 16);
        var uid = BitConverter.ToUInt32(buffer, x64 ? 28 : 24);
        var size = BitConverter.ToInt64(buffer, 48);
        var type = (mode & FileTypeMask) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Special,
        };
        return new FileFacts(type, uid, mode & 0xFFF, size);
    }

    /// <summary>Type, owner and mode of what is at the path, a link not followed; null when it cannot be opened.</summary>
    public static FileFacts? DescribePath(string path)
    {
        var fd = OpenNoFollow(path, ReadOnly | NonBlocking, 0, out _);
        if (fd < 0)
        {
            return null;
        }
        using var handle = new Microsoft.Win32.SafeHandles.SafeFileHandle(fd, ownsHandle: true);
        return Describe(fd);
    }

    /// <summary>Takes an exclusive lock without waiting; false with EWOULDBLOCK when another process holds it.</summary>
    public static bool TryLockExclusive(int fd, out int errno)
    {
        const int exclusive = 2;
        const int noWait = 4;
        var ok = flock(fd, exclusive | noWait) == 0;
        errno = ok ? 0 : Marshal.GetLastPInvokeError();
        return ok;
    }

    public static uint EffectiveUser() => geteuid();

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int fstat(int fd, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc")]
    private static extern uint geteuid();
}
