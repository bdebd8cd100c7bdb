/*
 * Lets MonkeyRunner play without a window for a fixed number of frames and a fixed seed, then
 * reads its exit code and JSON report. One test plays the game's own scenes and expects no
 * violation. The other swaps the loading screen for BadWriter, which stores a bad value at frame
 * 30, and expects the run to name it.
 */
using System.Text.Json;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes;
using Ferrovane.TestSupport;
using Ferrovane.Tools;
using Ferrovane.Tools.Headless;

namespace Ferrovane.Tools.Tests.Cli;

public class MonkeyCommandTests
{
    /// <summary>A loading screen that stores a value the game never writes.</summary>
    private sealed class BadWriter : Component
    {
        public override void Update()
        {
            if (Host.Time.FrameCount == 30)
            {
                Services.Prefs.SetInt("Adfuel", 7);
            }
        }
    }

    private static (int Code, JsonElement Report, string Error) Run(int frames, int seed, SceneRegistry? registry = null)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var original = Console.Error;
        Console.SetError(error);
        try
        {
            var code = MonkeyRunner.Run(new AppOptions(), frames, seed, output, registry);
            // The whole output is parsed as one JSON document, so any stray text printed beside
            // the report fails here. Clone gives an element that does not depend on the document's
            // lifetime.
            return (code, JsonDocument.Parse(output.ToString()).RootElement.Clone(), error.ToString());
        }
        finally
        {
            Console.SetError(original);
        }
    }

    [Fact]
    public void The_game_from_its_loading_screen_keeps_its_rules_and_the_report_is_printed()
    {
        var (code, report, _) = Run(3000, 11);
        Assert.Equal(0, code);
        Assert.True(report.GetProperty("passed").GetBoolean());
        Assert.Equal(3000, report.GetProperty("frames").GetInt32());
        Assert.True(report.GetProperty("presses").GetInt32() > 0);
        // 12 s of loading screen, then the main menu.
        Assert.True(report.GetProperty("framesPerScene").GetProperty("1").GetInt32() > 0);
        // GetProperty throws on a missing name, so a clean report has to carry the violation field
        // with a null in it.
        Assert.Equal(JsonValueKind.Null, report.GetProperty("violation").ValueKind);
    }

    [Fact]
    public void A_broken_rule_exits_1_naming_the_key_and_the_frame()
    {
        // Only the loading scene is registered, which is enough because BadWriter never moves on
        // to another.
        var registry = new SceneRegistry();
        registry.Register(SceneIndex.Loading, new DelegateSceneBuilder((s, _) => s.Create("Loading").AddComponent<BadWriter>()));
        var (code, report, error) = Run(600, 1, registry);
        Assert.Equal(1, code);
        Assert.Equal("stored key out of range: Adfuel=7", report.GetProperty("violation").GetString());
        // The value must be caught in the very frame that stores it, not at the end of the 600.
        Assert.Equal(30, report.GetProperty("violationFrame").GetInt32());
        Assert.Contains("frame 30: stored key out of range: Adfuel=7 (seed 1)", error);
    }
}
