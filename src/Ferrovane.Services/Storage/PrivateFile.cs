namespace Ferrovane.Services.Storage;

/// <summary>
/// Writes a whole file so that it is never seen half-written and only its owner may read it: the bytes
/// go to an owner-only temporary file beside it, which then replaces the file in one rename. Nothing is
/// written through a link: the temporary file is made new (a link planted under its name is removed
/// first), and the rename replaces whatever entry has the file's name instead of opening it.
/// </summary>
public static class PrivateFile
{
    /// <summary>Writes the file; throws IOException or UnauthorizedAccessException, leaving any old file as it was.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(full)}.{Environment.ProcessId}.tmp");
        TryDelete(temp);
        try
        {
            using (var stream = new FileStream(temp, OwnerOnly.Options(FileMode.CreateNew, FileAccess.Write, FileShare.None)))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static void WriteText(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    private static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the next write replaces it.
        }
    }
}
