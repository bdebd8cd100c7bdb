/*
 * Checks the version line built from a stamp of the form version+commit, with the commit cut to
 * twelve characters or given as unknown when absent.
 */
using Ferrovane.Tools.Cli;

namespace Ferrovane.Tools.Tests.Cli;

public sealed class VersionTextTests
{
    [Theory]
    [InlineData("1.2.3+f25841e4e99d0123456789abcdef", "ferrovane 1.2.3, commit f25841e4e99d")]
    [InlineData("1.2.3+abc", "ferrovane 1.2.3, commit abc")]
    [InlineData("1.2.3", "ferrovane 1.2.3, commit unknown")]
    public void The_version_names_the_release_and_the_commit(string stamp, string expected)
    {
        Assert.Equal(expected, VersionText.Describe(stamp));
    }

    [Fact]
    public void The_build_stamps_the_commit_into_the_programs_assemblies()
    {
        // The pattern demands twelve hex digits, so an assembly built without a commit stamp fails
        // here.
        Assert.Matches(@"^ferrovane \d+\.\d+\.\d+, commit [0-9a-f]{12}$", VersionText.Describe(typeof(CommandLineApp).Assembly));
    }
}
