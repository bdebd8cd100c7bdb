using Ferrovane.Engine.Files;

namespace Ferrovane.Services.Storage;

/// <summary>Where the game keeps what it writes: preferences, analytics, log, notifications.</summary>
public static class DataFolder
{
    public const string AppFolderName = "ferrovane";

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
    /// An existing folder that others may enter (an old --data-dir left at 755) is tightened to owner-only; one
    /// that belongs to another user, or cannot be tightened, is reported. Null when all is well.
    /// </summary>
    public static string? Secure(string dir)
    {
        if (OperatingSystem.IsWindows() || !UnixCalls.Available)
        {
            return null;
        }
        var facts = UnixCalls.DescribePath(dir);
        if (facts == null)
        {
            return null;
        }
        if (facts.Owner != UnixCalls.EffectiveUser())
        {
            return $"The data folder {dir} belongs to another user (uid {facts.Owner}); saved progress there may be read or changed by them";
        }
        if ((facts.Permissions & 0x3F) == 0)
        {
            return null;
        }
        try
        {
            File.SetUnixFileMode(dir, OwnerOnly.FolderPermissions);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The data folder {dir} can be read by other users (mode {Convert.ToString(facts.Permissions, 8)}) and could not be made private: {e.Message}";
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
