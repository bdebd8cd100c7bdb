namespace Ferrovane.Services.Settings;

/// <summary>
/// Picks the setting overrides out of the program's arguments: --Name=value, /Name=value or --Name value,
/// where Name is a setting of the game or has the shape of one (Section:Key, so that a misspelt name
/// reaches the check and is named). Everything else (verbs, the program's own options) is left alone, so
/// an option such as --autoplay never swallows the word after it. A setting with no value is named.
/// </summary>
internal static class SettingArgs
{
    public static List<string> Select(IReadOnlyList<string> args, List<string>? messages = null)
    {
        var picked = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var name = NameOf(args[i], out var hasValue);
            if (name == null || (SettingsCatalog.Find(name) == null && !name.Contains(':', StringComparison.Ordinal)))
            {
                continue;
            }
            if (hasValue)
            {
                picked.Add("--" + args[i].TrimStart('-', '/'));
            }
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                picked.Add("--" + name);
                picked.Add(args[++i]);
            }
            else
            {
                messages?.Add($"{args[i]}: the setting was given no value; it is ignored");
            }
        }
        return picked;
    }

    private static string? NameOf(string arg, out bool hasValue)
    {
        hasValue = false;
        string body;
        if (arg.StartsWith("--", StringComparison.Ordinal))
        {
            body = arg[2..];
        }
        else if (arg.StartsWith('/'))
        {
            body = arg[1..];
        }
        else
        {
            return null;
        }
        var eq = body.IndexOf('=');
        hasValue = eq >= 0;
        return hasValue ? body[..eq] : body;
    }
}
