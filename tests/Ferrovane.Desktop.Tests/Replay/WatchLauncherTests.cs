/*
 * Checks the command WatchLauncher builds, without starting a process: the running executable,
 * then the watch verb, the file and, when given, the content folder.
 */
using Ferrovane.Desktop.Replay;

namespace Ferrovane.Desktop.Tests.Replay;

public sealed class WatchLauncherTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("/packs")]
    public void Watching_starts_this_program_again_with_the_watch_verb_the_file_and_the_packs(string? content)
    {
        var (program, args) = WatchLauncher.Command("/tmp/run one.fvr", content);

        Assert.Equal(Environment.ProcessPath, program);
        var verb = Array.IndexOf(args, "watch");
        Assert.True(verb >= 0);
        // The path has a space in it and must still arrive as one unquoted argument.
        Assert.Equal("/tmp/run one.fvr", args[verb + 1]);
        // Slicing to the end also proves nothing trails: null content adds no arguments.
        Assert.Equal(content == null ? [] : new[] { "--content", content }, args[(verb + 2)..]);
        // Run through dotnet, the program's own dll comes first; as an apphost, nothing does.
        Assert.Equal(Path.GetFileNameWithoutExtension(program) == "dotnet" ? 1 : 0, verb);
    }
}
