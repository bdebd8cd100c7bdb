/*
 * Triggers five advert loads through the controller, gathers the requests that the scripted
 * network received and checks that each has the same standard content and cannot be altered by its
 * receiver.
 */
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Tests.Ads;

public class AdRequestTests
{
    [Fact]
    public void Banners_interstitials_and_rewarded_videos_load_with_the_standard_request()
    {
        var f = new AdsFixture();
        f.Controller.OnShowBannerTop();
        f.Controller.OnShowBannerRectanagleLeft();
        f.Controller.RequestInterstitial();
        f.Controller.RequestInterstitialthreePanel();
        f.Controller.RequestRewardBasedVideo();

        var requests = f.Net1.Banners.SelectMany(b => b.Loads)
            .Concat(f.Net1.Interstitials.SelectMany(i => i.Loads))
            .Concat(f.Net1.Rewarded.Loads)
            .ToList();

        // Two banners, two interstitials and one rewarded video. The lists go back to the
        // fixture's creation, so a load made during start-up would raise the count.
        Assert.Equal(5, requests.Count);
        Assert.All(requests, AssertStandard);
        Assert.All(requests, AssertUnchangeable);
    }

    /// <summary>Every load shares one request, so a network that keeps it must not be able to change it for the others.</summary>
    private static void AssertUnchangeable(AdRequest r)
    {
        // A read-only wrapper still implements the writable interfaces but throws on a write,
        // whereas a plain array or dictionary behind the property would accept it.
        Assert.Throws<NotSupportedException>(() => ((IList<string>)r.TestDevices)[0] = "changed");
        Assert.Throws<NotSupportedException>(() => ((IList<string>)r.Keywords)[0] = "changed");
        Assert.Throws<NotSupportedException>(() => ((IDictionary<string, string>)r.Extras)["color_bg"] = "000000");
    }

    private static void AssertStandard(AdRequest r)
    {
        Assert.Equal(new[] { "SIMULATOR", "0123456789ABCDEF0123456789ABCDEF" }, r.TestDevices);
        Assert.Equal(new[] { "game" }, r.Keywords);
        Assert.Equal("male", r.Gender);
        Assert.Equal(new DateOnly(1985, 1, 1), r.Birthday);
        // The flag is nullable, and it must be an explicit false, not left unset.
        Assert.False(r.ChildDirected);
        Assert.NotNull(r.ChildDirected);
        Assert.Equal(new Dictionary<string, string> { ["color_bg"] = "9B30FF" }, r.Extras);
    }
}
