/*
 * Checks the rule that assigns a profiler sample to the game, raylib, the graphics driver or the
 * rest, from the binary it fell in and its symbol.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Tools.Bench;

namespace Ferrovane.Tools.Tests.Bench;

public class SampleClassifierTests
{
    /// <summary>
    /// Both inputs matter. In a perf map a named method counts as Game but "[unknown]" counts as
    /// Driver, while the same "[unknown]" inside libcoreclr.so is Game. Kernel samples count as
    /// Driver, and libc, which matches none of the groups, is Other.
    /// </summary>
    [Theory]
    [InlineData("/tmp/perf-123.map", "instance void [Ferrovane.Engine] GameHost::Step()[OptimizedTier1]", CodeShare.Game)]
    [InlineData("/tmp/perf-123.map", "[unknown]", CodeShare.Driver)]
    [InlineData("[JIT] tid 123", "[unknown]", CodeShare.Driver)]
    [InlineData("/usr/share/dotnet/shared/Microsoft.NETCore.App/10.0.12/libcoreclr.so", "[unknown]", CodeShare.Game)]
    [InlineData("/usr/share/dotnet/shared/Microsoft.NETCore.App/10.0.12/System.Private.CoreLib.dll", "[unknown]", CodeShare.Game)]
    [InlineData("memfd:doublemapper (deleted)", "[unknown]", CodeShare.Game)]
    [InlineData("/app/runtimes/linux-x64/native/libraylib.so", "rlVertex3f", CodeShare.Raylib)]
    [InlineData("/usr/lib/x86_64-linux-gnu/dri/swrast_dri.so", "[unknown]", CodeShare.Driver)]
    [InlineData("/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", "llvm::SDNode::Profile", CodeShare.Driver)]
    [InlineData("/usr/lib/x86_64-linux-gnu/libGLX_mesa.so.0.0.0", "[unknown]", CodeShare.Driver)]
    [InlineData("[kernel.kallsyms]", "futex_wake", CodeShare.Driver)]
    [InlineData("/usr/lib/x86_64-linux-gnu/libc.so.6", "__memmove_avx_unaligned_erms", CodeShare.Other)]
    public void SamplesAreSortedByWhoseCodeTheyLayIn(string dso, string symbol, CodeShare expected)
    {
        Assert.Equal(expected, SampleClassifier.Classify(dso, symbol));
    }
}
