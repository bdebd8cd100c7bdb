/*
 * Turns the stacked configuration into the table of checked values that GameSettings reads.
 * Validate first settles each catalog setting, taking either its text or a fallback, then looks
 * through the remaining keys for names the catalog lacks. Problems only add to messages; none
 * stops the start.
 */
using Ferrovane.Engine.UI;
using Microsoft.Extensions.Configuration;

namespace Ferrovane.Services.Settings;

/// <summary>Checks every game setting once on its final value, and names every key that is not a setting (a misspelling).</summary>
internal static class SettingsValidator
{
    public static Dictionary<string, string> Validate(IConfiguration configuration, List<string> messages)
    {
        var values = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var definition in SettingsCatalog.All)
        {
            values[definition.Name] = Check(definition, configuration.GetSection(definition.Name), messages);
        }
        ReportUnknown(configuration, messages);
        return values;
    }

    private static string Check(SettingDefinition definition, IConfigurationSection section, List<string> messages)
    {
        // Looked at before the value, because the built-in layer still supplies one and would hide
        // the group.
        if (section.GetChildren().Any())
        {
            messages.Add($"{definition.Name}: expected a single value, found a group of values; {Consequence(definition)}");
            return definition.ValueWhenInvalid;
        }
        var value = (section.Value ?? "").Trim();
        var problem = SettingCheck.Problem(definition, value);
        if (problem != null)
        {
            messages.Add($"{definition.Name}: \"{value}\" {problem}; {Consequence(definition)}");
            return definition.ValueWhenInvalid;
        }
        // An empty Number, Integer, Flag or NameList takes its default without a message, so the
        // typed getters never meet "". Empty text stays empty, and an empty identifier or address
        // means off.
        return value.Length == 0 && !definition.OffWhenInvalid && definition.Kind != SettingKind.Text ? definition.Default : value;
    }

    private static string Consequence(SettingDefinition d) =>
        d.OffWhenInvalid ? "it is switched off" : $"using the built-in value \"{d.Default}\"";

    private static void ReportUnknown(IConfiguration configuration, List<string> messages)
    {
        foreach (var (key, value) in configuration.AsEnumerable().OrderBy(p => p.Key, StringComparer.OrdinalIgnoreCase))
        {
            // Group keys such as Links are listed too, normally with a null value. Keys below a
            // known setting were already reported by Check as a group.
            if (value == null || IsKnownOrUnderKnown(key))
            {
                continue;
            }
            messages.Add(SettingsCatalog.Sections.Contains(key, StringComparer.OrdinalIgnoreCase)
                ? $"{key}: expected a group of settings, found a single value; it is ignored"
                : $"{key}: not a setting of the game; it is ignored");
        }
    }

    /// <summary>
    /// The added colon keeps Links:RateUsX from passing as a child of Links:RateUs.
    /// </summary>
    private static bool IsKnownOrUnderKnown(string key) =>
        SettingsCatalog.All.Any(d => key.Equals(d.Name, StringComparison.OrdinalIgnoreCase)
            || key.StartsWith(d.Name + ":", StringComparison.OrdinalIgnoreCase));
}
