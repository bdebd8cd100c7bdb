/*
 * Drives the command line the way a user does and checks its exit codes, messages and help texts.
 * Run, which other test classes call too, hands the words to CommandLineApp.Invoke with a host
 * that has no window and captures what is written. Other tests go straight to SettingTokens, which
 * tells setting overrides from other words, and to WindowSize. The help tests compare the printed
 * text with the command tree from CommandLineApp.Build, so an option added there also needs its
 * place in the VerbHelp table.
 */
using System.CommandLine;
using Ferrovane.Tools.Cli;

namespace Ferrovane.Tools.Tests.Cli;

public class CommandLineTests
{
    [Fact]
    public void HelpListsEveryVerbAndTheDataFolderOption()
    {
        var (code, output, _) = Run("--help");
        Assert.Equal(0, code);
        foreach (var verb in new[] { "screenshot", "simulate", "monkey", "bench", "--data-dir" })
        {
            Assert.Contains(verb, output);
        }
    }

    [Theory]
    [InlineData("screenshot --out a.png --frames 0", "--frames must be at least 1")]
    [InlineData("screenshot --scene 1", "--out")]
    [InlineData("screenshot --out picture.jpg", "--out must name a .png file")]
    [InlineData("screenshot --out a.png --quality 6", "--quality must be between 0 and 5")]
    [InlineData("screenshot --out a.png --texture-limit 3", "--texture-limit must be between 0 and 2")]
    [InlineData("screenshot --out a.png --size 100x100", "--size must look like 1280x720")]
    [InlineData("screenshot --out a.png --ads popup", "--ads must be one of")]
    [InlineData("screenshot --out a.png --keys Tab,Nope", "--keys must be key names separated by commas")]
    [InlineData("screenshot --out a.png --keys 5", "--keys must be key names separated by commas")]
    [InlineData("screenshot --out a.png --mission 3 --scene 2", "--mission and --scene cannot be used together")]
    [InlineData("screenshot --out a.png --mission 41", "--mission: 41 is not a mission number (1 to 40)")]
    [InlineData("screenshot --out a.png --mission 2 --policy careful", "--policy: \"careful\" is not one of autopilot, idle, speeder, wrong-branch, refuse-fuel")]
    public void BadScreenshotOptionsAreRefusedWithAReason(string args, string message)
    {
        // The row is cut at each space, so no argument in it may contain one; the Unrunnable table
        // passes whole arrays instead.
        var (code, _, error) = Run(args.Split(' '));
        Assert.NotEqual(0, code);
        Assert.Contains(message, error);
    }

    /// <summary>
    /// A setting followed by another option has no value: in "--Ads:BannerUnitId --verbose" the
    /// second word is not swallowed as the unit id. A misspelt setting such as RouteStirp is as
    /// unknown as a misspelt option, even with a value after the equals sign.
    /// </summary>
    [Theory]
    [InlineData("simulate --misson 3", "--misson")]
    [InlineData("bench stray", "stray")]
    [InlineData("simulate --Links:RateUs", "--Links:RateUs: the setting was given no value")]
    [InlineData("simulate --Ads:BannerUnitId --verbose", "--Ads:BannerUnitId: the setting was given no value")]
    [InlineData("simulate --data-dir", "--data-dir")]
    [InlineData("monkey --frames", "--frames")]
    [InlineData("simulate --Hud:RouteStirp=false", "--Hud:RouteStirp=false")]
    public void AMisspeltOrValuelessOptionIsReportedNotIgnored(string args, string word)
    {
        var error = new StringWriter();
        var original = Console.Error;
        Console.SetError(error);
        try
        {
            // This calls Run of CommandLineApp, not Invoke, and it takes no writers, so the
            // message can only be caught by replacing Console.Error.
            Assert.Equal(CommandLineApp.UsageError, CommandLineApp.Run(args.Split(' '), new NoWindowHost()));
        }
        finally
        {
            Console.SetError(original);
        }
        Assert.Contains(word, error.ToString());
    }

    /// <summary>
    /// A setting may carry its value after an equals sign or in the next word, and may begin with a
    /// slash. So plexa-unit-1 is used up by the setting before it and only --typo is left over,
    /// while --Nope:Setting=1 has the right shape but is no known setting.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--Links:RateUs=https://example.com/r" }, new string[0])]
    [InlineData(new[] { "--Ads:BannerUnitId", "plexa-unit-1", "--typo" }, new[] { "--typo" })]
    [InlineData(new[] { "/Push:AppId=x", "word" }, new[] { "word" })]
    [InlineData(new[] { "--Nope:Setting=1" }, new[] { "--Nope:Setting=1" })]
    public void SettingOverridesPassButOtherUnknownWordsDoNot(string[] tokens, string[] unknown)
    {
        Assert.Equal(unknown, SettingTokens.Unknown(tokens));
    }

