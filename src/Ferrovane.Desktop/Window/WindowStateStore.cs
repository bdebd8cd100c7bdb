using System.Text.Json;
using Ferrovane.Engine.Files;
using Ferrovane.Engine.Services;
using Ferrovane.Services.Storage;

namespace Ferrovane.Desktop.Window;

/// <summary>
/// Reads and writes window.json. A missing file gives the defaults; a damaged one is reported by name and
/// the defaults used, a bad field on its own falls back alone, and the file is only replaced when the
/// window next saves. It is read only as a regular file, never through a link, and only up to a limit.
/// Writes are owner-only and go to a temporary file first so a crash never leaves half a file.
/// </summary>
public sealed class WindowStateStore
{
    public const string FileName = "window.json";

    private const int MaxBytes = 64 * 1024;
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };
    private readonly IDebugLog log;

    public WindowStateStore(string dataDir, IDebugLog log)
    {
        this.log = log;
        FilePath = Path.Combine(dataDir, FileName);
    }

    public string FilePath { get; }

    public WindowState Load()
    {
        var read = SafeFile.Read(FilePath, MaxBytes);
        if (read.Bytes == null)
        {
            if (read.Kind != FileKind.Missing)
            {
                log.LogError($"{FilePath}: {read.Fault}; using the default window");
            }
            return new WindowState();
        }
        return Read(read.Bytes, FilePath, log.LogError);
    }

    /// <summary>The state the bytes of a window.json hold, each bad field named and left at its default; never throws.</summary>
    public static WindowState Read(ReadOnlyMemory<byte> bytes, string path, Action<string> report)
    {
        using var input = JsonInput.Parse(bytes, out var fault);
        if (input == null)
        {
            report($"{path}:{fault}; using the default window");
            return new WindowState();
        }
        if (input.Root.ValueKind != JsonValueKind.Object)
        {
            report($"{path}: holds {input.Root.ValueKind}, not an object; using the default window");
            return new WindowState();
        }
        return WindowStateFields.Read(input.Root, path, report);
    }

    public void Save(WindowState state)
    {
        try
        {
            PrivateFile.WriteText(FilePath, JsonSerializer.Serialize(state, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"{FilePath}: cannot be written ({e.Message}); the window size is not remembered");
        }
    }
}
