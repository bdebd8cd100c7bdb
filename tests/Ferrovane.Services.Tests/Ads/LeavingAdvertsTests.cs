using Ferrovane.Engine.Services.Ads;
using Ferrovane.Services.Ads;
using Ferrovane.TestSupport;

namespace Ferrovane.Services.Tests.Ads;

/// <summary>
/// How soon each full-screen advert can be left by its button (or Escape), whatever the networks'
/// settings say: an advert that pays no reward by its fifth second, a rewarded video as its network allows.
/// </summary>
public sealed class LeavingAdvertsTests
{
    public enum Advert { PlainVideo, RewardedVideo, Interstitial }

    [Theory]
    // A plain video: no skip before 5 s, skippable from 5 s, even where the network forbids skipping.
    [InlineData(Advert.PlainVideo, true, 0, 4.9, false, 0.1)]
    [InlineData(Advert.PlainVideo, true, 0, 5.0, true, 0)]
    [InlineData(Advert.PlainVideo, false, 0, 4.9, false, 0.1)]
    [InlineData(Advert.PlainVideo, false, 0, 5.0, true, 0)]
    // A rewarded video keeps its network's rule: skippable at once (no reward), or only to be watched.
    [InlineData(Advert.RewardedVideo, true, 0, 0.5, true, 0)]
    [InlineData(Advert.RewardedVideo, false, 0, 5.0, false, 5)]
    // An interstitial closes after its delay, and after 5 s however long the delay is set.
    [InlineData(Advert.Interstitial, true, 2, 1.9, false, 0.1)]
    [InlineData(Advert.Interstitial, true, 2, 2.0, true, 0)]
    [InlineData(Advert.Interstitial, true, 30, 4.9, false, 0.1)]
    [InlineData(Advert.Interstitial, true, 30, 5.0, true, 0)]
    public void An_advert_can_be_left_by_its_button_no_later_than_its_rules_say(Advert advert, bool canSkip, double closeDelay, double watched, bool leaves, double leaveIn)
    {
        var results = new List<ShowResult>();
        var screen = Show(advert, canSkip, closeDelay, results);
        screen.Tick(watched);

        var shown = screen.FullScreen!.Value;
        Assert.Equal(leaveIn, shown.LeaveInSeconds, 6);
        var left = advert == Advert.Interstitial ? screen.Close() : screen.Skip();

        Assert.Equal(leaves, left);
        Assert.Equal(leaves, screen.FullScreen == null);
        Assert.Equal(leaves && advert == Advert.RewardedVideo ? [ShowResult.Skipped] : [], results);
    }

    private static AdScreen Show(Advert advert, bool canSkip, double closeDelay, List<ShowResult> results)
    {
        if (advert == Advert.Interstitial)
        {
            var rig = new PlexaRig(PlexaRig.Options(canSkip: canSkip) with { CloseDelaySeconds = closeDelay });
            var inter = rig.Interstitial();
            inter.Load(AdRequest.Empty);
            inter.Show();
            return rig.Screen;
        }
        var screen = new AdScreen();
        var network = new SimulatedVideoNetwork(new KorvoOptions { FillRate = 1, CanSkip = canSkip, VideoSeconds = 10 }, new InlineDispatcher(), screen, new ListLog());
        network.Initialize("4128700", false);
        if (advert == Advert.PlainVideo)
        {
            network.Show();
        }
        else
        {
            network.Show(KorvoOptions.RewardedPlacement, results.Add);
        }
        return screen;
    }
}
