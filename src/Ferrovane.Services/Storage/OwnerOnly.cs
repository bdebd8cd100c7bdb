using Ferrovane.Engine.Files;

namespace Ferrovane.Services.Storage;

/// <summary>Keeps the player's files private: read and write for the owner only.</summary>
public static class OwnerOnly
{
    public const UnixFileMode FilePermissions = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode FolderPermissions = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Restricts an existing file to its owner; a file that is gone or not ours is left alone.</summary>
    public static void Restrict(string path)
    {
        if (OperatingSystem.IsWindows() || SafeFile.Kind(path) != FileKind.Regular)
        {
            return;
        }
        try
        {
            File.SetUnixFileMode(path, FilePermissions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Best effort: a file we cannot chmod still works.
        }
    }

    /// <summary>Restricts an open file to its owner, through its handle, so a link swapped in meanwhile is not followed.</summary>
    public static void Restrict(FileStream stream)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        try
        {
            File.SetUnixFileMode(stream.SafeFileHandle, FilePermissions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Best effort: a file we cannot chmod still works.
        }
    }

    /// <summary>Creates the folder (and its parents) owner-only when it does not exist yet.</summary>
    public static void CreateFolder(string path)
    {
        if (Directory.Exists(path))
        {
            return;
        }
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        Directory.CreateDirectory(path, FolderPermissions);
    }

    /// <summary>Open options for a file that is created owner-only.</summary>
    public static FileStreamOptions Options(FileMode mode, FileAccess access, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows() && mode != FileMode.Open && mode != FileMode.Truncate)
        {
            options.UnixCreateMode = FilePermissions;
        }
        return options;
    }
}
