using Ferrovane.Services.Settings;
using Ferrovane.TestSupport;
using Xunit.Abstractions;

namespace Ferrovane.Services.Tests.Settings;

/// <summary>
/// Property test of the settings file, written to a real file and loaded as the game loads it: whatever the
/// bytes, the settings come up, every message naming what it is about, and a refused file is named.
/// </summary>
public sealed class SettingsBytesProperties(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_settings_file_loads_as_settings_with_named_messages_whatever_its_bytes()
    {
        var path = folder.File("appsettings.json");
        var seed = File.ReadAllBytes(GameSettings.DefaultSettingsFile);
        output.WriteLine("appsettings.json: " + HostileJson.Check(HostileJson.From(seed), bytes =>
        {
            File.WriteAllBytes(path, bytes);
            return GameSettings.Load(path, []);
        }, s => s.Messages.All(m => m.Length > 0 && m.Contains(':')) && s.Get("Links:RateUs") != null));
    }
}
