/*
 * Turns a screenshot command line into a ScreenshotRequest and hands it to the window host. Build
 * attaches the options and their validators, so a badly formed value is refused while parsing. For
 * a line that parses, the action calls Read to make the request, then Run, which puts a mission
 * through simulate's own checks before the host is called. ParseKeys and WindowSize.Parse are each
 * used twice, first to validate and then to read, and Read relies on the validators having refused
 * text they cannot parse.
 */
using System.CommandLine;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Files;
using Ferrovane.Engine.UI;
using Ferrovane.Tools;
using Ferrovane.Tools.Dev;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Tools.Cli;

/// <summary>
/// screenshot --scene N --frames F --out FILE.png: renders a scene in a real window after F logic frames;
/// with --mission N [--policy P] [--train K] the mission is played as simulate plays it for F frames first.
/// </summary>
public sealed class ScreenshotCommand
{
    public Option<int> Scene { get; } = new("--scene")
    {
        Description = "Build index of the scene to render",
        DefaultValueFactory = _ => 0,
    };

    /// <summary>
    /// The default of 60 frames is one second of logic time. With --mission the same number becomes
    /// MaxFrames of the simulate request, so it counts frames of driving.
    /// </summary>
    public Option<int> Frames { get; } = new("--frames")
    {
        Description = "Logic frames (1/60 s each) to run before the picture is taken; at least 1, which loads the scene (with --mission: frames of driving, as simulate --max-frames)",
        DefaultValueFactory = _ => 60,
    };

    public Option<int?> Mission { get; } = new("--mission")
    {
        Description = "Play this mission (1 to 40, or a pack mission from 41, see --content) as simulate does for the frames, then render that moment (instead of --scene)",
    };

    public Option<string> Policy { get; } = new("--policy")
    {
        Description = $"Driving policy for --mission: {string.Join(", ", DrivingPolicies.Names)}",
        DefaultValueFactory = _ => "autopilot",
    };

    public Option<int> Train { get; } = new("--train")
    {
        Description = "Showroom position of the train for --mission, 0 to 4",
        DefaultValueFactory = _ => 0,
    };

    public Option<string> Out { get; } = new("--out")
    {
        Description = "PNG file to write",
        Required = true,
    };

    public Option<int?> Quality { get; } = new("--quality")
    {
        Description = "Quality level 0 (fastest) to 5 (best) to draw at; default: what the game sets",
    };

    public Option<int?> TextureLimit { get; } = new("--texture-limit")
    {
        Description = "Texture limit 0 (full), 1 (half) or 2 (quarter) to draw with; default: what the game sets",
    };

    public Option<string?> Size { get; } = new("--size")
    {
        Description = "Window size as WIDTHxHEIGHT (default 1280x720)",
    };

    public Option<string?> Ads { get; } = new("--ads")
    {
        Description = "Development: show sample adverts (banners, interstitial, video or plain-video)",
    };

    public Option<string?> Keys { get; } = new("--keys")
    {
        Description = "Development: keys to tap one after another before the picture, e.g. Tab,Down or F1 (the help screen)",
    };

