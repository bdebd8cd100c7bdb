/*
 * Defines the bench verb: its options, the limits on their values, and the step that hands them to
 * the measuring code. Build registers the option objects on a command, and those same objects
 * later serve as the keys by which Read pulls values from the parse result. When the verb runs,
 * GlobalOptions.Run does the shared checks first, then BenchRunner gets the shared options, the
 * bench's own options and the window host. Build also attaches validators to the instance's
 * options, so call it once per instance.
 */
using System.CommandLine;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Tools;
using Ferrovane.Tools.Bench;

namespace Ferrovane.Tools.Cli;

/// <summary>
/// bench [--headless-only] [--scene N] [--frames F] [--seconds S] [--mission M] [--load N]: measures frame cost and
/// allocations of every scene kind headless, whole autopilot missions, and (with a display) the driving
/// view in a window, start-up and memory; one line per figure with its goal.
/// </summary>
public sealed class BenchCommand
{
    public Option<bool> HeadlessOnly { get; } = new("--headless-only")
    {
        Description = "Only the headless figures: no window, start-up or memory runs",
    };

    /// <summary>
    /// Nullable because 0 is a real scene: null alone means the option was not given.
    /// </summary>
    public Option<int?> Scene { get; } = new("--scene")
    {
        Description = "Measure only this scene (0..7), headless and in the window (default: every scene headless, and the window in every environment)",
    };

    /// <summary>
    /// The default comes from a factory rather than the description, so HelpLayout prints it as
    /// "[default: ...]".
    /// </summary>
    public Option<int> Frames { get; } = new("--frames")
    {
        Description = "Logic frames measured per scene headless",
        DefaultValueFactory = _ => BenchOptions.DefaultFrames,
    };

    public Option<double> Seconds { get; } = new("--seconds")
    {
        Description = "Seconds each window run is measured for, after its warm-up",
        DefaultValueFactory = _ => BenchOptions.DefaultSeconds,
    };

    public Option<int?> Mission { get; } = new("--mission")
    {
        Description = "Play only this mission (1..40) whole with the autopilot (default: all forty)",
    };

    public Option<int?> Quality { get; } = new("--quality")
    {
        Description = "Graphics quality level 0 (fastest) to 5 (best) the window draws the mission at (default: what the game sets)",
    };

    public Option<int?> RenderScale { get; } = new("--render-scale")
    {
        Description = "Percent of the window (50, 75 or 100) the 3D view is drawn at, the interface at full size (default: what the game sets, Auto for a new player: lowered in steps while frames run over 16.7 ms)",
    };

    /// <summary>
    /// With no default factory, an absent option reads as 0, which is why the description itself
    /// states the default.
    /// </summary>
    public Option<int> Load { get; } = new("--load")
    {
        Description = "Busy threads to run beside the game for the whole run, so frame times are measured under a load on purpose (default: 0)",
    };

    /// <summary>Internal: the bench starts itself again as a probe for each window measurement.</summary>
    public Option<string?> Probe { get; } = new("--probe")
    {
        Hidden = true,
    };

    public Command Build(GlobalOptions global, IWindowHost host)
    {
        var command = new Command("bench", "Measure frame cost and allocations of each scene, whole autopilot missions, and the window (frame rate, start-up, memory)");
        command.Options.Add(HeadlessOnly);
        command.Options.Add(Scene);
        command.Options.Add(Frames);
        command.Options.Add(Seconds);
        command.Options.Add(Mission);
        command.Options.Add(Quality);
        command.Options.Add(RenderScale);
        command.Options.Add(Load);
        command.Options.Add(Probe);
        global.AddTo(command);
        Scene.Validators.Add(r => OptionChecks.Range(r, SceneIndex.Loading, SceneIndex.City));
        // The upper bound follows the mission table, but the option's description spells out
        // 1..40, so a change in the count needs both.
        Mission.Validators.Add(r => OptionChecks.Range(r, 1, MissionTable.Count));
        Quality.Validators.Add(r => OptionChecks.Range(r, 0, 5));
        // An absent value passes; 75 is found among the choices and passes, while 60 gives index
        // -1 and the message. The message lists the choices by hand, so keep it in step with
        // RenderScaleRow.Choices.
        RenderScale.Validators.Add(r => OptionChecks.Check<int?>(r, v => v is not int p || Array.IndexOf(RenderScaleRow.Choices, p) >= 0 ? null : "--render-scale must be 50, 75 or 100"));
        Load.Validators.Add(r => OptionChecks.Range(r, 0, 256));
        Frames.Validators.Add(r => OptionChecks.Range(r, 1, 10_000_000));
        // The pattern also refuses NaN, which fails both comparisons; 0 is refused and 3600
        // accepted.
        Seconds.Validators.Add(r => OptionChecks.Check<double>(r, v => v is > 0 and <= 3600 ? null : "--seconds must be above 0 and at most 3600"));
        command.SetAction(result => global.Run(result, o => BenchRunner.Run(o, Read(result), host)));
        return command;
    }

    /// <summary>
    /// A new option needs a line here as well as in Build, or it parses without reaching the
    /// runner.
    /// </summary>
    private BenchOptions Read(ParseResult result) => new()
    {
        HeadlessOnly = result.GetValue(HeadlessOnly),
        Scene = result.GetValue(Scene),
        Frames = result.GetValue(Frames),
        Seconds = result.GetValue(Seconds),
        Mission = result.GetValue(Mission),
        Quality = result.GetValue(Quality),
        RenderScale = result.GetValue(RenderScale),
        Load = result.GetValue(Load),
        Probe = result.GetValue(Probe),
    };
}
