/*
 * Pins down the banner slots of AdsManager: which show operations share a slot, and what showing
 * or hiding does to the banner in it. Theory rows name the operations as strings, and Call runs
 * them on the fixture's controller by reflection. The first network's fake keeps the banners in
 * creation order and journals its calls, so the tests can check both the final state and the order
 * of destroy and create. SlotOf holds the expected sharing of slots that the hide test relies on.
 */
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Game.Ads;

namespace Ferrovane.Game.Tests.Ads;

public class BannerSlotTests
{
    /// <summary>
    /// Each row gives the operation, then the unit, size and position its banner must be created
    /// with. The adaptive rows expect the full-width constant as width, not a pixel count.
    /// </summary>
    public static TheoryData<string, string, int, int, AdPosition> Shows => new()
    {
        { nameof(AdsManager.OnshowAdaptiveBannerTop), AdsFixture.Adaptive, AdSize.FullWidth, 60, AdPosition.Top },
        { nameof(AdsManager.OnshowAdaptiveBannerBottom), AdsFixture.Adaptive, AdSize.FullWidth, 60, AdPosition.Bottom },
        { nameof(AdsManager.OnShowBannerTop), AdsFixture.Banner, 320, 50, AdPosition.Top },
        { nameof(AdsManager.OnShowBannerbottom), AdsFixture.Banner, 320, 50, AdPosition.Bottom },
        { nameof(AdsManager.OnShowBannerLeftbottom), AdsFixture.Banner, 320, 50, AdPosition.BottomLeft },
        { nameof(AdsManager.OnShowBannerRectanagleLeft), AdsFixture.Rectangle, 300, 250, AdPosition.BottomLeft },
        { nameof(AdsManager.OnShowBannerRectanagleRight), AdsFixture.Rectangle, 300, 250, AdPosition.BottomRight },
    };

