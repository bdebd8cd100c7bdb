/*
 * Runs the tool's command line inside the test process and checks what it accepts, what it refuses
 * and which words its error text holds. Most cases go through Run, which builds the command tree
 * on a NoWindowHost, invokes it and hands back the exit code with both text streams; other test
 * classes use the same helper. The host throws when a verb reaches it, so a bad option has to be
 * stopped before that point. Console.Error belongs to the whole process, so each swap of it is
 * undone in a finally block. SettingTokens and WindowSize are also tested directly, without the
 * command tree.
 */
using System.CommandLine;
using Ferrovane.Tools.Cli;

namespace Ferrovane.Tools.Tests.Cli;

public class CommandLineTests
{
    [Fact]
    public void HelpListsEveryVerbAndTheDataFolderOption()
    {
        // The verbs and the option are looked up as plain substrings, so the order and layout of
        // the help text may change freely.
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
        // The line is cut at every space, so no argument in these cases can itself contain one.
        var (code, _, error) = Run(args.Split(' '));
        Assert.NotEqual(0, code);
        Assert.Contains(message, error);
    }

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
        // This test enters through CommandLineApp.Run, which is given no writers, so its messages
        // can only be caught by replacing Console.Error.
        var error = new StringWriter();
        var original = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(1, CommandLineApp.Run(args.Split(' '), new NoWindowHost()));
        }
        finally
        {
            Console.SetError(original);
        }
        Assert.Contains(word, error.ToString());
    }

    [Theory]
    [InlineData(new[] { "--Links:RateUs=https://example.com/r" }, new string[0])]
    [InlineData(new[] { "--Ads:BannerUnitId", "plexa-unit-1", "--typo" }, new[] { "--typo" })]
    [InlineData(new[] { "/Push:AppId=x", "word" }, new[] { "word" })]
    [InlineData(new[] { "--Nope:Setting=1" }, new[] { "--Nope:Setting=1" })]
    public void SettingOverridesPassButOtherUnknownWordsDoNot(string[] tokens, string[] unknown)
    {
        // A setting name without an equals sign takes the next token as its value: plexa-unit-1 is
        // used up by --Ads:BannerUnitId, which leaves --typo alone. The shape is not enough by
        // itself, since --Nope:Setting=1 is still reported.
        Assert.Equal(unknown, SettingTokens.Unknown(tokens));
    }

    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("1920X1080", 1920, 1080)]
    public void WindowSizesRead(string text, int w, int h)
    {
        Assert.Equal((w, h), WindowSize.Parse(text));
    }

    [Theory]
    [InlineData("1280")]
    [InlineData("x720")]
    [InlineData("-1x5")]
    [InlineData("100x100")]
    [InlineData("1280x720x3")]
    public void BadWindowSizesDoNot(string text)
    {
        // 100x100 is well formed and still gives null, so Parse limits the size as well as the
        // form.
        Assert.Null(WindowSize.Parse(text));
    }

    internal static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var originalError = Console.Error;
        // Console.Error and the invocation's own error writer become the same StringWriter, so a
        // message lands in Error whichever way it was written.
        Console.SetError(error);
        try
        {
            var code = CommandLineApp.Build(new NoWindowHost()).Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = error });
            return (code, output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetError(originalError);
        }
    }
}
