using Ferrovane.Services.Storage;

namespace Ferrovane.Services.Analytics;

/// <summary>The open analytics.jsonl and its status; every member is called under the owner's lock.</summary>
internal sealed class AnalyticsFile(string dataDir)
{
    private StreamWriter? writer;

    public string FilePath { get; } = Path.Combine(dataDir, JsonlAnalytics.FileName);
    public string Status { get; private set; } = AnalyticsStatus.UnavailableNotWritable;
    public string? Problem { get; private set; }

    /// <summary>Opens the file when it is not open, creating the folder if it went missing.</summary>
    public bool TryOpen()
    {
        if (writer != null)
        {
            return true;
        }
        try
        {
            OwnerOnly.CreateFolder(Path.GetDirectoryName(FilePath)!);
            var stream = new FileStream(FilePath, OwnerOnly.Options(FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
            OwnerOnly.Restrict(FilePath);
            writer = new StreamWriter(stream) { AutoFlush = false };
            Status = AnalyticsStatus.Available;
            Problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(AnalyticsStatus.UnavailableNotWritable, $"{FilePath} cannot be written: {e.Message}");
            return false;
        }
    }

    /// <summary>False when the line could not be written (the file is then closed until the next check).</summary>
    public bool Write(string line)
    {
        if (writer == null)
        {
            return false;
        }
        try
        {
            writer.WriteLine(line);
            return true;
        }
        catch (IOException e)
        {
            Fail(AnalyticsStatus.UnavailableWriteFailed, $"{FilePath}: a write failed: {e.Message}");
            return false;
        }
    }

    public void Flush()
    {
        try
        {
            writer?.Flush();
        }
        catch (IOException e)
        {
            Fail(AnalyticsStatus.UnavailableWriteFailed, $"{FilePath}: a write failed: {e.Message}");
        }
    }

    public void Close()
    {
        Flush();
        writer?.Dispose();
        writer = null;
    }

    private void Fail(string status, string problem)
    {
        Status = status;
        Problem = problem;
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // The buffered lines are lost with the failed file; the status says so.
        }
        writer = null;
    }
}
