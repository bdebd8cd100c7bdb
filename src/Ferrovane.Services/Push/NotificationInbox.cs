using Ferrovane.Engine.Files;
using Ferrovane.Services.Storage;

namespace Ferrovane.Services.Push;

/// <summary>
/// The notifications/ folder: takes each *.json file in name order, removes it, and hands it over. A file
/// that does not parse is left for a moment (it may still be being written), then renamed *.rejected so it
/// is kept but not tried again. Only regular files are read, never through a link and only up to a size
/// limit; anything else is renamed *.rejected at once with a log line. Each poll takes a bounded number of
/// files, so a flood waits in the folder instead of in memory.
/// </summary>
internal sealed class NotificationInbox(string folder, TimeProvider clock, Action<string> reportError)
{
    public const int MaxFileBytes = 64 * 1024;
    public const int MaxPerPoll = 32;
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(2);

    public string Folder { get; } = folder;

    public void EnsureFolder() => OwnerOnly.CreateFolder(Folder);

    public List<NotificationFile> TakeAll()
    {
        var taken = new List<NotificationFile>();
        if (!Directory.Exists(Folder))
        {
            return taken;
        }
        foreach (var path in Directory.EnumerateFiles(Folder, "*.json").Order(StringComparer.Ordinal).Take(MaxPerPoll))
        {
            var notification = Take(path);
            if (notification != null)
            {
                taken.Add(notification);
            }
        }
        return taken;
    }

    private NotificationFile? Take(string path)
    {
        var read = SafeFile.Read(path, MaxFileBytes);
        if (read.Bytes == null)
        {
            if (!read.Passing && read.Kind != FileKind.Missing)
            {
                Reject(path, $"{path} {read.Fault}");
            }
            // Gone, or not to be read just now (its writer holds it): the next poll tries again.
            return null;
        }
        try
        {
            var notification = NotificationFile.Parse(read.Bytes, out var problem);
            if (notification != null)
            {
                File.Delete(path);
                return notification;
            }
            if (clock.GetUtcNow() - File.GetLastWriteTimeUtc(path) >= SettleTime)
            {
                File.Move(path, path + ".rejected", overwrite: true);
                reportError($"Push: {path} was not delivered ({problem}); it was kept as {path}.rejected");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Gone or still locked by its writer: the next poll tries again.
        }
        return null;
    }

    // Renames the entry itself (a link's target is never touched), so it is not looked at again.
    private void Reject(string path, string why)
    {
        try
        {
            File.Move(path, path + ".rejected", overwrite: true);
            reportError($"Push: {why}; it was not read and was kept as {path}.rejected");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reportError($"Push: {why}; it was not read");
        }
    }
}
