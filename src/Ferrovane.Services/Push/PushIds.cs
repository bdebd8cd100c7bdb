using System.Text.RegularExpressions;

namespace Ferrovane.Services.Push;

/// <summary>The push application id is a UUID: 36 characters, 8-4-4-4-12 hexadecimal digits.</summary>
public static partial class PushIds
{
    public static bool IsAppId(string? id) => id != null && Pattern().IsMatch(id);

    [GeneratedRegex("^[0-9a-fA-F]{8}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{12}$", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
