using Ferrovane.Desktop.UI;
using Ferrovane.Game.Content;

namespace Ferrovane.Desktop.Tests.Ui;

/// <summary>The completed mission's check mark stands out on every environment's tile, and its tick on its disc.</summary>
public sealed class CheckMarkTests
{
    [Fact]
    public void The_check_mark_reads_on_every_environments_tile()
    {
        Assert.NotEmpty(EnvironmentScenes.All);
        foreach (var environment in EnvironmentScenes.All)
        {
            var tile = UiColors.ToColor(environment.Color);
            var rim = LabelOutlineTests.Contrast(HudIcons.CheckRim, tile);
            Assert.True(rim >= 3.0, $"the check mark's rim reaches only {rim:0.0}:1 on the {environment.Name} tile");
        }
        var tick = LabelOutlineTests.Contrast(HudIcons.CheckTick, HudIcons.CheckDisc);
        Assert.True(tick >= 3.0, $"the tick reaches only {tick:0.0}:1 on its disc");
    }
}
