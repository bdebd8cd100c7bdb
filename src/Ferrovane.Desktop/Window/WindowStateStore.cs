using System.Text.Json;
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
        if (SafeFile.Kind(FilePath) == FileKind.Missing)
        {
            return new WindowState();
        }
        try
        {
            using var document = JsonDocument.Parse(SafeFile.ReadAll(FilePath, MaxBytes));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.LogError($"{FilePath}: holds {document.RootElement.ValueKind}, not an object; using the default window");
                return new WindowState();
            }
            return WindowStateFields.Read(document.RootElement, FilePath, log.LogError);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.LogError($"{FilePath}: cannot be read ({e.Message}); using the default window");
            return new WindowState();
        }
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
