/*
 * Checks how a native advert travels from the network to its panel. OnShowNativeAd creates a
 * loader, Deliver hands over an advert, and the panel and labels change when Host.Step runs the
 * next frame. The static MainMenus.nativetoggle tells whether the panel is wanted, so the tests
 * set it themselves before asking for an advert. Clearing it closes an open panel in the next
 * frame, while Onnativehide closes it directly and destroys the advert.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Menus;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Ads;

public class NativeAdTests
{
    [Fact]
    public void An_ad_delivered_while_the_panel_is_open_fills_and_shows_it_in_the_next_frame()
    {
        var f = new AdsFixture();
        var a = f.Controller;
        MainMenus.nativetoggle = true;
        a.OnShowNativeAd();
        var loader = Assert.Single(f.Net1.NativeLoaders);
        Assert.Equal(AdsFixture.Native, loader.UnitId);
        Assert.Same(AdRequest.Empty, Assert.Single(loader.Loads));
        var ad = new ScriptedNativeAd { Headline = "Night Freight", Body = "Heavy hauling", CallToAction = "Install", Images = ["main-1", "main-2"], Icon = "icon-1", AdChoicesLogo = "choices-1" };

        loader.Deliver(ad);
        // Delivery alone must leave the scene as it was. The panel and its texts change only once
        // a frame runs.
        Assert.False(a.NativePanelgo!.ActiveSelf);
        Assert.Equal("", a.headlinetxt!.Text);
        f.Host.Step();

        Assert.True(a.NativePanelgo.ActiveInHierarchy);
        Assert.Equal("Night Freight", a.headlinetxt.Text);
        Assert.Equal("Heavy hauling", a.bodytxt!.Text);
        Assert.Equal("Install", a.CallToActionText!.GetComponent<Label>()!.Text);
        Assert.Equal(("main-1", "icon-1", "choices-1"), (a.imagemainbody!.Sprite, a.imageicon!.Sprite, a.imageadchoice!.Sprite));
        // The advert must receive the controller's own scene objects as its icon, choices and
        // call-to-action areas. Same compares identity, so an equal copy would fail.
        Assert.Same(a.icon, ad.IconArea);
        Assert.Same(a.adchoicebtnobjectgo, ad.AdChoicesArea);
        Assert.Same(a.calltoactionbtnobjectgo, ad.CallToActionArea);
        Assert.Contains("Unified Native ad loaded.", f.LogLines);

        // Thirty frames show that the panel does not close by itself. Clearing the toggle then
        // closes it within one frame.
        f.Host.Step(30);
        Assert.True(a.NativePanelgo.ActiveInHierarchy);
        MainMenus.nativetoggle = false;
        f.Host.Step();
        Assert.False(a.NativePanelgo.ActiveInHierarchy);
    }

    [Fact]
    public void Hiding_the_native_panel_destroys_the_ad_once()
    {
        var f = new AdsFixture();
        MainMenus.nativetoggle = true;
        f.Controller.OnShowNativeAd();
        var ad = new ScriptedNativeAd();
        f.Net1.NativeLoaders[0].Deliver(ad);
        f.Host.Step();

        f.Controller.Onnativehide();
        // The second hide finds no advert left to release, so the destroy count must stay at one.
        f.Controller.Onnativehide();

        Assert.False(f.Controller.NativePanelgo!.ActiveSelf);
        Assert.Equal(1, ad.Destroys);
    }

    [Fact]
    public void An_ad_that_arrives_after_the_panel_closed_never_becomes_visible()
    {
        var f = new AdsFixture();
        var a = f.Controller;
        var panel = a.NativePanelgo!;
        var seen = false;
        // The watcher looks at the panel in each frame. A check after five steps would miss a
        // panel that opened and closed again in between.
        f.Host.Scene.Create("watcher").AddComponent(new PanelWatcher(panel, () => seen = true));
        MainMenus.nativetoggle = true;
        a.OnShowNativeAd();
        MainMenus.nativetoggle = false;
        // The panel is given up while the loader is still waiting, so the advert delivered next
        // has nowhere to go.
        a.Onnativehide();

        f.Net1.NativeLoaders[0].Deliver(new ScriptedNativeAd { Headline = "Late" });
        f.Host.Step(5);
        Assert.False(seen);
        Assert.False(panel.ActiveSelf);

        // Turning the toggle back on must not bring up the late advert. Only a new request may
        // fill the panel, and it gets its own loader at index 1.
        MainMenus.nativetoggle = true;
        f.Host.Step(5);
        Assert.False(seen);

        a.OnShowNativeAd();
        f.Net1.NativeLoaders[1].Deliver(new ScriptedNativeAd { Headline = "Fresh" });
        f.Host.Step();
        Assert.True(panel.ActiveSelf);
        Assert.Equal("Fresh", a.headlinetxt!.Text);
    }

    [Fact]
    public void An_ad_without_headline_body_or_images_leaves_empty_labels_and_no_main_picture()
    {
        var f = new AdsFixture();
        var a = f.Controller;
        // The old texts make the check meaningful: the labels end up empty only if the missing
        // values really overwrite them.
        a.headlinetxt!.Text = "old headline";
        a.bodytxt!.Text = "old body";
        MainMenus.nativetoggle = true;
        a.OnShowNativeAd();
        f.Net1.NativeLoaders[0].Deliver(new ScriptedNativeAd { Headline = null, Body = null, Images = [] });
        f.Host.Step();

        Assert.Equal("", a.headlinetxt.Text);
        Assert.Equal("", a.bodytxt.Text);
        Assert.Equal("", a.imagemainbody!.Sprite);
        Assert.True(a.NativePanelgo!.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_newer_ad_replaces_and_releases_the_one_before()
    {
        var f = new AdsFixture();
        MainMenus.nativetoggle = true;
        f.Controller.OnShowNativeAd();
        f.Controller.OnShowNativeAd();
        var first = new ScriptedNativeAd { Headline = "First" };
        var second = new ScriptedNativeAd { Headline = "Second" };
        // Both adverts arrive before a frame runs, so one step has to deal with the two of them:
        // the later one is shown and kept, the earlier one is destroyed exactly once.
        f.Net1.NativeLoaders[0].Deliver(first);
        f.Net1.NativeLoaders[1].Deliver(second);
        f.Host.Step();

        Assert.Equal("Second", f.Controller.headlinetxt!.Text);
        Assert.Equal(1, first.Destroys);
        Assert.Equal(0, second.Destroys);
    }

    /// <summary>Notes whether the panel is visible at the end of any frame step (as the window would draw it).</summary>
    private sealed class PanelWatcher(GameObject panel, Action onVisible) : Component
    {
        public override void LateUpdate()
        {
            // ActiveInHierarchy also counts a switched-off parent as hidden, which ActiveSelf on
            // the panel would not.
            if (panel.ActiveInHierarchy)
            {
                onVisible();
            }
        }
    }
}
