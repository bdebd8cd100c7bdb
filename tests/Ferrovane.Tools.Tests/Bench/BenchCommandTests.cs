/*
 * Runs out-of-range bench options through the command-line app and expects a non-zero exit code
 * plus the reason, with one writer collecting both the configured error output and Console.Error
 * so either route satisfies the check.
 */
using System.CommandLine;
using Ferrovane.Tools.Cli;
using Ferrovane.Tools.Tests.Cli;

namespace Ferrovane.Tools.Tests.Bench;

public class BenchCommandTests
{
    [Theory]
    [InlineData("bench --scene 8", "--scene must be between 0 and 7")]
    [InlineData("bench --scene -1", "--scene must be between 0 and 7")]
    [InlineData("bench --mission 41", "--mission must be between 1 and 40")]
    [InlineData("bench --frames 0", "--frames must be between 1 and 10000000")]
    [InlineData("bench --seconds 0", "--seconds must be above 0 and at most 3600")]
    [InlineData("bench --quality 6", "--quality must be between 0 and 5")]
    [InlineData("bench --load -1", "--load must be between 0 and 256")]
    [InlineData("bench --load 257", "--load must be between 0 and 256")]
    public void BadBenchOptionsAreRefusedWithAReason(string args, string message)
    {
        var error = new StringWriter();
        var original = Console.Error;
        // Console.Error is shared by the whole process, so this swap relies on the assembly's
        // disabled test parallelization, and the finally restores it even when the exit-code
        // assertion throws.
        Console.SetError(error);
        try
        {
            var code = CommandLineApp.Invoke(new NoWindowHost(), args.Split(" "), new InvocationConfiguration { Output = new StringWriter(), Error = error });
            Assert.NotEqual(0, code);
        }
        finally
        {
            Console.SetError(original);
        }
        Assert.Contains(message, error.ToString());
    }
}
