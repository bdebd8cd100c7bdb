/*
 * Defines the watch verb, which opens a recorded run in a window or saves one picture of it. Build
 * attaches the argument, the options and two range checks; once a line parses, the action has Read
 * gather the values into a WatchRequest and passes it to the window host inside GlobalOptions.Run.
 */
using System.CommandLine;

namespace Ferrovane.Tools.Cli;

/// <summary>watch FILE [--at SECONDS] [--camera N] [--shot FILE.png]: plays a replay in a window, with its controls; nothing is written to any save.</summary>
public sealed class WatchCommand
{
    public Argument<string> File { get; } = new("FILE") { Description = "The replay to watch (a .fvr file, such as one in the data folder's replays/)" };

    public Option<double> At { get; } = new("--at")
    {
        Description = "Start this many seconds into the run",
        DefaultValueFactory = _ => 0,
    };

    public Option<int> Camera { get; } = new("--camera")
    {
        Description = "The view to start with: 0 as driven, 1 chase, 2 beside, 3 above, 4 trackside",
        DefaultValueFactory = _ => 0,
    };

    public Option<string?> Shot { get; } = new("--shot")
    {
        Description = "Save the window's picture at --at to this PNG file and exit (needs a display)",
        HelpName = "FILE.png",
    };

    public Command Build(GlobalOptions global, IWindowHost host)
    {
        var command = new Command("watch", "Watch a replay in a window: play, pause, 0.25x to 8x, seek, every view, and the run's plot");
        command.Arguments.Add(File);
        command.Options.Add(At);
        command.Options.Add(Camera);
        command.Options.Add(Shot);
        At.Validators.Add(r =>
        {
            // Exactly 0 passes and is the default. There is no upper limit here, because the run's
            // length belongs to the replay, which this check does not open.
            if (r.GetValueOrDefault<double>() < 0)
            {
                r.AddError("--at must be 0 or more seconds");
            }
        });
        Camera.Validators.Add(r =>
        {
            // The limits match the five views in the option's description, so a new view needs
            // both changed.
            if (r.GetValueOrDefault<int>() is < 0 or > 4)
            {
                r.AddError("--camera must be 0 to 4");
            }
        });
        command.SetAction(result => global.Run(result, o => host.Watch(o, Read(result), result.InvocationConfiguration.Output)));
        return command;
    }

    /// <summary>
    /// A null Shot is what tells watching from saving a picture and exiting, so it is passed on as
    /// null and not as an empty string.
    /// </summary>
    public WatchRequest Read(ParseResult result) => new()
    {
        File = result.GetValue(File) ?? "",
        At = result.GetValue(At),
        Camera = result.GetValue(Camera),
        Shot = result.GetValue(Shot),
    };
}
