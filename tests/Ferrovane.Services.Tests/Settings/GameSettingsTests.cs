/*
 * Checks how GameSettings.Load merges the built-in values, a JSON file, environment variables and
 * the command line, and what it reports about bad input. The tests write JSON to SettingsPath in a
 * temporary folder, load it, then look at two things together: the Messages list and the values
 * read back. That pairing matters because a bad value never stops the load; it yields one message
 * and a fallback. The first test reads the settings file in the test output folder instead, and
 * uses Flatten to list its names independently of the loader.
 */
using System.Text.Json;
using Ferrovane.Engine.UI;
using Ferrovane.Services.Settings;
using Ferrovane.Services.Tests;

namespace Ferrovane.Services.Tests.Settings;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// Stands for the settings path in BadInputs. The table is static, while the path belongs to
    /// one test instance, so the test swaps it in when it runs.
    /// </summary>
    private const string FileToken = "{file}";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees a settings file
    /// written by another.
    /// </summary>
    private readonly TempFolder folder = new();

    public GameSettingsTests() => SettingsPath = folder.File("appsettings.json");

    private string SettingsPath { get; }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_shipped_file_holds_every_setting_with_its_built_in_value_and_passes_every_check()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "appsettings.json");

        var settings = GameSettings.Load(shipped, []);

        Assert.Empty(settings.Messages);
        var inFile = Flatten(JsonDocument.Parse(File.ReadAllText(shipped)).RootElement, "");
        // Get falls back to the built-in value when a name is absent, so the loop below would pass
        // even with a setting missing from the file. Comparing the names is what shows that the
        // file holds them all. Both sides are sorted, so the order within the file is free.
        Assert.Equal(SettingsCatalog.All.Select(d => d.Name).Order(), inFile.Keys.Order());
        foreach (var definition in SettingsCatalog.All)
        {
            Assert.Equal(definition.Default, settings.Get(definition.Name), ignoreCase: true);
        }
        Assert.Equal("Ferrovane", settings.Get("Links:ShareSubject"));
    }

    /// <summary>
    /// Two kinds of fallback appear here. A flag or number that does not parse or is out of range
    /// goes back to its built-in value, as a Plexa FillRate of 1.5 reads 0.9. A malformed link or
    /// identifier reads back empty, which leaves the feature off rather than pointing it at a
    /// default the player did not choose. In the misspelt rows the message names the wrong key,
    /// while the setting read back is the correctly spelt neighbour, which must be unaffected.
    /// </summary>
    public static TheoryData<string?, string, string, string?> BadInputs => new()
    {
        // file content (null: no file), name the one message must carry, setting to read back, expected value
        { null, FileToken, "Links:RateUs", "https://example.com/ferrovane/rate" },
        { "{ \"Links\": { \"RateUs\": \"https://a.example\" ", FileToken, "Links:RateUs", "https://example.com/ferrovane/rate" },
        { "[1, 2]", FileToken, "Ads:networkid", "4128700" },
        { """{"AdNetworks":{"Plexa":{"CanSkip":"maybe"}}}""", "AdNetworks:Plexa:CanSkip", "AdNetworks:Plexa:CanSkip", "true" },
        { """{"AdNetworks":{"Korvo":{"Seed":1.5}}}""", "AdNetworks:Korvo:Seed", "AdNetworks:Korvo:Seed", "2" },
        { """{"Links":{"RateUs":{"url":"https://x.example"}}}""", "Links:RateUs", "Links:RateUs", "" },
        { """{"Links":"https://x.example"}""", "Links", "Links:Privacy", "https://example.com/ferrovane/privacy" },
        { """{"AdNetworks":{"Plexa":{"FillRate":1.5}}}""", "AdNetworks:Plexa:FillRate", "AdNetworks:Plexa:FillRate", "0.9" },
        { """{"AdNetworks":{"Korvo":{"FillRate":-0.1}}}""", "AdNetworks:Korvo:FillRate", "AdNetworks:Korvo:FillRate", "0.8" },
        { """{"AdNetworks":{"Plexa":{"VideoSeconds":0}}}""", "AdNetworks:Plexa:VideoSeconds", "AdNetworks:Plexa:VideoSeconds", "15" },
        { """{"AdNetworks":{"Korvo":{"Placements":"video, rewarded video"}}}""", "AdNetworks:Korvo:Placements", "AdNetworks:Korvo:Placements", "video,rewardedVideo" },
        { """{"Links":{"Privacy":"ftp://example.com/privacy"}}""", "Links:Privacy", "Links:Privacy", "" },
        { """{"Links":{"Developer":"example.com/developer"}}""", "Links:Developer", "Links:Developer", "" },
        { """{"Links":{"SiblingGame":"javascript:alert(1)"}}""", "Links:SiblingGame", "Links:SiblingGame", "" },
        { """{"Push":{"AppId":"3f6c2a1e-8b4d-4c7a-9e21"}}""", "Push:AppId", "Push:AppId", "" },
        { """{"Push":{"AppId":"3f6c2a1e-8b4d-4c7a-9e21-5d0b7f3a9c6g"}}""", "Push:AppId", "Push:AppId", "" },
        { """{"Ads":{"BannerUnitId":"plexa-app-5e7a1c90b2d4"}}""", "Ads:BannerUnitId", "Ads:BannerUnitId", "" },
        { """{"Ads":{"RewardedVideoUnitId":"plexa-unit-0B0B0B0B0B08"}}""", "Ads:RewardedVideoUnitId", "Ads:RewardedVideoUnitId", "" },
        { """{"Ads":{"AdsAppId":"plexa-unit-a0a0a0a0a001"}}""", "Ads:AdsAppId", "Ads:AdsAppId", "" },
        { """{"Ads":{"networkid":"41a87"}}""", "Ads:networkid", "Ads:networkid", "" },
        { """{"Links":{"RateUS2":"https://x.example"}}""", "Links:RateUS2", "Links:RateUs", "https://example.com/ferrovane/rate" },
        { """{"Hud":{"RouteStrip":"maybe"}}""", "Hud:RouteStrip", "Hud:RouteStrip", "true" },
        { """{"Hud":{"RouteStirp":false}}""", "Hud:RouteStirp", "Hud:RouteStrip", "true" },
        { """{"Hdu":{"RouteStrip":false}}""", "Hdu:RouteStrip", "Hud:RouteStrip", "true" },
    };

    [Theory]
    [InlineData("--Hud:RouteStrip=maybe", "Hud:RouteStrip: \"maybe\" is not true or false; using the built-in value \"true\"")]
    [InlineData("--Hud:RouteStirp=false", "Hud:RouteStirp: not a setting of the game; it is ignored")]
    [InlineData("--Links:RateUs", "--Links:RateUs: the setting was given no value; it is ignored")]
    public void A_bad_or_misspelt_setting_on_the_command_line_is_named_with_its_value(string arg, string message)
    {
        // The leading "simulate" is a plain word, not a setting, and must not add a message of its
        // own.
        var settings = GameSettings.Load(GameSettings.DefaultSettingsFile, ["simulate", arg]);

        Assert.Equal(message, Assert.Single(settings.Messages));
        // Both settings are checked for every case, so a rejected argument may change neither the
        // setting it resembles nor the other one.
        Assert.True(settings.GetFlag("Hud:RouteStrip"));
        Assert.Equal("https://example.com/ferrovane/rate", settings.Get("Links:RateUs"));
    }

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Each_bad_input_gives_one_message_naming_it_and_reads_back_off_or_built_in(string? json, string named, string setting, string? expected)
    {
        // A null row writes nothing, so Load is given a path where no file exists.
        if (json != null)
        {
            File.WriteAllText(SettingsPath, json);
        }

        var settings = GameSettings.Load(SettingsPath, []);

        var message = Assert.Single(settings.Messages);
        // File-level faults are reported under the full path, setting-level faults under the
        // setting's name.
        Assert.StartsWith((named == FileToken ? SettingsPath : named) + ":", message);
        Assert.Equal(expected, settings.Get(setting));
    }

    [Fact]
    public void Empty_values_switch_a_feature_off_or_keep_the_built_in_behaviour_without_a_message()
    {
        // An empty value has two meanings: a link or unit identifier stays empty, while an empty
        // number reads as the built-in one, here 0.9.
        File.WriteAllText(SettingsPath, """{"Links":{"RateUs":""},"Ads":{"BannerUnitId":""},"AdNetworks":{"Plexa":{"FillRate":""}}}""");

        var settings = GameSettings.Load(SettingsPath, []);

        Assert.Empty(settings.Messages);
        Assert.Equal("", settings.Get("Links:RateUs"));
        Assert.Equal("", settings.Get("Ads:BannerUnitId"));
        Assert.Equal(0.9, settings.GetNumber("AdNetworks:Plexa:FillRate"));
    }

    [Fact]
    public void Environment_overrides_the_file_and_the_command_line_overrides_both()
    {
        File.WriteAllText(SettingsPath, """{"Links":{"RateUs":"https://file.example/rate","Privacy":"https://file.example/privacy"},"AdNetworks":{"Plexa":{"Seed":5}}}""");
        // The FERROVANE_ prefix marks the variables, and a double underscore stands for the colon,
        // so FERROVANE_Links__RateUs sets Links:RateUs.
        using var env = new EnvironmentVariables(
            ("FERROVANE_Links__RateUs", "https://env.example/rate"),
            ("FERROVANE_Links__Privacy", "https://env.example/privacy"),
            ("FERROVANE_AdNetworks__Korvo__CanSkip", "false"));

        // The arguments mix both accepted forms, "--name value" and "--name=value", with a word
        // and a switch that are not settings. RateUs is in the file and the environment, so the
        // environment wins; Privacy is in all three, so the command line wins; Seed goes from 5 in
        // the file to 9.
        var settings = GameSettings.Load(SettingsPath, ["simulate", "--autoplay", "--Links:Privacy", "https://args.example/privacy", "--AdNetworks:Plexa:Seed=9"]);

        Assert.Empty(settings.Messages);
        Assert.Equal("https://env.example/rate", settings.Get("Links:RateUs"));
        Assert.Equal("https://args.example/privacy", settings.Get("Links:Privacy"));
        Assert.Equal(9, settings.GetInteger("AdNetworks:Plexa:Seed"));
        Assert.False(settings.GetFlag("AdNetworks:Korvo:CanSkip"));
    }

    [Fact]
    public void A_bad_override_is_reported_once_even_over_a_good_file_value()
    {
        File.WriteAllText(SettingsPath, """{"Push":{"AppId":"3f6c2a1e-8b4d-4c7a-9e21-5d0b7f3a9c64"}}""");
        using var env = new EnvironmentVariables(("FERROVANE_Push__AppId", "not-a-uuid"));

        var settings = GameSettings.Load(SettingsPath, ["--Push:AppId=still-not-a-uuid"]);

        // Only the winning value is judged: the bad environment value is hidden by the command
        // line and gets no message. The setting then reads empty and does not drop back to the
        // valid identifier in the file.
        Assert.StartsWith("Push:AppId: \"still-not-a-uuid\"", Assert.Single(settings.Messages));
        Assert.Equal("", settings.Get("Push:AppId"));
    }

    /// <summary>
    /// Walks nested objects depth first and joins the names with colons, so {"Plexa":{"Seed":5}}
    /// gives "Plexa:Seed" with the text "5". Anything that is not an object is a leaf, and an empty
    /// object adds no entry.
    /// </summary>
    private static Dictionary<string, string> Flatten(JsonElement element, string prefix)
    {
        var result = new Dictionary<string, string>();
        foreach (var property in element.EnumerateObject())
        {
            var name = prefix.Length == 0 ? property.Name : prefix + ":" + property.Name;
            if (property.Value.ValueKind == JsonValueKind.Object)
            {
                foreach (var pair in Flatten(property.Value, name))
                {
                    result[pair.Key] = pair.Value;
                }
            }
            else
            {
                result[name] = property.Value.ToString();
            }
        }
        return result;
    }
}
