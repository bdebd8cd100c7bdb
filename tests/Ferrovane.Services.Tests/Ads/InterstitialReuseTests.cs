/*
 * Checks when a destroyed interstitial may be handed out again and what it must have forgotten by
 * then. Object identity is the main evidence: the tests compare what successive creates return.
 * The first two go through PlexaRig, while the last wires the ads to a HeldDispatcher, so that
 * reports stay queued across a destroy and a renewal until DeliverAll runs them.
 */
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Services.Ads;
using Ferrovane.TestSupport;

namespace Ferrovane.Services.Tests.Ads;

/// <summary>
/// A destroyed interstitial is the network's again: the next create of its unit hands it out renewed,
/// but never while its advert is up or its close is on the way, never to two holders, never to another unit.
/// </summary>
public sealed class InterstitialReuseTests
{
    private const string OtherUnit = "plexa-unit-e0e0e0e0e005";

    [Fact]
    public void One_destroyed_on_screen_comes_back_only_after_its_close_and_then_with_nothing_of_its_past()
    {
        var rig = new PlexaRig(PlexaRig.Options());
        var shown = rig.Interstitial("shown");
        shown.Load(AdRequest.Empty);
        shown.Show();
        var firstCaption = rig.Screen.FullScreen!.Value.Caption;
        shown.Destroy();

        // The destroyed advert is still on screen, so this create has to return a different
        // object.
        var meanwhile = rig.Ads.CreateInterstitial(PlexaRig.Unit);
        // A play starts with CanClose false, so time must pass before Close is accepted.
        rig.Screen.Tick(5);
        Assert.True(rig.Screen.Close());
        var again = rig.Ads.CreateInterstitial(PlexaRig.Unit);

        Assert.NotSame(shown, meanwhile);
        Assert.Same(shown, again);
        Assert.False(again.IsLoaded());
        rig.Watch(again, "again");
        again.Load(AdRequest.Empty);
        again.Show();
        var play = rig.Screen.FullScreen!.Value;
        Assert.Equal((0.0, false), (play.ElapsedSeconds, play.CanClose));
        Assert.NotEqual(firstCaption, play.Caption);
        // The object is the same but its listeners are not: the second load and show are reported
        // under "again" alone, so the handlers of the first holder are gone.
        Assert.Equal(["shown Loaded", "shown Opened", "shown Closed", "again Loaded", "again Opened"], rig.Take());
    }

    [Fact]
    public void A_second_destroy_or_another_unit_never_gets_one_object_to_two_holders()
    {
        var rig = new PlexaRig(PlexaRig.Options());
        var first = rig.Ads.CreateInterstitial(PlexaRig.Unit);
        first.Destroy();
        // If the second destroy offered the object again, the next two creates would both return
        // it.
        first.Destroy();

        var renewed = rig.Ads.CreateInterstitial(PlexaRig.Unit);
        var fresh = rig.Ads.CreateInterstitial(PlexaRig.Unit);
        renewed.Destroy();
        // The renewed object is free at this point, so only the differing unit keeps it from being
        // handed out.
        var other = rig.Ads.CreateInterstitial(OtherUnit);

        Assert.Same(first, renewed);
        Assert.NotSame(renewed, fresh);
        Assert.NotSame(renewed, other);
    }

    [Fact]
    public void A_report_on_its_way_from_before_the_renewal_is_void_and_the_close_still_reaches_the_old_holder()
    {
        var dispatcher = new HeldDispatcher();
        var screen = new AdScreen(autoPlay: true);
        var ads = new SimulatedMobileAds(PlexaRig.Options(), dispatcher, screen, new ListLog());
        ads.Initialize(PlexaRig.AppId);
        var events = new List<string>();
        var closing = ads.CreateInterstitial(PlexaRig.Unit);
        closing.Closed += () => events.Add("closing Closed");
        closing.Load(AdRequest.Empty);
        // Delivers the load report, which must arrive before the advert can be shown.
        dispatcher.DeliverAll();
        closing.Show();
        closing.Destroy();
        // The close of the first advert is still queued, so its object is not free and this create
        // makes another.
        var loading = ads.CreateInterstitial(PlexaRig.Unit);
        loading.Load(AdRequest.Empty);
        loading.Destroy();

        var renewed = ads.CreateInterstitial(PlexaRig.Unit);
        renewed.Loaded += () => events.Add("renewed Loaded");
        // Two reports are waiting: the close, which must reach its old holder, and the load begun
        // before the renewal, which must do nothing.
        dispatcher.DeliverAll();

        Assert.Same(loading, renewed);
        Assert.False(renewed.IsLoaded());
        Assert.Equal(["closing Closed"], events);
        // With its close delivered, the first object is free at last and the next create returns
        // it.
        Assert.Same(closing, ads.CreateInterstitial(PlexaRig.Unit));
    }
}
