using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Ferrovane.Game.Content;

/// <summary>
/// Reads a data file the way a file from outside the install must be read: a link is refused, a pipe or a
/// device is not waited on, and no more than <see cref="ContentRanges.MaxFileBytes"/> is read.
/// </summary>
public static class ContentFile
{
    // O_RDONLY | O_NONBLOCK | O_CLOEXEC, and O_NOFOLLOW, whose value differs between the Linux ABIs.
    private const int NonBlockingCloseOnExec = 0x800 | 0x80000;

    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    /// <summary>The file's text, or null with the reason in <paramref name="fault"/>.</summary>
    public static string? Read(string path, out string fault)
    {
        fault = "";
        try
        {
            using var handle = Open(path);
            if (handle == null || handle.IsInvalid)
            {
                fault = Refusal(path);
                return null;
            }
            using var stream = new FileStream(handle, FileAccess.Read, 1);
            if (!stream.CanSeek)
            {
                fault = "is not a regular file";
                return null;
            }
            return ReadBounded(stream, out fault);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            fault = $"cannot be read ({e.Message})";
            return null;
        }
    }

    private static SafeFileHandle? Open(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null || !info.Exists)
        {
            return null;
        }
        if (!OperatingSystem.IsLinux())
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        return new SafeFileHandle(OpenNative(path, NonBlockingCloseOnExec | NoFollow), ownsHandle: true);
    }

    private static string Refusal(string path)
    {
        if (Directory.Exists(path))
        {
            return "is a folder, not a file";
        }
        var info = new FileInfo(path);
        return info.LinkTarget != null ? "is a link; only regular files are read" : info.Exists ? "cannot be opened" : "does not exist";
    }

    private static string? ReadBounded(FileStream stream, out string fault)
    {
        fault = "";
        var buffer = new byte[ContentRanges.MaxFileBytes + 1];
        var total = 0;
        int n;
        while (total < buffer.Length && (n = stream.Read(buffer, total, buffer.Length - total)) > 0)
        {
            total += n;
        }
        if (total > ContentRanges.MaxFileBytes)
        {
            fault = $"is larger than {ContentRanges.MaxFileBytes / 1024} KiB";
            return null;
        }
        return new UTF8Encoding(false, true).GetString(buffer, 0, total);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern nint OpenNative([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
