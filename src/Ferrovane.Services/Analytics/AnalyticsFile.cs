using System.Text;
using Ferrovane.Engine.Files;
using Ferrovane.Services.Storage;

namespace Ferrovane.Services.Analytics;

/// <summary>The open analytics.jsonl and its status; every member is called under the owner's lock.</summary>
internal sealed class AnalyticsFile(string dataDir)
{
    private FileStream? stream;

    public string FilePath { get; } = Path.Combine(dataDir, JsonlAnalytics.FileName);
    public string Status { get; private set; } = AnalyticsStatus.UnavailableNotWritable;
    public string? Problem { get; private set; }

    /// <summary>Opens the file when it is not open, creating the folder if it went missing.</summary>
    public bool TryOpen()
    {
        if (stream != null)
        {
            return true;
        }
        try
        {
            OwnerOnly.CreateFolder(Path.GetDirectoryName(FilePath)!);
            stream = SafeFile.OpenAppend(FilePath);
            OwnerOnly.Restrict(stream);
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
    /// Appends the lines; false when they did not all reach the file. Whatever part of them did is cut off
    /// again, so a retry never leaves half a line or a line twice; the caller keeps them for that retry.
    /// </summary>
    public bool WriteAll(IReadOnlyCollection<string> lines)
    {
        if (!TryOpen())
        {
            return false;
        }
        var start = stream!.Length;
        try
        {
            var text = new StringBuilder();
            foreach (var line in lines)
            {
                text.Append(line).Append('\n');
            }
            stream.Write(Encoding.UTF8.GetBytes(text.ToString()));
            stream.Flush();
            return true;
        }
        catch (IOException e)
        {
            CutBackTo(start);
            Fail(AnalyticsStatus.UnavailableWriteFailed, $"{FilePath}: a write failed: {e.Message}");
            return false;
        }
    }

    public void Close()
    {
        stream?.Dispose();
        stream = null;
    }

    private void CutBackTo(long length)
    {
        try
        {
            stream!.SetLength(length);
        }
        catch (IOException)
        {
            // Shrinking needs no room, so this only fails with the file itself gone bad; the status says so.
        }
    }

    private void Fail(string status, string problem)
    {
        Status = status;
        Problem = problem;
        Close();
    }
}
