/*
 * Runs a Monkey on a fresh MenuHost for several seeds and reports the violated rule with its
 * frame.
 */
using Ferrovane.Tools.Sim;

namespace Ferrovane.Game.Tests.Menus;

public sealed class MenuMonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void Random_presses_through_the_menu_screens_keep_the_stored_keys_and_flags_within_their_rules(int seed)
    {
        var app = new MenuHost();

        var report = new Monkey(app.Host, seed).Run(12000);

        Assert.True(report.Passed, $"{report.Violation} at frame {report.ViolationFrame}");
        // A run stuck on one screen might break no rule, so it must also have changed scenes often
        // enough.
        Assert.True(report.SceneLoads > 5);
    }
}
