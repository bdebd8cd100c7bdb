/*
 * Checks MemoryInfo.ParseTotalMb on lines split at '|': kilobytes are divided by 1024 and rounded
 * down (16318540 gives 15936), and a missing or unreadable MemTotal gives -1.
 */
using Ferrovane.Services.Platform;

namespace Ferrovane.Services.Tests.Platform;

public class MemoryInfoTests
{
    [Theory]
    [InlineData("MemTotal:       16318540 kB|MemFree: 1 kB", 15936)]
    [InlineData("MemFree: 1 kB|MemTotal: 2097152 kB", 2048)]
    [InlineData("MemTotal: 1048576", 1024)]
    [InlineData("MemTotal: lots kB", -1)]
    [InlineData("MemFree: 1 kB", -1)]
    [InlineData("", -1)]
    public void SystemMemoryComesFromMemTotal(string text, int megabytes)
    {
        Assert.Equal(megabytes, MemoryInfo.ParseTotalMb(text.Split('|')));
    }

}
