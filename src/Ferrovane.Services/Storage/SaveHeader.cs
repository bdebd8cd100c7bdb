namespace Ferrovane.Services.Storage;

/// <summary>
/// The database file's own header. Bytes 18 and 19 say which file format may write and read it (1: the
/// old journal, 2: WAL). Any other number makes the engine open the file read-only or not at all: a save
/// that can be read but never written, so every later run would lose its progress. That is damage.
/// </summary>
internal static class SaveHeader
{
    private const int Length = 100;
    private const int WriteVersionAt = 18;
    private const int ReadVersionAt = 19;
    private static readonly byte[] Magic = "SQLite format 3\0"u8.ToArray();

    /// <summary>Null when the header is one the game can write (or the file is too short to have one); otherwise what is wrong.</summary>
    public static string? Problem(string path)
    {
        var header = new byte[Length];
        int read;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            read = stream.ReadAtLeast(header, Length, throwOnEndOfStream: false);
        }
        if (read < Length || !header.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            return null;
        }
        var write = header[WriteVersionAt];
        var readVersion = header[ReadVersionAt];
        if (write is 1 or 2 && readVersion is 1 or 2)
        {
            return null;
        }
        return $"its header gives file format versions {write} (write) and {readVersion} (read), which this game cannot write";
    }
}
