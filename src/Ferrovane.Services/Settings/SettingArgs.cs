namespace Ferrovane.Services.Settings;

/// <summary>
/// Picks the setting overrides out of the program's arguments: --Name=value, /Name=value or --Name value,
/// where Name is a setting of the game. Everything else (verbs, the program's own options) is left alone,
/// so an option such as --autoplay never swallows the word after it.
/// </summary>
internal static class SettingArgs
{
    public static List<string> Select(IReadOnlyList<string> args)
    {
        var picked = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var name = NameOf(args[i], out var hasValue);
            if (name == null || SettingsCatalog.Find(name) == null)
            {
                continue;
            }
            if (hasValue)
            {
                picked.Add("--" + args[i].TrimStart('-', '/'));
            }
            else if (i + 1 < args.Count)
            {
                picked.Add("--" + name);
                picked.Add(args[++i]);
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
