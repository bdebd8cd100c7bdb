/*
 * Builds the configuration in layers, where a later one wins: built-in values, file, environment,
 * command line. Build first stacks them with the file's checked bytes. If there are none, or they
 * fail to load, it stacks the other layers alone.
 */
using Microsoft.Extensions.Configuration;

namespace Ferrovane.Services.Settings;

/// <summary>Stacks the configuration layers; a settings file that fails to load is left out with one message.</summary>
internal static class SettingsLoader
{
    public static IConfigurationRoot Build(string file, IReadOnlyList<string> args, List<string> messages)
    {
        var picked = SettingArgs.Select(args, messages);
        var bytes = SettingsFileCheck.Read(file, out var fileProblem);
        if (bytes != null)
        {
            try
            {
                // The JSON is parsed when Stack calls the builder's Build, so a load failure
                // surfaces here.
                return Stack(bytes, picked);
            }
            catch (Exception e) when (e is FormatException or InvalidDataException or IOException)
            {
                fileProblem = $"{file}: the settings file cannot be used: {e.Message}; the game starts with its built-in settings";
            }
        }
        // Not null here: Read sets a problem whenever it returns no bytes, and the catch sets one
        // otherwise.
        messages.Add(fileProblem!);
        return Stack(null, picked);
    }

    private static IConfigurationRoot Stack(byte[]? file, List<string> picked)
    {
        var builder = new ConfigurationBuilder()
            .AddInMemoryCollection(SettingsCatalog.All.Select(d => new KeyValuePair<string, string?>(d.Name, d.Default)));
        if (file != null)
        {
            builder.AddJsonStream(new MemoryStream(file, writable: false));
        }
        // With FERROVANE_Window__FrameRateCap=30 and --Window:FrameRateCap=144, the cap reads 144.
        return builder
            .AddEnvironmentVariables(GameSettings.EnvironmentPrefix)
            .AddCommandLine(picked.ToArray())
            .Build();
    }
}
