using System.Text.Json;
using Ferrovane.Desktop.Platform;
using Ferrovane.Engine.Services;

namespace Ferrovane.Desktop.Window;

/// <summary>
/// Reads and writes window.json. A missing file gives the defaults; a damaged one, or one with sizes out
/// of range, is reported by name and the defaults (or the good fields) are used, and it is only replaced
/// when the window next saves. Writes are owner-only and go to a temporary file first so a crash never leaves half a file.
/// </summary>
public sealed class WindowStateStore
{
    public const string FileName = "window.json";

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
        if (!File.Exists(FilePath))
        {
            return new WindowState();
        }
        try
        {
            var state = JsonSerializer.Deserialize<WindowState>(File.ReadAllText(FilePath), Json);
            if (state == null)
            {
                log.LogError($"{FilePath}: empty; using the default window");
                return new WindowState();
            }
            return Checked(state);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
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

    private WindowState Checked(WindowState s)
    {
        var result = s;
        if (s.Width is < WindowState.MinWidth or > WindowState.MaxSide || s.Height is < WindowState.MinHeight or > WindowState.MaxSide)
        {
            log.LogError($"{FilePath}: size {s.Width}x{s.Height} is outside {WindowState.MinWidth}x{WindowState.MinHeight}..{WindowState.MaxSide}; using {WindowState.DefaultWidth}x{WindowState.DefaultHeight}");
            result = result with { Width = WindowState.DefaultWidth, Height = WindowState.DefaultHeight };
        }
        if (s.X is < -WindowState.MaxSide or > WindowState.MaxSide || s.Y is < -WindowState.MaxSide or > WindowState.MaxSide)
        {
            log.LogError($"{FilePath}: position {s.X},{s.Y} is off any screen; letting the desktop place the window");
            result = result with { X = null, Y = null };
        }
        return result;
    }
}
