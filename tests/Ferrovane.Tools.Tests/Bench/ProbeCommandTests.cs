/*
 * Pins the command that ProbeCommand.For gives for starting the program again. A process path
 * whose file name is dotnet, with or without .exe, needs the program's assembly after it; an
 * apphost path is the whole command. An unknown process path is refused, and so is a dotnet start
 * whose assembly is not on disk.
 */
using Ferrovane.Tools.Bench;

namespace Ferrovane.Tools.Tests.Bench;

/// <summary>A probe is this same program started again: never the tools' library, whichever way the program was started.</summary>
public class ProbeCommandTests
{
    /// <summary>
    /// The running test assembly serves as the entry because it exists on disk; a made-up path
    /// would be refused as not found, like /nowhere/ferrovane.dll below.
    /// </summary>
    private static readonly string Program = typeof(ProbeCommandTests).Assembly.Location;

    [Theory]
    [InlineData("/opt/ferrovane/ferrovane", "apphost")]
    [InlineData("/usr/share/dotnet/dotnet", "dotnet")]
    [InlineData(@"C:\Program Files\dotnet\dotnet.exe", "dotnet")]
    [InlineData(@"C:\Games\ferrovane\ferrovane.exe", "apphost")]
    public void The_program_is_started_as_it_was_started_itself(string processPath, string way)
    {
        var command = ProbeCommand.For(processPath, Program);

        Assert.Equal(way == "apphost" ? [processPath] : new[] { processPath, Program }, command);
    }

    [Theory]
    [InlineData(null, "/x/ferrovane.dll", "the program's path is unknown")]
    [InlineData("/usr/bin/dotnet", "", "its assembly could not be found")]
    [InlineData("/usr/bin/dotnet", "/nowhere/ferrovane.dll", "its assembly could not be found")]
    public void A_program_that_cannot_be_found_again_is_an_error_naming_why(string? processPath, string entry, string message)
    {
        var e = Assert.Throws<InvalidOperationException>(() => ProbeCommand.For(processPath, entry));
        Assert.Contains(message, e.Message);
    }
}