    /// <summary>
    /// Both lists keep the order of the words, and a value in a word of its own goes along with its
    /// setting: "--Hud:RouteStrip false a.json" gives two setting words and one other. A setting
    /// without a value stays among the settings, so that it can be reported later, and does not
    /// take --typo with it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a.json", "--Hud:RouteStrip=false", "b" }, new[] { "--Hud:RouteStrip=false" }, new[] { "a.json", "b" })]
    [InlineData(new[] { "--Hud:RouteStrip", "false", "a.json" }, new[] { "--Hud:RouteStrip", "false" }, new[] { "a.json" })]
    [InlineData(new[] { "--Links:RateUs", "--typo" }, new[] { "--Links:RateUs" }, new[] { "--typo" })]
    [InlineData(new[] { "--Hud:RouteStirp=false", "/Push:AppId=x" }, new[] { "/Push:AppId=x" }, new[] { "--Hud:RouteStirp=false" })]
    public void A_verbs_own_words_are_told_from_the_setting_overrides_among_them(string[] tokens, string[] settings, string[] others)
    {
        var split = SettingTokens.Split(tokens);
        Assert.Equal(settings, split.Settings);
        Assert.Equal(others, split.Others);
    }

    // check's paths take every word the parser did not know; a setting among them reaches the check's services (its bad value is named) and is no path.
    [Theory]
    [InlineData("--Hud:RouteStrip=maybe", "")]
    [InlineData("--Hud:RouteStrip", "maybe")]
    public void Check_takes_setting_overrides_as_every_verb_does(string setting, string value)
    {
        var snow = Path.Combine(Ferrovane.Game.Content.ContentLibrary.Locate()!, "snow.json");
        // The first case holds setting and value in one word, the second passes them as two, where
        // "maybe" could be mistaken for a path.
        string[] args = value == "" ? ["check", setting, snow] : ["check", setting, value, snow];

        var (code, output, error) = Run(args);

        // A bad setting value is reported on the error stream but does not fail the check. The
        // total of one file shows that neither word was taken for a path.
        Assert.True(code == 0, error + output);
        Assert.EndsWith("1 files, 10 missions, 0 faults", output.TrimEnd());
        Assert.Contains("Hud:RouteStrip: \"maybe\" is not true or false", error);
    }

    /// <summary>
    /// Used only as a filter on the options a help text lists, so its own order has no effect; the
    /// VerbHelp strings must follow the order in which the help prints them.
    /// </summary>
    private static readonly string[] Shared = ["--version", "--data-dir", "--content", "--verbose", "--placeholder", "--quit-after"];

    public static TheoryData<string, string, string> VerbHelp => new()
    {
        // verb, which of the options verbs share it lists, what its --data-dir defaults to
        { "", "--version --data-dir --content --verbose --placeholder --quit-after", "default: $XDG_DATA_HOME/ferrovane, else ~/.local/share/ferrovane" },
        { "screenshot", "--data-dir --content --verbose --placeholder", "default: a fresh temporary folder" },
        { "simulate", "--data-dir --content --verbose", "default: a fresh temporary folder, removed afterwards); the save is written only with --keep-progress" },
        { "monkey", "--data-dir --content --verbose", "default: a fresh temporary folder, removed afterwards); the monkey plays in a store of its own and writes there only with --keep-progress" },
        { "bench", "--verbose", "" },
        { "check", "--data-dir --content --verbose", "(default: none); the check plays in a store of its own and writes nothing there" },
        { "map", "--data-dir --content", "(default: none)" },
    };

