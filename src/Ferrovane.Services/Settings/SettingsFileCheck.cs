using System.Text.Json;
using Ferrovane.Engine.Files;

namespace Ferrovane.Services.Settings;

/// <summary>
/// Reads appsettings.json through the safe-open helper and checks it before the configuration sees it, so a
/// bad file gives one clear message; the configuration then reads these same bytes, never the path again.
/// </summary>
internal static class SettingsFileCheck
{
    public const int MaxBytes = 256 * 1024;

    /// <summary>The file's bytes when they can be used; otherwise null and the message naming the file.</summary>
    public static byte[]? Read(string path, out string? problem)
    {
        const string consequence = "the game starts with its built-in settings";
        var read = SafeFile.Read(path, MaxBytes);
        if (read.Bytes == null)
        {
            problem = read.Kind == FileKind.Missing
                ? $"{path}: the settings file was not found; {consequence}"
                : $"{path}: the settings file {read.Fault}; {consequence}";
            return null;
        }
        using var input = JsonInput.Parse(read.Bytes, out var fault);
        problem = input == null
            ? $"{path}:{fault}; {consequence}"
            : input.Root.ValueKind != JsonValueKind.Object
                ? $"{path}: the settings file must hold one JSON object, not {input.Root.ValueKind}; {consequence}"
                : null;
        return problem == null ? read.Bytes : null;
    }
}
