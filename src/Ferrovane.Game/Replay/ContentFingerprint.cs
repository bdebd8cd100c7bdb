using System.Security.Cryptography;
using Ferrovane.Engine.Files;
using Ferrovane.Game.Content;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Replay;

/// <summary>
/// What a run's content is, in 16 hex digits: the SHA-256 of the content folder's data files (environments
/// and trains) in name order, of the packs installed in place of a shipped file, and for a pack mission of
/// its own pack file. A replay recorded on other content is refused, since the same inputs would drive another run.
/// </summary>
public static class ContentFingerprint
{
    private const int PackBytes = 16 * 1024 * 1024;
    private static readonly Lazy<byte[]> Shipped = new(ReadShipped);

    public static string Of(int mission)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(Shipped.Value);
        var own = PackMissions.Get(mission)?.Pack;
        foreach (var pack in PackMissions.Files)
        {
            if (pack.Replaces || pack.Name == own)
            {
                sha.AppendData(System.Text.Encoding.UTF8.GetBytes(Path.GetFileName(pack.Name) + "\n"));
                sha.AppendData(SafeFile.Read(pack.Name, PackBytes).Bytes ?? []);
            }
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset())[..16];
    }

    private static byte[] ReadShipped()
    {
        if (ContentLibrary.Default?.Folder is not { } folder)
        {
            return [];
        }
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            sha.AppendData(System.Text.Encoding.UTF8.GetBytes(Path.GetFileName(file) + "\n"));
            // Through the one safe open, like every other read of these files; a file it refuses counts by its fault.
            var read = SafeFile.Read(file, ContentRanges.MaxFileBytes);
            sha.AppendData(read.Bytes ?? System.Text.Encoding.UTF8.GetBytes(read.Fault!));
        }
        return sha.GetHashAndReset();
    }
}