    [Theory]
    [MemberData(nameof(VerbHelp))]
    public void Each_verbs_help_lists_only_its_own_options_with_their_true_defaults(string verb, string shared, string dataDirDefault)
    {
        var (code, output, _) = Run(verb == "" ? ["--help"] : [verb, "--help"]);

        Assert.Equal(0, code);
        var lines = output.Split('\n').Select(l => l.TrimEnd()).ToArray();
        // The options block runs from its heading to the first blank line.
        var optionLines = lines.SkipWhile(l => l != "Options:").Skip(1).TakeWhile(l => l.Length > 0).ToArray();
        // Reduces a help line to the long option name: "-h, --help  Show help" is cut at the
        // double space to "-h, --help", then at the comma to "--help", and a value placeholder
        // after the name would go with the last split.
        var listed = optionLines.Select(l => l.Trim().Split("  ")[0].Split(", ").Last().Split(' ')[0]).ToArray();
        var root = CommandLineApp.Build(new NoWindowHost());
        Command command = verb == "" ? root : root.Subcommands.Single(c => c.Name == verb);
        // --help is appended for verbs that do not hold it themselves, and Distinct keeps it
        // single where the command does. Both sides are sorted, so this compares the sets only; an
        // option inherited from the root but printed under a verb would fail here.
        Assert.Equal(command.Options.Where(o => !o.Hidden).Select(o => o.Name).Append("--help").Distinct().Order(), listed.Order());
        Assert.Equal(shared, string.Join(' ', listed.Where(Shared.Contains)));
        var dataDir = optionLines.SingleOrDefault(l => l.TrimStart().StartsWith("--data-dir", StringComparison.Ordinal));
        // bench gives no default in the table and so must list no --data-dir.
        Assert.Equal(dataDirDefault == "", dataDir == null);
        Assert.True(dataDir == null || dataDir.Contains(dataDirDefault, StringComparison.Ordinal), dataDir);
        // System.CommandLine adds a note on additional arguments to the help of commands that let
        // unmatched words through, as check does for its settings; it must not show.
        Assert.DoesNotContain("dditional", output, StringComparison.OrdinalIgnoreCase);
        // Counted line by line, so a bracket left open on one line cannot be evened out by
        // another.
        Assert.All(lines, l => Assert.Equal(l.Count(c => c == '['), l.Count(c => c == ']')));
        // The hint about settings must end the usage line of a command that lists --verbose and be
        // absent from that of map, which does not.
        Assert.Equal(listed.Contains("--verbose"), Assert.Single(lines, l => l.StartsWith("  ferrovane", StringComparison.Ordinal)).EndsWith("[options] [--Section:Setting=value...]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each text is the whole error line, beginning with the verb, or with ferrovane when there is
    /// none. NaN and Infinity parse as numbers, so the range checks have to turn them away
    /// explicitly: NaN compares false with everything, and a bare "not above 0" test written as
    /// "&lt;= 0" would let it pass.
    /// </summary>
    public static TheoryData<string[], string> Unrunnable => new()
    {
        { ["screenshot", "--out", "a.png", "--frames", "x"], "screenshot: --frames: 'x' is not a whole number" },
        { ["screenshot", "--out", "a.png", "--quality", "NaN"], "screenshot: --quality: 'NaN' is not a whole number" },
        { ["bench", "--mission=", "--headless-only"], "bench: --mission: given no value after '='" },
        { ["bench", "--seconds", "NaN"], "bench: --seconds must be above 0 and at most 3600" },
        { ["check", ""], "check: PATH: '' is empty, not a file or folder" },
        { ["check", "--bogus"], "check: --bogus: unknown option (see --help)" },
        { ["check", "--Hud:RouteStirp=false"], "check: --Hud:RouteStirp=false: unknown option (see --help)" },
        { ["check", "--Hud:RouteStrip"], "check: --Hud:RouteStrip: the setting was given no value (write --Hud:RouteStrip=VALUE)" },
        { ["check", "--data-dir", typeof(CommandLineTests).Assembly.Location], $"check: --data-dir: {typeof(CommandLineTests).Assembly.Location} is a file, not a folder" },
        { ["simulate", "--misson", "3"], "simulate: unknown option or word: --misson 3 (see --help)" },
        { ["simulate", "--mission", "three"], "simulate: --mission: 'three' is not a whole number" },
        { ["monkey", "--frames", "0"], "monkey: --frames: 0 must be at least 1" },
        { ["monkey", "--save", "bogus"], "monkey: --save: \"bogus\" is not one of fresh, seeded, tutorial-half" },
        { ["--version", "--nosuch"], "ferrovane: --version takes no other option or word: --nosuch" },
        { ["--quit-after", "NaN"], "ferrovane: --quit-after: NaN is not a number of seconds above 0" },
        { ["--quit-after", "Infinity"], "ferrovane: --quit-after: Infinity is not a number of seconds above 0" },
        { ["--quit-after", "-1"], "ferrovane: --quit-after: -1 is not a number of seconds above 0" },
        { ["--quit-after", "0"], "ferrovane: --quit-after: 0 is not a number of seconds above 0" },
    };

    // Refused before anything starts (the test host fails on any window): one line, no help text, no stack trace.
    [Theory]
    [MemberData(nameof(Unrunnable))]
    public void A_command_line_that_cannot_run_is_one_line_naming_the_option_and_exit_2(string[] args, string line)
    {
        var (code, output, error) = Run(args);

        Assert.Equal(CommandLineApp.UsageError, code);
        // Single fails on a second line, which keeps help text and stack traces out of the error
        // stream; standard output must stay empty too.
        Assert.Equal(line, Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal("", output);
    }

    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("1920X1080", 1920, 1080)]
    public void WindowSizesRead(string text, int w, int h)
    {
        Assert.Equal((w, h), WindowSize.Parse(text));
    }

    /// <summary>
    /// Bad text gives null, not an exception. 100x100 is well formed and still refused, so the size
    /// itself is checked as well as the pattern.
    /// </summary>
    [Theory]
    [InlineData("1280")]
    [InlineData("x720")]
    [InlineData("-1x5")]
    [InlineData("100x100")]
    [InlineData("1280x720x3")]
    public void BadWindowSizesDoNot(string text)
    {
        Assert.Null(WindowSize.Parse(text));
    }

    /// <summary>
    /// The same writer serves as Console.Error and as the parser's error stream, so messages from
    /// either arrive in one text in the order written. Standard output is caught only through the
    /// configuration; text sent straight to Console.Out would be missed. Console.Error is shared by
    /// the whole process and is put back even when the command throws.
    /// </summary>
    internal static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var originalError = Console.Error;
        Console.SetError(error);
        try
        {
            var code = CommandLineApp.Invoke(new NoWindowHost(), args, new InvocationConfiguration { Output = output, Error = error });
            return (code, output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetError(originalError);
        }
    }
}
