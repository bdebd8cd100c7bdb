using Ferrovane.Desktop.Platform;
using Ferrovane.Game.Menus;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Platform;

public class DesktopPlatformTests
{
    // The graphics memory raylib cannot tell must not hold a large machine back from the high quality
    // (read as a size, an unknown would recommend low).
    [Fact]
    public void TheMachineReportsItsMemoryAndWhatItCannotTellKeepsNoQualityFromALargeMachine()
    {
        var platform = new DesktopPlatform(new ListLog());
        Assert.True(platform.SystemMemoryMb > 0 || !File.Exists("/proc/meminfo"));
        Assert.Equal(MenuSettings.HighQualityText, MenuSettings.RecommendedQuality(platform.GraphicsMemoryMb, 16 * 1024));
    }
}
