using System.Text.RegularExpressions;

namespace Ferrovane.Services.Ads;

/// <summary>
/// Identifier forms of the simulated first network ("Plexa"):
/// application id "plexa-app-" followed by 12 lowercase hexadecimal digits (plexa-app-5e7a1c90b2d4),
/// ad unit id "plexa-unit-" followed by 12 lowercase hexadecimal digits (plexa-unit-1a2b3c4d5e6f).
/// The two forms differ so that an app id put where a unit id belongs (or the reverse) is caught.
/// </summary>
public static partial class PlexaIds
{
    public const string AppForm = "plexa-app- and 12 lowercase hex digits";
    public const string UnitForm = "plexa-unit- and 12 lowercase hex digits";

    public static bool IsAppId(string? id) => id != null && AppPattern().IsMatch(id);

    public static bool IsUnitId(string? id) => id != null && UnitPattern().IsMatch(id);

    [GeneratedRegex("^plexa-app-[0-9a-f]{12}$", RegexOptions.CultureInvariant)]
    private static partial Regex AppPattern();

    [GeneratedRegex("^plexa-unit-[0-9a-f]{12}$", RegexOptions.CultureInvariant)]
    private static partial Regex UnitPattern();
}
