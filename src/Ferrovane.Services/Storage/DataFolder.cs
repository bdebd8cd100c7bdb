using Ferrovane.Engine.Files;

namespace Ferrovane.Services.Storage;

/// <summary>Where the game keeps what it writes: preferences, analytics, log, notifications.</summary>
public static class DataFolder
{
    public const string AppFolderName = "ferrovane";

    private const int OthersWrite = 0x12; // group or others may write (0022)
    private const int OthersAny = 0x3F;   // group or others may do anything (0077)

    /// <summary>
    /// The explicit folder when given (--data-dir), else $XDG_DATA_HOME/ferrovane, else ~/.local/share/ferrovane.
    /// A relative XDG_DATA_HOME is ignored, as the XDG rules ask.
    /// </summary>
    public static string Resolve(string? explicitDir, Func<string, string?>? environment = null)
    {
        if (!string.IsNullOrWhiteSpace(explicitDir))
        {
            return Path.GetFullPath(explicitDir);
        }
        var env = environment ?? Environment.GetEnvironmentVariable;
        var xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolderName);
        }
        var home = env("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>
    /// Checks who else may use the folder, before anything is written there. One that others can write
    /// into (a shared folder such as one at 1777) is refused: another user could plant or swap the save.
    /// The game's own folder (the default one), left open to others by an old version, is tightened to
    /// owner-only; a folder given with --data-dir that others may read is the player's to decide, so it is
    /// named and left as it is. A folder that belongs to another user is named too. Null when all is well.
    /// </summary>
    public static string? Secure(string dir, bool gameFolder)
    {
        if (OperatingSystem.IsWindows() || !UnixCalls.Available || UnixCalls.DescribePath(dir) is not { } facts)
        {
            return null;
        }
        var mode = Convert.ToString(facts.Permissions, 8);
        if ((facts.Permissions & OthersWrite) != 0)
        {
            throw new ServiceStartException($"The data folder {dir} can be written by other users (mode {mode}); the game keeps no save there and changed nothing: give --data-dir a folder of your own");
        }
        if (facts.Owner != UnixCalls.EffectiveUser())
        {
            return $"The data folder {dir} belongs to another user (uid {facts.Owner}); saved progress there may be read or changed by them";
        }
        if ((facts.Permissions & OthersAny) == 0)
        {
            return null;
        }
        return gameFolder ? Tighten(dir, mode) : $"The data folder {dir} can be read by other users (mode {mode}); it was left as it is";
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static string? Tighten(string dir, string mode)
    {
        try
        {
            File.SetUnixFileMode(dir, OwnerOnly.FolderPermissions);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The data folder {dir} can be read by other users (mode {mode}) and could not be made private: {e.Message}";
        }
    }

    /// <summary>Resolves and creates the folder (owner-only); throws a start-up error naming it when that fails.</summary>
    public static string Prepare(string? explicitDir)
    {
        var dir = Resolve(explicitDir);
        try
        {
            OwnerOnly.CreateFolder(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ServiceStartException($"Cannot create the data folder {dir}: {e.Message}", e);
        }
        return dir;
    }
}
