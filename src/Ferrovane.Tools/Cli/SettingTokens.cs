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
            var body = token.StartsWith("--", StringComparison.Ordinal) ? token[2..] : token.StartsWith('/') ? token[1..] : null;
            var eq = body?.IndexOf('=') ?? -1;
            var name = body == null ? null : eq >= 0 ? body[..eq] : body;
            if (name == null || SettingsCatalog.Find(name) == null)
            {
                unknown.Add(token);
                continue;
            }
            if (eq < 0)
            {
                i++;
            }
        }
        return unknown;
    }

    /// <summary>The setting overrides given with no value: last on the line, or followed by another option.</summary>
    public static List<string> MissingValue(IReadOnlyList<string> tokens)
    {
        var missing = new List<string>();
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            var body = token.StartsWith("--", StringComparison.Ordinal) ? token[2..] : token.StartsWith('/') ? token[1..] : null;
            if (body == null || body.Contains('=', StringComparison.Ordinal) || SettingsCatalog.Find(body) == null)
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
