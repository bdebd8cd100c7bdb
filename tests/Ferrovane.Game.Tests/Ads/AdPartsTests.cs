/*
 * Tests the pieces behind the advert controller one at a time, with scripted networks, in-memory
 * settings and a log that can be read back. Units looks up advert unit ids in the settings,
 * Operations wraps each action so that a throw is logged instead of escaping, and the slots and
 * the native panel are built on these two. The later tests turn to timing: what is held back while
 * an operation runs, and what a network thread hands over to the next frame step.
 */
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Game.Ads;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Ads;

/// <summary>The advert controller's parts, each built alone on scripted networks.</summary>
public class AdPartsTests
{
    private readonly ListLog log = new();
    private readonly DictionarySettings settings = new();
    private readonly ScriptedMobileAds net1 = new();
    /// <summary>
    /// Counts the operations begun, through the callback given to AdOperations.
    /// </summary>
    private int starts;

    /// <summary>
    /// The test's own thread is given as the home thread, so calls from a Thread made in a test
    /// count as coming from outside.
    /// </summary>
    private AdOperations Operations() => new(log, () => starts++, Environment.CurrentManagedThreadId);

    private AdUnitSettings Units() => new(settings);

    [Fact]
    public void A_slot_destroys_its_advert_before_loading_the_next_and_keeps_it_when_the_unit_is_off()
    {
        settings.Values["Ads:BannerUnitId"] = "unit-b";
        var slot = new AdSlot<ScriptedBanner>(Units(), Operations(), b => b.Destroy());
        ScriptedBanner Create(string unit) => (ScriptedBanner)net1.CreateBanner(unit, AdSize.Banner, AdPosition.Top);

        slot.Load("Op", "BannerUnitId", Create, _ => { }, b => b.Load(AdRequest.Empty));
        var first = slot.Current!;
        slot.Load("Op", "BannerUnitId", Create, _ => { }, b => b.Load(AdRequest.Empty));
        // This name has no setting, so no banner is made and the second one stays in the slot. The
        // operation still begins, hence three starts but only two banners.
        slot.Load("Op", "MissingUnitId", Create, _ => { }, b => b.Load(AdRequest.Empty));

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, slot.Current);
        Assert.False(slot.Current!.IsDestroyed);
        Assert.Equal(3, starts);
        Assert.Equal(2, net1.Banners.Count);
    }

    [Fact]
    public void A_slot_whose_network_throws_logs_the_operation_and_holds_nothing()
    {
        settings.Values["Ads:BannerUnitId"] = "unit-b";
        var slot = new AdSlot<ScriptedBanner>(Units(), Operations(), b => b.Destroy());
        slot.Load("First", "BannerUnitId", u => (ScriptedBanner)net1.CreateBanner(u, AdSize.Banner, AdPosition.Top), _ => { }, _ => { });
        var first = slot.Current!;

        // Creation itself throws here. The old banner must be destroyed all the same and the slot
        // left empty, so that no destroyed advert stays current.
        slot.Load("OnShowBannerTop", "BannerUnitId", _ => throw new InvalidOperationException("no fill"), _ => { }, _ => { });

        Assert.True(first.IsDestroyed);
        Assert.Null(slot.Current);
        Assert.Equal(new[] { "AdsManager.OnShowBannerTop failed: InvalidOperationException: no fill" }, log.Errors);
    }

    [Fact]
    public void A_fault_logs_where_it_was_thrown_from()
    {
        // A named method is passed rather than a lambda so that its name can be looked for in the
        // logged stack trace.
        Operations().Run("OnShowInterstitial", ThrowFromTheNetwork);

        Assert.Single(log.Errors);
        Assert.Contains(log.Lines, l => l.StartsWith("AdsManager.OnShowInterstitial stack trace:", StringComparison.Ordinal) && l.Contains(nameof(ThrowFromTheNetwork), StringComparison.Ordinal));
    }

    private static void ThrowFromTheNetwork() => throw new InvalidOperationException("no fill");

    [Fact]
    public void Banner_slots_share_one_slot_between_the_bottom_and_bottom_left_positions()
    {
        settings.Values["Ads:BannerUnitId"] = "unit-b";
        var banners = new BannerSlots(net1, Units(), Operations(), log);

        banners.OnShowBannerbottom();
        banners.OnShowBannerLeftbottom();
        // Hiding the top must not touch the shared bottom slot: the bottom-left banner is still
        // live afterwards, and only hiding the bottom removes it.
        banners.Onbannerhidetop();

        var live = Assert.Single(net1.Banners, b => !b.IsDestroyed);
        Assert.Equal(AdPosition.BottomLeft, live.Position);
        banners.Onbannerhidebottom();
        Assert.Empty(net1.LiveBanners);
    }

    [Fact]
    public void Interstitial_three_is_requested_again_right_after_it_shows()
    {
        settings.Values["Ads:InterstitialPanelUnitId"] = "unit-3";
        var slots = new InterstitialSlots(net1, Units(), Operations(), log);
        // Nothing has been requested yet, so there is nothing to show and the call answers false.
        Assert.False(slots.TryShowThreeAndRequest());

        slots.RequestInterstitialthreePanel();
        net1.LatestInterstitial("unit-3")!.Fill();

        Assert.True(slots.TryShowThreeAndRequest());
        // The second interstitial comes from the request made as the first was shown; the first is
        // already destroyed by then.
        Assert.Equal(2, net1.Interstitials.Count);
        Assert.True(net1.Interstitials[0].IsDestroyed);
    }

    [Fact]
    public void An_outcome_reported_inside_an_operation_waits_for_the_next_release_and_one_from_another_thread_does_not()
    {
        var operations = Operations();
        var outcomes = new HeldOutcomes(operations, new object());
        var ran = new List<string>();

        operations.Run("Show", () =>
        {
            outcomes.Dispatch("inside", () => ran.Add("inside"));
            var worker = new Thread(() => outcomes.Dispatch("worker", () => ran.Add("worker")));
            worker.Start();
            // Joining inside the operation proves that the worker's outcome ran while the
            // operation was still going, and fixes its place before "after".
            worker.Join();
        });
        outcomes.Dispatch("after", () => ran.Add("after"));
        // "after" is dispatched with no operation running and so runs at once, overtaking
        // "inside", which stays held until Release.
        Assert.Equal(new[] { "worker", "after" }, ran);

        outcomes.Release();
        Assert.Equal(new[] { "worker", "after", "inside" }, ran);
    }

    [Fact]
    public void The_native_panel_lays_in_an_ad_delivered_on_a_network_thread_at_the_next_frame_step()
    {
        settings.Values["Ads:NativeUnitId"] = "unit-n";
        // The view has none of its parts, so the panel must cope with nulls; the factory counts
        // how often a view is asked for.
        var view = new NativePanelView(null, null, null, null, null, null, null, null, null, null);
        var views = 0;
        var panel = new NativePanel(net1, Units(), Operations(), log, () =>
        {
            views++;
            return view;
        });
        panel.OnShowNativeAd();
        var first = new ScriptedNativeAd();
        var second = new ScriptedNativeAd();
        var worker = new Thread(() =>
        {
            net1.NativeLoaders[0].Deliver(first);
            net1.NativeLoaders[0].Deliver(second);
        });
        worker.Start();
        worker.Join();
        // Delivery on the worker thread must not ask for a view; that waits for ShowDelivered,
        // called here on the test's thread.
        Assert.Equal(0, views);

        panel.ShowDelivered();
        panel.ShowDelivered();
        panel.Onnativehide();

        // Both ads are destroyed exactly once by the time the panel is hidden: a missed one would
        // count 0, one destroyed on replacement and again on hiding would count 2.
        Assert.Equal((1, 1), (first.Destroys, second.Destroys));
        Assert.Equal(2, views);
    }
}
