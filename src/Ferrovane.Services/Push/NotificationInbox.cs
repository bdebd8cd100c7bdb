using Ferrovane.Services.Storage;

namespace Ferrovane.Services.Push;

/// <summary>
/// The notifications/ folder: takes each *.json file in name order, removes it, and hands it over. A file
/// that does not parse is left for a moment (it may still be being written), then renamed *.rejected so it
/// is kept but not tried again.
/// </summary>
internal sealed class NotificationInbox(string folder, TimeProvider clock, Action<string> reportError)
{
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
        foreach (var path in Directory.EnumerateFiles(Folder, "*.json").Order(StringComparer.Ordinal))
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
        try
        {
            var notification = NotificationFile.Parse(File.ReadAllText(path), out var problem);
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
}
