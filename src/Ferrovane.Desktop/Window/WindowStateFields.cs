using System.Text.Json;

namespace Ferrovane.Desktop.Window;

/// <summary>
/// Reads window.json field by field: a field of the wrong type or out of range is named and falls back
/// to its default on its own, so one bad value never costs the others.
/// </summary>
internal static class WindowStateFields
{
    public static WindowState Read(JsonElement root, string path, Action<string> report)
    {
        var state = new WindowState();
        var width = Int(root, "Width", WindowState.MinWidth, WindowState.MaxSide, path, report);
        var height = Int(root, "Height", WindowState.MinHeight, WindowState.MaxSide, path, report);
        var x = Int(root, "X", -WindowState.MaxSide, WindowState.MaxSide, path, report);
        var y = Int(root, "Y", -WindowState.MaxSide, WindowState.MaxSide, path, report);
        return state with
        {
            Width = width ?? state.Width,
            Height = height ?? state.Height,
            // A place is only kept whole: half of one is no place.
            X = x.HasValue && y.HasValue ? x : null,
            Y = x.HasValue && y.HasValue ? y : null,
            Fullscreen = Flag(root, "Fullscreen", path, report) ?? state.Fullscreen,
            VSync = Flag(root, "VSync", path, report) ?? state.VSync,
            SoftwareRenderer = Flag(root, "SoftwareRenderer", path, report),
        };
    }

    private static int? Int(JsonElement root, string name, int min, int max, string path, Action<string> report)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) && n >= min && n <= max)
        {
            return n;
        }
        report($"{path}: {name} is {value.GetRawText()}, not a whole number from {min} to {max}; using the default");
        return null;
    }

    private static bool? Flag(JsonElement root, string name, string path, Action<string> report)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }
        report($"{path}: {name} is {value.GetRawText()}, not true or false; using the default");
        return null;
    }
}