    /// <summary>
    /// Call this once per instance: the validators are attached to the option objects the instance
    /// owns, so a second call would attach them all again.
    /// </summary>
    public Command Build(GlobalOptions global, IWindowHost host)
    {
        var command = new Command("screenshot", "Render a scene after some logic frames and save it as a PNG, then exit");
        command.Options.Add(Scene);
        command.Options.Add(Frames);
        command.Options.Add(Mission);
        command.Options.Add(Policy);
        command.Options.Add(Train);
        command.Options.Add(Out);
        command.Options.Add(Quality);
        command.Options.Add(TextureLimit);
        command.Options.Add(Size);
        command.Options.Add(Ads);
        command.Options.Add(Keys);
        global.AddTo(command);
        Keys.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } text && ParseKeys(text) == null)
            {
                r.AddError("--keys must be key names separated by commas, such as Tab,Down,Enter or F1");
            }
        });
        Size.Validators.Add(r =>
        {
            var text = r.GetValueOrDefault<string?>();
            // Null text means the option was not given and passes; the request then carries a null
            // size, which stands for 1280x720.
            if (text != null && WindowSize.Parse(text) == null)
            {
                r.AddError($"--size must look like 1280x720, each side at least 320x180");
            }
        });
        // Both ends are allowed and an absent option passes as null: 5 is accepted, 6 gives
        // "--quality must be between 0 and 5".
        Quality.Validators.Add(r => OptionChecks.Range(r, 0, 5));
        TextureLimit.Validators.Add(r => OptionChecks.Range(r, 0, 2));
        Ads.Validators.Add(r =>
        {
            var kind = r.GetValueOrDefault<string?>();
            // The comparison is exact, so "Video" is refused although --keys ignores case.
            // AdSample.Show branches on these same lower-case words.
            if (kind != null && !AdSample.Kinds.Contains(kind))
            {
                r.AddError($"--ads must be one of {string.Join(", ", AdSample.Kinds)}");
            }
        });
        // Going through OptionChecks.Check leaves a word such as "abc" to the parser's own fault;
        // 0 and negative numbers get this one.
        Frames.Validators.Add(r => OptionChecks.Check<int>(r, v => v < 1 ? "--frames must be at least 1 (the first frame loads the scene)" : null));
        Out.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string>();
            // The ending is compared without case, so "shot.PNG" passes. SafeFile looks at the
            // path after the name is found good, so one bad path gives one fault.
            if (string.IsNullOrWhiteSpace(path) || !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                r.AddError("--out must name a .png file");
            }
            else if (SafeFile.Problem(path) is { } problem)
            {
                // The picture replaces a regular file whole; a link, a folder or a FIFO there is named instead.
                r.AddError($"--out: {problem}");
            }
        });
        command.Validators.Add(r =>
        {
            // --scene has a default value, so it has a result even when nobody typed it; Implicit:
            // false picks out typed options. "--mission 3" alone passes, while "--mission 3
            // --scene 0" is refused although 0 is the default.
            if (r.GetResult(Mission) is { Implicit: false } && r.GetResult(Scene) is { Implicit: false })
            {
                r.AddError("--mission and --scene cannot be used together: a mission is played in its own scene");
            }
        });
        command.SetAction(result => global.Run(result, o => Run(o, Read(result), result.InvocationConfiguration.Output, host)));
        return command;
    }

    /// <summary>A mission's options are checked before a window opens; the host draws the rest.</summary>
    private static int Run(AppOptions options, ScreenshotRequest request, TextWriter output, IWindowHost host)
    {
        // The null test must come first, because ToSimulate replaces a missing mission with 1 and
        // a plain scene picture would be checked as that mission. A problem beginning "train:" is
        // printed as "screenshot: --train: ...", since SimulateRequest swaps in the option's name.
        if (request.Mission != null && request.ToSimulate().Problems() is { Count: > 0 } problems)
        {
            foreach (var p in problems)
            {
                Console.Error.WriteLine($"screenshot: {p}");
            }
            return CommandLineApp.UsageError;
        }
        return host.Screenshot(options, request, output);
    }

    /// <summary>
    /// The null-forgiving marks rest on Build: --out is required and may not be blank, and a --keys
    /// text that ParseKeys turns down has already failed validation. Without --keys the list is
    /// empty, not null. The "autopilot" fallback repeats the option's default, so change both
    /// together.
    /// </summary>
    private ScreenshotRequest Read(ParseResult result) => new(result.GetValue(Scene), result.GetValue(Frames), result.GetValue(Out)!)
    {
        Quality = result.GetValue(Quality),
        TextureLimit = result.GetValue(TextureLimit),
        AdSample = result.GetValue(Ads),
        Size = result.GetValue(Size) is { } size ? WindowSize.Parse(size) : null,
        Mission = result.GetValue(Mission),
        Policy = result.GetValue(Policy) ?? "autopilot",
        Train = result.GetValue(Train),
        Keys = result.GetValue(Keys) is { } keys ? ParseKeys(keys)! : [],
    };

    /// <summary>Key names separated by commas, or null when one is not a key.</summary>
    public static IReadOnlyList<Key>? ParseKeys(string text)
    {
        var keys = new List<Key>();
        // Order and repeats are kept, as each entry is one tap: "Tab,,Tab" gives Tab twice, with
        // the empty entry dropped.
        foreach (var word in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // Enum.TryParse also accepts numbers, even ones no key has, so "5" has to be turned
            // away separately. One bad word rejects the whole list.
            if (!Enum.TryParse<Key>(word, true, out var key) || key == Key.None || int.TryParse(word, out _))
            {
                return null;
            }
            keys.Add(key);
        }
        // Text with no words in it, such as ",", counts as a fault too, so a successful result
        // holds at least one key.
        return keys.Count > 0 ? keys : null;
    }
}
