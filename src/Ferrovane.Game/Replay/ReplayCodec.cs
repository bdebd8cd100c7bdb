using System.IO.Compression;
using System.Security.Cryptography;

namespace Ferrovane.Game.Replay;

/// <summary>
/// The replay file: "FVRP", a format byte, 8 bytes of the SHA-256 of what follows, then the body deflated.
/// Reading takes bytes from outside and gives a replay or a named fault; nothing in the bytes can make it throw.
/// </summary>
public static class ReplayCodec
{
    /// <summary>Larger than any run: a 15-minute run of a player working every control writes a few kilobytes.</summary>
    public const int MaxFileBytes = 512 * 1024;

    private const int MaxBodyBytes = 8 * 1024 * 1024;
    private const int Format = 1;
    private const int HeadBytes = 13;
    private static readonly byte[] Magic = "FVRP"u8.ToArray();

    public static byte[] Write(ReplayFile replay)
    {
        var sink = new ByteSink();
        ReplayBody.Write(sink, replay);
        var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            deflate.Write(sink.ToArray());
        }
        var body = packed.ToArray();
        var file = new byte[HeadBytes + body.Length];
        Magic.CopyTo(file, 0);
        file[4] = Format;
        SHA256.HashData(body).AsSpan(0, 8).CopyTo(file.AsSpan(5));
        body.CopyTo(file, HeadBytes);
        return file;
    }

    public static ReplayRead Read(byte[] bytes)
    {
        if (bytes.Length > MaxFileBytes)
        {
            return ReplayRead.Refused($"is larger than {Ferrovane.Engine.Files.SafeFile.Size(MaxFileBytes)} ({bytes.Length} bytes)");
        }
        if (bytes.Length < HeadBytes || !bytes.AsSpan(0, 4).SequenceEqual(Magic))
        {
            return ReplayRead.Refused("not a replay file");
        }
        if (bytes[4] != Format)
        {
            return ReplayRead.Refused($"replay format {bytes[4]}, this game reads format {Format}");
        }
        var body = bytes.AsSpan(HeadBytes);
        if (!SHA256.HashData(body)[..8].AsSpan().SequenceEqual(bytes.AsSpan(5, 8)))
        {
            return ReplayRead.Refused("damaged (its checksum does not match)");
        }
        return Inflate(body.ToArray()) is { } plain ? ReplayBody.Read(new ByteCursor(plain)) : ReplayRead.Refused("damaged (its body cannot be unpacked, or unpacks too large)");
    }

    private static byte[]? Inflate(byte[] packed)
    {
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            var output = new MemoryStream();
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = deflate.Read(buffer)) > 0)
            {
                output.Write(buffer, 0, read);
                if (output.Length > MaxBodyBytes)
                {
                    return null;
                }
            }
            return output.ToArray();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
