/*
 * Holds the one table of settings the game recognises, with how each one's text is to be checked
 * and its value when nothing overrides it. SettingsLoader feeds the names and defaults into the
 * lowest configuration layer, while SettingArgs calls Find to tell whether a command-line word is
 * a setting. The table is built once, when the class is first used, and the name index is derived
 * from it.
 */
using System.Globalization;

namespace Ferrovane.Services.Settings;

/// <summary>Every setting of the game with its built-in value (the same values appsettings.json ships with).</summary>
public static class SettingsCatalog
{
    public static readonly IReadOnlyList<string> Sections = ["Links", "Ads", "Push", "AdNetworks", "Hud", "Window"];

    /// <summary>
    /// Defaults are text, written as a settings file would hold them; a closing pair of numbers is
    /// the lowest and highest value. A default must satisfy its own kind and bounds, because
    /// ValueWhenInvalid hands it back for behaviour settings: for AdNetworks:Plexa:FillRate that is
    /// "0.9", which GetNumber can parse, while for Links:RateUs it is "".
    /// </summary>
    public static readonly IReadOnlyList<SettingDefinition> All =
    [
        new("Links:RateUs", SettingKind.WebAddress, "https://example.com/ferrovane/rate"),
        new("Links:Developer", SettingKind.WebAddress, "https://example.com/ferrovane/developer"),
        new("Links:Privacy", SettingKind.WebAddress, "https://example.com/ferrovane/privacy"),
        new("Links:StoreLink", SettingKind.WebAddress, "https://example.com/ferrovane/store"),
        new("Links:ShareSubject", SettingKind.Text, "Ferrovane"),
        new("Links:SiblingGame", SettingKind.WebAddress, "https://example.com/ferrovane/sibling"),
        new("Ads:AdsAppId", SettingKind.PlexaAppId, "plexa-app-5e7a1c90b2d4"),
        new("Ads:AdaptiveBannerUnitId", SettingKind.PlexaUnitId, "plexa-unit-a0a0a0a0a001"),
        new("Ads:BannerUnitId", SettingKind.PlexaUnitId, "plexa-unit-b0b0b0b0b002"),
        new("Ads:RectangleUnitId", SettingKind.PlexaUnitId, "plexa-unit-c0c0c0c0c003"),
        new("Ads:NativeUnitId", SettingKind.PlexaUnitId, "plexa-unit-d0d0d0d0d004"),
        new("Ads:InterstitialUnitId", SettingKind.PlexaUnitId, "plexa-unit-e0e0e0e0e005"),
        new("Ads:InterstitialLoadingUnitId", SettingKind.PlexaUnitId, "plexa-unit-f0f0f0f0f006"),
        new("Ads:InterstitialPanelUnitId", SettingKind.PlexaUnitId, "plexa-unit-0a0a0a0a0a07"),
        new("Ads:RewardedVideoUnitId", SettingKind.PlexaUnitId, "plexa-unit-0b0b0b0b0b08"),
        new("Ads:networkid", SettingKind.Digits, "4128700"),
        new("Push:AppId", SettingKind.Uuid, "3f6c2a1e-8b4d-4c7a-9e21-5d0b7f3a9c64"),
        new("AdNetworks:Plexa:FillRate", SettingKind.Number, "0.9", 0, 1),
        new("AdNetworks:Plexa:Seed", SettingKind.Integer, "1", int.MinValue, int.MaxValue),
        new("AdNetworks:Plexa:LoadDelaySeconds", SettingKind.Number, "1.5", 0, 60),
        new("AdNetworks:Plexa:VideoSeconds", SettingKind.Number, "15", 1, 600),
        new("AdNetworks:Plexa:CanSkip", SettingKind.Flag, "true"),
        new("AdNetworks:Plexa:CloseDelaySeconds", SettingKind.Number, "2", 0, 60),
        new("AdNetworks:Plexa:RewardAmount", SettingKind.Number, "10", 0, 1_000_000),
        new("AdNetworks:Plexa:RewardType", SettingKind.Text, "coins"),
        new("AdNetworks:Korvo:FillRate", SettingKind.Number, "0.8", 0, 1),
        new("AdNetworks:Korvo:Seed", SettingKind.Integer, "2", int.MinValue, int.MaxValue),
        new("AdNetworks:Korvo:LoadDelaySeconds", SettingKind.Number, "3", 0, 60),
        new("AdNetworks:Korvo:VideoSeconds", SettingKind.Number, "20", 1, 600),
        new("AdNetworks:Korvo:CanSkip", SettingKind.Flag, "true"),
        new("AdNetworks:Korvo:Placements", SettingKind.NameList, "video,rewardedVideo"),
        new("Hud:RouteStrip", SettingKind.Flag, "true"),
        new("Replay:Ghost", SettingKind.Flag, "true"),
        new("Window:FrameRateCap", SettingKind.Integer, "60", 0, 1000),
    ];

    /// <summary>
    /// Must stay below All: static fields are initialised in textual order, so placed above it this
    /// would read All as null. Two names differing only in case make ToDictionary throw, which
    /// leaves the whole class unusable.
    /// </summary>
    private static readonly Dictionary<string, SettingDefinition> ByName =
        All.ToDictionary(d => d.Name, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Ignores case, as configuration keys do, so links:rateus finds Links:RateUs; an unknown name
    /// such as autoplay gives null.
    /// </summary>
    public static SettingDefinition? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>
    /// Invariant, so 0.5 is written "0.5" even under a culture with a decimal comma.
    /// </summary>
    internal static string Format(double value) => value.ToString(CultureInfo.InvariantCulture);
}
