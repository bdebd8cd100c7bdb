/*
 * Decides whether a setting's text is acceptable, giving null or a phrase that says what is wrong.
 * Problem picks the test by the definition's kind and sends numbers to helpers that also apply its
 * bounds. The phrases carry neither name nor value, because SettingsValidator puts both in front
 * and adds the consequence. It also trims the text first, which matters since the patterns allow
 * no surrounding spaces.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Ferrovane.Services.Ads;

namespace Ferrovane.Services.Settings;

/// <summary>Checks one setting's text against its kind; null when it is fine.</summary>
public static partial class SettingCheck
{
    public static string? Problem(SettingDefinition definition, string value)
    {
        if (value.Length == 0)
        {
            return null; // empty: the feature is off, or the built-in value is used
        }
        return definition.Kind switch
        {
            SettingKind.WebAddress => IsWebAddress(value) ? null : "is not an http or https address",
            SettingKind.Text => null,
            SettingKind.PlexaAppId => PlexaIds.IsAppId(value) ? null : $"is not a Plexa application id ({PlexaIds.AppForm})",
            SettingKind.PlexaUnitId => PlexaIds.IsUnitId(value) ? null : $"is not a Plexa ad unit id ({PlexaIds.UnitForm})",
            SettingKind.Digits => DigitsPattern().IsMatch(value) ? null : "is not a string of decimal digits",
            SettingKind.Uuid => UuidPattern().IsMatch(value) ? null : "is not a UUID (8-4-4-4-12 hexadecimal digits)",
            SettingKind.Number => NumberProblem(definition, value),
            SettingKind.Integer => IntegerProblem(definition, value),
            SettingKind.Flag => bool.TryParse(value, out _) ? null : "is not true or false",
            SettingKind.NameList => NameListPattern().IsMatch(value) ? null : "is not a comma-separated list of names",
            _ => "has an unknown kind",
        };
    }

    /// <summary>
    /// The scheme test does real work: on Unix a plain path such as /tmp/x also parses as an
    /// absolute address, with the scheme file.
    /// </summary>
    public static bool IsWebAddress(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    /// <summary>
    /// The finite test is needed because double parsing accepts NaN and turns 1e999 into infinity.
    /// </summary>
    public static bool TryNumber(string value, out double number) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && double.IsFinite(number);

    private static string? NumberProblem(SettingDefinition d, string value) =>
        TryNumber(value, out var n) && n >= d.Min && n <= d.Max
            ? null
            : $"is not a number from {SettingsCatalog.Format(d.Min)} to {SettingsCatalog.Format(d.Max)}";

    /// <summary>
    /// Parsing as long lets 2147483648 be read and then refused by the bounds. An Integer
    /// definition must keep its bounds within int, or GetInteger in GameSettings would overflow on
    /// a value accepted here.
    /// </summary>
    private static string? IntegerProblem(SettingDefinition d, string value) =>
        long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= d.Min && n <= d.Max
            ? null
            : "is not a whole number" + (d.Min > int.MinValue || d.Max < int.MaxValue
                ? $" from {SettingsCatalog.Format(d.Min)} to {SettingsCatalog.Format(d.Max)}"
                : " (32-bit)");

    [GeneratedRegex("^[0-9]{1,20}$", RegexOptions.CultureInvariant)]
    private static partial Regex DigitsPattern();

    [GeneratedRegex("^[0-9a-fA-F]{8}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{12}$", RegexOptions.CultureInvariant)]
    private static partial Regex UuidPattern();

    /// <summary>
    /// No spaces or empty names: "video,rewardedVideo" matches, while "video, rewardedVideo" and
    /// "video," do not.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_]+(,[A-Za-z0-9_]+)*$", RegexOptions.CultureInvariant)]
    private static partial Regex NameListPattern();
}