    [Theory]
    [MemberData(nameof(Shows))]
    public void Showing_twice_destroys_the_first_banner_before_making_the_second(string show, string unit, int width, int height, AdPosition position)
    {
        var f = new AdsFixture();
        Call(f.Controller, show);
        // The first banner is filled so that the second show has to replace a loaded advert and
        // not just a pending request.
        f.Net1.Banners[0].Fill();
        Call(f.Controller, show);

        var (first, second) = (f.Net1.Banners[0], f.Net1.Banners[1]);
        Assert.Equal(2, f.Net1.Banners.Count);
        Assert.All(f.Net1.Banners, b => Assert.Equal((unit, new AdSize(width, height), position), (b.UnitId, b.Size, b.Position)));
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.Single(f.Net1.LiveBanners);
        Assert.Single(second.Loads);
        var calls = f.Net1CallsSinceStart;
        // Compares places in the journal: the destroy entry must come before the create entry. The
        // create entry is matched by its prefix because unit, size and position follow the
        // banner's name, as in "CreateBanner banner #1 unit 320x50 Top".
        Assert.True(calls.ToList().IndexOf($"Destroy {first}") < calls.ToList().FindIndex(c => c.StartsWith($"CreateBanner {second}", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Bottom and bottom left share a slot, so a different position still replaces the banner
    /// instead of adding one beside it.
    /// </summary>
    [Fact]
    public void Bottom_then_bottom_left_leaves_one_banner_at_the_bottom_left()
    {
        var f = new AdsFixture();
        f.Controller.OnShowBannerbottom();
        f.Controller.OnShowBannerLeftbottom();

        var live = Assert.Single(f.Net1.LiveBanners);
        Assert.Equal(AdPosition.BottomLeft, live.Position);
        Assert.True(f.Net1.Banners[0].IsDestroyed);
    }

    /// <summary>
    /// One operation is called for each slot, so none may destroy another's banner and five stay
    /// live.
    /// </summary>
    [Fact]
    public void Separate_slots_keep_their_banners_side_by_side()
    {
        var f = new AdsFixture();
        f.Controller.OnshowAdaptiveBannerTop();
        f.Controller.OnshowAdaptiveBannerBottom();
        f.Controller.OnShowBannerTop();
        f.Controller.OnShowBannerbottom();
        f.Controller.OnShowBannerRectanagleRight();

        Assert.Equal(5, f.Net1.LiveBanners.Count);
    }

    /// <summary>
    /// Pairs each show with the hide for its slot. Bottom and bottom left share a hide, and so do
    /// the left and right rectangles.
    /// </summary>
    public static TheoryData<string, string> ShowThenHide => new()
    {
        { nameof(AdsManager.OnshowAdaptiveBannerTop), nameof(AdsManager.HideAdaptiveBanner) },
        { nameof(AdsManager.OnshowAdaptiveBannerBottom), nameof(AdsManager.HideAdaptiveBanner1) },
        { nameof(AdsManager.OnShowBannerTop), nameof(AdsManager.Onbannerhidetop) },
        { nameof(AdsManager.OnShowBannerbottom), nameof(AdsManager.Onbannerhidebottom) },
        { nameof(AdsManager.OnShowBannerLeftbottom), nameof(AdsManager.Onbannerhidebottom) },
        { nameof(AdsManager.OnShowBannerRectanagleLeft), nameof(AdsManager.Onbannerrectanglehideleftright) },
        { nameof(AdsManager.OnShowBannerRectanagleRight), nameof(AdsManager.Onbannerrectanglehideleftright) },
    };

    [Theory]
    [MemberData(nameof(ShowThenHide))]
    public void A_hide_hides_only_its_own_slot_and_the_next_show_replaces_the_hidden_banner(string show, string hide)
    {
        var f = new AdsFixture();
        var others = new[] { nameof(AdsManager.OnshowAdaptiveBannerTop), nameof(AdsManager.OnshowAdaptiveBannerBottom), nameof(AdsManager.OnShowBannerTop), nameof(AdsManager.OnShowBannerbottom), nameof(AdsManager.OnShowBannerRectanagleLeft) };
        // Fills the other slots first and skips the one under test. For OnShowBannerLeftbottom,
        // SlotOf gives OnShowBannerbottom, so that entry is left out, four banners are made, and
        // the tested one becomes the fifth and last.
        foreach (var o in others.Where(o => SlotOf(o) != SlotOf(show)))
        {
            Call(f.Controller, o);
        }
        Call(f.Controller, show);
        var mine = f.Net1.Banners[^1];
        mine.Fill();

        Call(f.Controller, hide);

        Assert.True(mine.IsHidden);
        Assert.False(mine.IsDestroyed);
        Assert.False(mine.IsOnScreen);
        // A count of one proves that the neighbouring slots stayed visible.
        Assert.Equal(1, f.Net1.Banners.Count(b => b.IsHidden));
        // A hidden banner still occupies its slot, so the next show must destroy it and create a
        // visible one, not reveal the old one.
        Call(f.Controller, show);
        Assert.True(mine.IsDestroyed);
        Assert.False(f.Net1.Banners[^1].IsHidden);
    }

    [Fact]
    public void Hiding_slots_that_were_never_filled_does_nothing()
    {
        var f = new AdsFixture();
        var a = f.Controller;
        a.HideAdaptiveBanner();
        a.HideAdaptiveBanner1();
        a.Onbannerhidetop();
        a.Onbannerhidebottom();
        a.Onbannerrectanglehideleftright();
        f.Host.Step();

        // Start-up does journal calls of its own, so the list is the one that begins after
        // start-up; it must stay empty.
        Assert.Empty(f.Net1CallsSinceStart);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Banner_events_write_their_log_lines()
    {
        var f = new AdsFixture();
        f.Controller.OnShowBannerTop();
        var b = f.Net1.Banners[0];
        b.Fill();
        b.Fail("No fill");
        b.Open();
        b.Close();
        b.LeaveApplication();

        // The filter keeps only the handler lines, and the comparison is ordered, so a missing,
        // extra or swapped event fails.
        Assert.Equal(
            new[]
            {
                "HandleAdLoaded event received",
                "HandleFailedToReceiveAd event received with message: No fill",
                "HandleAdOpened event received",
                "HandleAdClosed event received",
                "HandleAdLeftApplication event received",
            },
            f.LogLines.Where(l => l.StartsWith("Handle", StringComparison.Ordinal)));
    }

    /// <summary>
    /// GetMethod finds public methods only, and a name it can't find gives null and fails here. An
    /// exception thrown by the operation arrives wrapped in a TargetInvocationException.
    /// </summary>
    internal static void Call(AdsManager a, string operation) =>
        typeof(AdsManager).GetMethod(operation)!.Invoke(a, null);

    /// <summary>
    /// Maps each show operation to the one that stands for its slot. Seven operations reduce to
    /// five slots, so a new operation that shares a slot needs a case here.
    /// </summary>
    private static string SlotOf(string show) => show switch
    {
        nameof(AdsManager.OnShowBannerLeftbottom) => nameof(AdsManager.OnShowBannerbottom),
        nameof(AdsManager.OnShowBannerRectanagleRight) => nameof(AdsManager.OnShowBannerRectanagleLeft),
        _ => show,
    };
}
