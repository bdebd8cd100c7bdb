using Ferrovane.Services.Settings;

namespace Ferrovane.Tools.Cli;

/// <summary>
/// Tells setting overrides (--Links:RateUs=https://..., --Ads:BannerUnitId value) from mistakes among
/// the words the command line parser did not know, so a misspelt option is reported instead of ignored.
/// </summary>
public static class SettingTokens
{
    /// <summary>The words that are neither a setting override nor its value.</summary>
    public static List<string> Unknown(IReadOnlyList<string> tokens)
    {
        var unknown = new List<string>();
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            if (!IsSetting(token, out var hasValue))
            {
                unknown.Add(token);
                continue;
            }
            if (!hasValue)
            {
                i++;
            }
        }
        return unknown;
    }

    /// <summary>
    /// A verb's free words (check's paths) split into the setting overrides among them, each with the word
    /// after it as its value unless that is another option, and the words that are the verb's own.
    /// </summary>
    public static (List<string> Settings, List<string> Others) Split(IReadOnlyList<string> tokens)
    {
        var settings = new List<string>();
        var others = new List<string>();
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            if (!IsSetting(token, out var hasValue))
            {
                others.Add(token);
                continue;
            }
            settings.Add(token);
            if (!hasValue && i + 1 < tokens.Count && !tokens[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                settings.Add(tokens[++i]);
            }
        }
        return (settings, others);
    }

    // "--Name=value", "--Name" or "/Name" of a setting the game has.
    private static bool IsSetting(string token, out bool hasValue)
    {
        var body = token.StartsWith("--", StringComparison.Ordinal) ? token[2..] : token.StartsWith('/') ? token[1..] : null;
        var eq = body?.IndexOf('=') ?? -1;
        hasValue = eq >= 0;
        var name = body == null ? null : hasValue ? body[..eq] : body;
        return name != null && SettingsCatalog.Find(name) != null;
    }

    /// <summary>The setting overrides given with no value: last on the line, or followed by another option.</summary>
    public static List<string> MissingValue(IReadOnlyList<string> tokens)
    {
        var missing = new List<string>();
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            if (!IsSetting(token, out var hasValue) || hasValue)
            {
                continue;
            }
            if (i + 1 >= tokens.Count || tokens[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                missing.Add(token);
                continue;
            }
            i++;
        }
        return missing;
    }
}
