/*
 * Tests the simulate verb at three depths. Parse turns arguments into a request without running
 * anything, CommandLineTests.Run goes through the whole command line, and RunDirect calls
 * SimulateRunner with a chosen scene registry or data folder. Between them they cover option
 * mapping, refused values, mission results as JSON or as one line, and the exit codes 0 to 3.
 * RunDirect swaps the process-wide Console.Error while it runs and puts it back afterwards.
 */
using System.CommandLine;
using Ferrovane.Engine.Core;
using Ferrovane.Game.State;
using Ferrovane.Services.Bootstrap;
using Ferrovane.TestSupport;
using Ferrovane.Tools;
using Ferrovane.Tools.Cli;
using Ferrovane.Tools.Headless;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Tests.Cli;

public class SimulateCommandTests
{
    /// <summary>
    /// Builds the verb under a bare root command and reads the request back with the same
    /// SimulateCommand instance. Arguments are split at spaces, so a value cannot contain one.
    /// </summary>
    private static SimulateRequest Parse(string args)
    {
        var command = new SimulateCommand();
        var root = new RootCommand();
        root.Subcommands.Add(command.Build(new GlobalOptions("the folder", FolderUse.Reads)));
        return command.Read(root.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void Every_option_reaches_the_simulator_under_the_same_name()
    {
        // The four numbers all differ, so two options wired to each other's property would be
        // caught.
        var options = Parse("simulate --mission 7 --train 2 --policy wrong-branch --fps 30 --max-frames 500 --json").ToOptions();
        Assert.Equal((7, 2, "wrong-branch", 30, 500), (options.Mission, options.TrainPosition, options.Policy, options.Fps, options.MaxFrames));
        Assert.Null(options.Registry);
        Assert.True(Parse("simulate --json").Json);
    }

    [Fact]
    public void Left_out_options_take_the_simulators_own_defaults()
    {
        // Compared with a fresh SimulationOptions instead of literals, so a default may change
        // there as long as the verb follows it.
        var request = Parse("simulate");
        var defaults = new SimulationOptions();
        var options = request.ToOptions();
        Assert.Equal((defaults.Mission, defaults.TrainPosition, defaults.Policy, defaults.Fps, defaults.MaxFrames), (options.Mission, options.TrainPosition, options.Policy, options.Fps, options.MaxFrames));
        Assert.False(request.Json);
    }

    /// <summary>
    /// With no pack installed 41 is refused and the range ends at 40. The last row checks only that
    /// the bad word is repeated, since "three" fails as a number before any range applies.
    /// </summary>
    [Theory]
    [InlineData("simulate --mission 0", "--mission: 0 is not a mission number (1 to 40)")]
    [InlineData("simulate --mission 41", "--mission: 41 is not a mission number (1 to 40)")]
    [InlineData("simulate --train 5", "--train: 5 is not a showroom position (0 to 4)")]
    [InlineData("simulate --train -1", "--train: -1 is not a showroom position (0 to 4)")]
    [InlineData("simulate --policy careful", "--policy: \"careful\" is not one of autopilot, idle, speeder, wrong-branch, refuse-fuel")]
    [InlineData("simulate --fps 5", "--fps: 5 is outside 10 to 1000")]
    [InlineData("simulate --max-frames 0", "--max-frames: 0 must be at least 1")]
    [InlineData("simulate --mission three", "three")]
    public void Bad_options_exit_2_naming_the_option(string args, string message)
    {
        var (code, output, error) = CommandLineTests.Run(args.Split(' '));
        Assert.Equal(CommandLineApp.UsageError, code);
        Assert.Contains(message, error);
        // A brace would mean that a JSON result had been started in spite of the error.
        Assert.DoesNotContain("{", output);
    }

    [Fact]
    public void A_shipped_mission_plays_to_its_end_and_the_whole_result_is_printed_as_json()
    {
        var (code, output, _) = CommandLineTests.Run("simulate", "--mission", "5", "--train", "2", "--json");
        Assert.Equal(0, code);
        using var doc = System.Text.Json.JsonDocument.Parse(output);
        var r = doc.RootElement;
        Assert.Equal((5, 2, "autopilot", 4), (r.GetProperty("mission").GetInt32(), r.GetProperty("trainPosition").GetInt32(), r.GetProperty("policy").GetString(), r.GetProperty("sceneIndex").GetInt32()));
        Assert.Equal(("completed", "finish", "Level05"), (r.GetProperty("outcome").GetString(), r.GetProperty("cause").GetString(), r.GetProperty("completionKey").GetString()));
        Assert.True(r.GetProperty("earnings").GetInt32() > 0);
        // The default rate is 60 frames a second, so 300 frames are 5.0 s; the two sides are
        // compared to one decimal place.
        Assert.Equal(r.GetProperty("frames").GetInt32() / 60.0, r.GetProperty("gameSeconds").GetDouble(), 1);
        Assert.Contains("E_025_Level5Completed", r.GetProperty("events").EnumerateArray().Select(e => e.GetString()));
        foreach (var name in new[] { "health", "fuel", "cashBalance", "tutorial" })
        {
            // Only the presence of the field is checked, so a null value passes too.
            Assert.True(r.TryGetProperty(name, out _), name);
        }
    }

    /// <summary>
    /// A failed mission, or one still running when the frames run out, is a valid result and exits
    /// 0 like a completed one. Each expected text is only the start of the line; the idle row
    /// reaches 5.0 s because 300 frames are played at 60 a second.
    /// </summary>
    [Theory]
    [InlineData("simulate --mission 1 --policy idle --max-frames 300", "mission 1, train 0, idle: running after 5.0 s (300 frames)")]
    // The wrong-branch driver declines the revive offer, so the barrier ends the mission...
    [InlineData("simulate --mission 1 --policy wrong-branch", "mission 1, train 0, wrong-branch: failed (barrier)")]
    // ...and it does so whether or not the networks have a video to show.
    [InlineData("simulate --mission 1 --policy wrong-branch --AdNetworks:Korvo:FillRate=0 --AdNetworks:Plexa:FillRate=0", "mission 1, train 0, wrong-branch: failed (barrier)")]
    [InlineData("simulate --mission 1 --policy autopilot", "mission 1, train 0, autopilot: completed (finish)")]
    public void Every_outcome_exits_0_with_a_one_line_summary(string args, string start)
    {
        var (code, output, _) = CommandLineTests.Run(args.Split(' '));
        Assert.Equal(0, code);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(start, line);
    }

    [Fact]
    public void A_scene_without_a_mission_in_it_is_reported_and_exits_1()
    {
        // JSON is asked for so that the empty output also proves that no partial result is printed
        // before the failure.
        var (code, output, error) = RunDirect(new SimulateRequest { Json = true }, Registry());
        Assert.Equal(1, code);
        Assert.Contains("mission 1: scene 4 holds no mission controller", error);
        Assert.Equal("", output);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_exits_3_saying_the_game_is_already_running()
    {
        var folder = Directory.CreateTempSubdirectory("ferrovane-twice-").FullName;
        try
        {
            // The first copy holds the data folder for as long as this block lasts, so the run
            // inside it must meet the conflict.
            using (Ferrovane.Services.Bootstrap.ServiceBootstrap.Create(new() { DataDir = folder, InlineDispatch = true }, new RecordingPlatform(), new ListLog()))
            {
                var (code, _, error) = RunDirect(new SimulateRequest { KeepProgress = true }, dataDir: folder);
                Assert.Equal(3, code);
                Assert.Contains($"Ferrovane is already running (data folder {folder})", error);
            }
            // With the first copy disposed the folder can be taken again. The near-empty registry
            // keeps this run short, and only code 3 is ruled out because a scene without a mission
            // fails for its own reason.
            var (after, _, _) = RunDirect(new SimulateRequest { MaxFrames = 5, KeepProgress = true }, Registry(), folder);
            Assert.NotEqual(3, after);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Registers just the scene of mission 1, holding a single bare object, so it suits requests
    /// that leave the mission at its default.
    /// </summary>
    private static SceneRegistry Registry()
    {
        var registry = new SceneRegistry();
        registry.Register(MissionTable.SceneOf(1), new DelegateSceneBuilder((s, _) => s.Create("Empty")));
        return registry;
    }

    /// <summary>
    /// Skips option parsing and returns what the runner wrote. The runner is given a writer for
    /// output but none for errors, so those are caught by replacing Console.Error.
    /// </summary>
    internal static (int Code, string Output, string Error) RunDirect(SimulateRequest request, SceneRegistry? registry = null, string? dataDir = null)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var original = Console.Error;
        Console.SetError(error);
        try
        {
            var code = SimulateRunner.Run(new AppOptions { DataDir = dataDir }, request, output, registry);
            return (code, output.ToString(), error.ToString());
        }
        finally
        {
            // Restored even when the run throws; otherwise later tests would write their errors
            // into this abandoned writer.
            Console.SetError(original);
        }
    }
}
