using System.Globalization;
using Ferrovane.Engine.Services;
using Microsoft.Extensions.Configuration;

namespace Ferrovane.Services.Settings;

/// <summary>
/// The game's settings: built-in values, then appsettings.json beside the program, then FERROVANE_
/// environment variables (FERROVANE_Links__RateUs), then the command line (--Links:RateUs=...). Each
/// setting is checked once on its final value; a bad one is reported once, by name, in Messages and reads
/// as "" (identifiers and addresses: the feature is off) or as its built-in value (network behaviour).
/// </summary>
public sealed class GameSettings : IGameSettings
{
    public const string EnvironmentPrefix = "FERROVANE_";

    private readonly Dictionary<string, string> values;
    private readonly IConfiguration configuration;

    private GameSettings(Dictionary<string, string> values, IConfiguration configuration, IReadOnlyList<string> messages, string file)
    {
        this.values = values;
        this.configuration = configuration;
        Messages = messages;
        SettingsFile = file;
    }

    public static string DefaultSettingsFile => Path.Combine(AppContext.BaseDirectory, "appsettings.json");

    public string SettingsFile { get; }

    /// <summary>One line per bad setting or bad settings file, each naming it.</summary>
    public IReadOnlyList<string> Messages { get; }

    public static GameSettings Load(string? settingsFile, IReadOnlyList<string> args)
    {
        var file = Path.GetFullPath(settingsFile ?? DefaultSettingsFile);
        var messages = new List<string>();
        var configuration = SettingsLoader.Build(file, args, messages);
        var values = SettingsValidator.Validate(configuration, messages);
        return new GameSettings(values, configuration, messages, file);
    }

    /// <summary>A game setting's checked value; any other name reads the configuration as given, "" when absent.</summary>
    public string Get(string name) =>
        values.TryGetValue(name, out var v) ? v : configuration[name] ?? "";

    public double GetNumber(string name) => double.Parse(Get(name), NumberStyles.Float, CultureInfo.InvariantCulture);

    public int GetInteger(string name) => int.Parse(Get(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public bool GetFlag(string name) => bool.Parse(Get(name));

    public IReadOnlyList<string> GetList(string name) =>
        Get(name).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
