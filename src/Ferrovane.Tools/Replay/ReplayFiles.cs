using Ferrovane.Engine.Files;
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
        if (SafeFile.Kind(path) == FileKind.Missing)
        {
            return ReplayRead.Refused($"{path}: no such file");
        }
        var file = SafeFile.Read(path, ReplayCodec.MaxFileBytes);
        if (file.Bytes is not { } bytes)
        {
            return ReplayRead.Refused($"{path}: {file.Fault}");
        }
        var read = ReplayCodec.Read(bytes);
        return read.Fault is { } fault ? ReplayRead.Refused($"{path}: {fault}") : read;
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
