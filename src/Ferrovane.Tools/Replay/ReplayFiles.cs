using Ferrovane.Game.Replay;
using Ferrovane.Services.Storage;

namespace Ferrovane.Tools.Replay;

/// <summary>
/// A replay on disk: written whole (a temporary file renamed into place, owner-only), read as outside data
/// (no link followed, a regular file only, at most <see cref="ReplayCodec.MaxFileBytes"/>), every fault named.
/// </summary>
public static class ReplayFiles
{
    public static ReplayRead Read(string path)
    {
        try
        {
            var read = ReplayCodec.Read(SafeFile.ReadAll(path, ReplayCodec.MaxFileBytes));
            return read.Fault is { } fault ? ReplayRead.Refused($"{path}: {fault}") : read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = e is FileNotFoundException or DirectoryNotFoundException ? "no such file" : e.Message.Replace(path, "it", StringComparison.Ordinal);
            return ReplayRead.Refused($"{path}: {reason}");
        }
    }

    /// <summary>Writes the replay; null when written, otherwise what went wrong.</summary>
    public static string? Write(string path, ReplayFile replay)
    {
        try
        {
            PrivateFile.Write(path, ReplayCodec.Write(replay));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path}: {e.Message}";
        }
    }
}
