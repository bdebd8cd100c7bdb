namespace Ferrovane.Services.Storage;

/// <summary>
/// The database engine reports a full disk as a plain I/O error when it cannot grow its shared-memory file;
/// the free space of the folder tells the player what is really wrong.
/// </summary>
internal static class DiskSpace
{
    private const long NearlyFull = 64 * 1024;

    /// <summary>The fault, with "the disk is full" added when the folder's file system has (almost) no room left.</summary>
    public static string Explain(string folder, string fault)
    {
        try
        {
            var free = new DriveInfo(folder).AvailableFreeSpace;
            return free < NearlyFull && !fault.Contains("full", StringComparison.OrdinalIgnoreCase) ? fault + "; the disk is full" : fault;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return fault;
        }
    }
}
