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
            var stream = SafeFile.OpenAppend(FilePath);
            OwnerOnly.Restrict(stream);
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

    /// <summary>
    /// Writes and flushes the lines; false when they did not all reach the file, which is then closed and
    /// reopened on the next try, so the caller keeps them for it.
    /// </summary>
    public bool WriteAll(IReadOnlyCollection<string> lines)
    {
        if (!TryOpen())
        {
            return false;
        }
        try
        {
            foreach (var line in lines)
            {
                writer!.WriteLine(line);
            }
            writer!.Flush();
            return true;
        }
        catch (IOException e)
        {
            Fail(AnalyticsStatus.UnavailableWriteFailed, $"{FilePath}: a write failed: {e.Message}");
            return false;
        }
    }

    public void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // Whatever was unwritten is still held by the caller, which reports it.
        }
        writer = null;
    }

    private void Fail(string status, string problem)
    {
        Status = status;
        Problem = problem;
        Close();
    }
}
