using Ferrovane.Desktop.Controls;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Tests.Controls;

/// <summary>Two actions clash only on one panel of one screen, on different widgets, sharing a key or pad button they did not share by default.</summary>
public class ClashRuleTests
{
    // Bindings are "key altKey pad"; where: "same" panel, "panel" (another panel), "screen" (another screen), "widget" (one widget's two ways).
    [Theory]
    [InlineData("H None X", "B None Y", "H None Y", "H None A", "same", "H")]
    [InlineData("W Up None", "S Down None", "W Up None", "S Up None", "same", "↑")]
    [InlineData("W Up None", "S Down None", "W Up None", "W Down None", "same", "W")]
    [InlineData("W Up None", "S Down None", "W Space None", "S Space None", "same", "Space")]
    [InlineData("E None X", "C None Y", "E None A", "C None A", "same", "pad A")]
    [InlineData("E None X", "E None X", "E None X", "E None X", "same", null)]
    [InlineData("E None X", "O None X", "O None A", "O None A", "same", null)]
    [InlineData("H None X", "B None Y", "H None Y", "H None A", "panel", null)]
    [InlineData("H None X", "B None Y", "H None Y", "H None A", "screen", null)]
    [InlineData("W Up None", "S Down None", "W Up None", "W Down None", "widget", null)]
    [InlineData("None None None", "B None Y", "None None None", "None None None", "same", null)]
    public void Two_actions_clash_only_on_what_they_newly_share_within_one_panel(string aDefault, string bDefault, string aNow, string bNow, string where, string? shared)
    {
        var a = new ControlEntry("Driving", "Driving/A", "A", "HUD", "A", Binding(aDefault));
        var b = new ControlEntry(where == "screen" ? "Main menu" : "Driving", "Driving/B", "B", where == "panel" ? "Pause" : "HUD", where == "widget" ? "A" : "B", Binding(bDefault));

        Assert.Equal(shared, ClashRule.Between(a, Binding(aNow), b, Binding(bNow)));
        Assert.Equal(shared, ClashRule.Between(b, Binding(bNow), a, Binding(aNow)));
    }

    private static ControlBinding Binding(string text)
    {
        var p = text.Split(' ');
        return new ControlBinding(Enum.Parse<Key>(p[0]), Enum.Parse<Key>(p[1]), Enum.Parse<PadButton>(p[2]));
    }
}
