using System.Text.Json;

namespace Ferrovane.Services.Settings;

/// <summary>Looks at appsettings.json before the configuration reads it, so a bad file gives one clear message.</summary>
internal static class SettingsFileCheck
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Null when the file can be used; otherwise the message naming the file.</summary>
    public static string? Problem(string path)
    {
        const string consequence = "the game starts with its built-in settings";
        if (!File.Exists(path))
        {
            return $"{path}: the settings file was not found; {consequence}";
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), Options);
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? null
                : $"{path}: the settings file must hold one JSON object, not {document.RootElement.ValueKind}; {consequence}";
        }
        catch (JsonException e)
        {
            return $"{path}: the settings file is not valid JSON (line {e.LineNumber + 1}): {e.Message}; {consequence}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path}: the settings file cannot be read: {e.Message}; {consequence}";
        }
    }
}
