namespace Ferrovane.Services.Settings;

/// <summary>One setting the game knows: its colon path, how it is checked, and its built-in value.</summary>
public sealed record SettingDefinition(string Name, SettingKind Kind, string Default, double Min = double.MinValue, double Max = double.MaxValue)
{
    /// <summary>Identifiers and addresses switch their feature off when bad; behaviour values fall back to the built-in one.</summary>
    public bool OffWhenInvalid => Kind is SettingKind.WebAddress or SettingKind.PlexaAppId or SettingKind.PlexaUnitId
        or SettingKind.Digits or SettingKind.Uuid;

    public string ValueWhenInvalid => OffWhenInvalid ? "" : Default;
}
