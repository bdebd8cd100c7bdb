/*
 * Checks that DesktopPlatform reports some system memory wherever /proc/meminfo exists, and a
 * negative graphics memory figure, meaning unknown.
 */
using Ferrovane.Desktop.Platform;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Platform;

public class DesktopPlatformTests
{
    [Fact]
    public void TheMachineReportsItsMemoryAndGraphicsMemoryIsUnknown()
    {
        var platform = new DesktopPlatform(new ListLog());
        Assert.True(platform.SystemMemoryMb > 0 || !File.Exists("/proc/meminfo"));
        Assert.True(platform.GraphicsMemoryMb < 0);
    }
}
