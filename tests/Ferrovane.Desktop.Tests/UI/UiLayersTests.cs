using Ferrovane.Desktop.Tests.Input;
using Ferrovane.Desktop.UI;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Tests.Ui;

/// <summary>
/// On the real main menu, each dialog opened by its key splits the draw order at its shade: the menu
/// column (whatever banners are laid over it) is drawn before the shade, and the dialog after it.
/// </summary>
public sealed class UiLayersTests
{
    [Theory]
    [InlineData(Key.P, "PrivacyPolicy")]
    [InlineData(Key.Q, "ExitPanel")]
    [InlineData(Key.R, "RateUSPanel")]
    [InlineData(Key.G, "MoreGamesPanel")]
    [InlineData(Key.S, "SettingsPanel")]
    public void An_open_dialog_is_drawn_over_the_whole_menu(Key key, string dialog)
    {
        var host = MenuFocusTests.MainMenu();
        var order = host.Ui.DrawOrder;
        Assert.Equal(order.Count, UiLayers.ModalStart(order));
        host.Input.Tap(key);
        host.Step(30);
        var split = UiLayers.ModalStart(order);
        Assert.Equal(dialog + "Shade", order[split].GameObject.Name);
        var root = host.Scene.FindAny(dialog)!.Transform;
        var menu = host.Scene.FindAny("MainMenu")!.Transform;
        var menuWidgets = 0;
        for (var i = 0; i < order.Count; i++)
        {
            var w = order[i];
            if (w.Visible && Under(w.Transform, menu))
            {
                menuWidgets++;
                Assert.True(i < split, $"{w.GameObject.Name} of the menu is drawn over the {dialog}");
            }
            if (Under(w.Transform, root))
            {
                Assert.True(i >= split, $"{w.GameObject.Name} of the {dialog} is drawn under its own shade");
            }
        }
        Assert.True(menuWidgets > 8, $"the menu column is still shown under the {dialog}");
    }

    /// <summary>Under the rate dialog (which carries the native advert) the menu's Privacy key does nothing.</summary>
    [Fact]
    public void A_menu_key_under_an_open_dialog_opens_nothing()
    {
        var host = MenuFocusTests.MainMenu();
        host.Input.Tap(Key.R);
        host.Step(30);
        host.Input.Tap(Key.P);
        host.Step(30);
        Assert.True(host.Scene.FindAny("RateUSPanel")!.ActiveInHierarchy);
        Assert.False(host.Scene.FindAny("PrivacyPolicy")!.ActiveInHierarchy);
        Assert.Equal("RateUSPanelShade", host.Ui.DrawOrder[UiLayers.ModalStart(host.Ui.DrawOrder)].GameObject.Name);
    }

    private static bool Under(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }
        return false;
    }
}
