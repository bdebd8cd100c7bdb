using System.Security.Cryptography;

namespace Ferrovane.Services.Tests;

/// <summary>Length, write time and content hash of a file, to show that nothing touched it.</summary>
public sealed record FileFingerprint(long Length, DateTime WriteTime, string Hash)
{
    public static FileFingerprint? Of(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var hash = Convert.ToHexString(SHA256.HashData(stream));
        return new FileFingerprint(stream.Length, File.GetLastWriteTimeUtc(path), hash);
    }
}
