/*
 * Finds out by trial whether modes bind: it opens a file of mode 000, and a refusal means they do.
 * PermissionsFactAttribute skips its tests when they do not.
 */
namespace Ferrovane.Services.Tests;

/// <summary>Whether file permissions bind this process (they do not for root).</summary>
public static class Permissions
{
    /// <summary>
    /// Probed once, when first needed, then kept for the whole process.
    /// </summary>
    public static readonly bool Enforced = Probe();

    private static bool Probe()
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ferrovane-perm-probe-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(path, "x");
        try
        {
            File.SetUnixFileMode(path, UnixFileMode.None);
            using var _ = File.OpenRead(path);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            File.Delete(path);
        }
    }
}
