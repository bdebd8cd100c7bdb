/*
 * Runs a rewarded video request for the combinations of pending reward, outcome, network and
 * reporting thread, and checks the toast, the reward key and the money. MakeReady prepares the
 * network that is to play, the controller is asked for a video, the key is set to 1, and Report
 * raises the network's events directly or from a worker thread. Frames then run before the
 * assertions, so that work handed over by the worker is finished. A separate test covers a load
 * that fails during playback.
 */
using Ferrovane.Game.Ads;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Ads;

/// <summary>Every video request ends with one message that tells the truth, whoever asked and however it ended.</summary>
public class RewardMessageTableTests
{
    public enum Kind { Cash, DoubleCash, Fuel, Revive }

    public enum Outcome { Completed, Skipped, Failed, Unavailable }

    /// <summary>
    /// Used as both the level's earnings and the opening balance, so a doubled prize brings each of
    /// them to 350.
    /// </summary>
    private const int Earnings = 175;

    /// <summary>
    /// Holds the stored key, its granted value and the expected text on the first and second
    /// network. Leading and trailing spaces in the texts are part of the comparison.
    /// </summary>
    private static readonly Dictionary<Kind, (string Key, int Granted, string First, string Second)> Kinds = new()
    {
        [Kind.Cash] = ("AdCash", 5, "Reward Added of 100$.", " Reward Added 100$"),
        [Kind.DoubleCash] = ("AdCashDouble", RewardGrants.Doubled, " Reward Added.!", " Reward Added.!"),
        [Kind.Fuel] = ("Adfuel", 2, "Fuel Added", " Reward Added "),
        [Kind.Revive] = ("ReviveHit", 2, "Train revived.", "Train revived."),
    };

    public static TheoryData<Kind, Outcome, bool, bool> Cases()
    {
        var data = new TheoryData<Kind, Outcome, bool, bool>();
        foreach (var kind in Enum.GetValues<Kind>())
        {
            foreach (var outcome in Enum.GetValues<Outcome>())
            {
                foreach (var firstNetwork in new[] { true, false })
                {
                    foreach (var workerThread in new[] { false, true })
                    {
                        // Without any video the network makes no difference, so those rows are
                        // kept once. Each kind gets 3 × 2 × 2 + 2 = 14 rows, 56 in all.
                        if (outcome != Outcome.Unavailable || firstNetwork)
                        {
                            data.Add(kind, outcome, firstNetwork, workerThread);
                        }
                    }
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_request_ends_with_one_true_message(Kind kind, Outcome outcome, bool firstNetwork, bool workerThread)
    {
        var (key, grantedValue, firstText, secondText) = Kinds[kind];
        var f = new AdsFixture();
        f.Prefs.SetInt(PrefKeys.PrizeMoneyCompleted, Earnings);
        f.Prefs.SetInt(PrefKeys.PrizeMoney, Earnings);
        MakeReady(f, outcome, firstNetwork);

        f.Controller.OnShowRewardedvideo();
        // The key becomes pending only after the video was requested, so the grant has to go by
        // the key's value when the outcome is reported.
        f.Prefs.SetInt(key, 1);
        Report(f, outcome, firstNetwork, workerThread);
        f.Host.Step(2);

        var completed = outcome == Outcome.Completed;
        // A failure on the first network falls to the last arm: nothing was loaded, so the request
        // itself already told the player, and the failed load that follows must not add a second
        // toast.
        var expected = outcome switch
        {
            Outcome.Completed => firstNetwork ? firstText : secondText,
            Outcome.Skipped => "Sorry! Video has been skipped.",
            Outcome.Failed when !firstNetwork => "Sorry, No video available.",
            _ => " No Video Availaable ",
        };
        Assert.Equal(new[] { expected }, f.Toasts);
        Assert.Equal(completed ? grantedValue : 1, f.Prefs.GetInt(key));
        // From 175, cash gives 275 and a doubled prize 350, while fuel and revive leave the
        // balance alone. Without a completed video nothing is paid.
        var balance = Earnings + (completed ? kind switch { Kind.Cash => 100, Kind.DoubleCash => Earnings, _ => 0 } : 0);
        Assert.Equal(balance, f.Prefs.GetInt(PrefKeys.PrizeMoney));
        Assert.Equal(completed && kind == Kind.DoubleCash ? 2 * Earnings : Earnings, f.Prefs.GetInt(PrefKeys.PrizeMoneyCompleted));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_background_load_that_fails_while_a_video_plays_says_nothing_over_it()
    {
        var f = new AdsFixture();
        f.Controller.RequestRewardBasedVideo();
        f.Net1.Rewarded.Fill();
        f.Controller.OnShowRewardedvideo();
        f.Prefs.SetInt(PrefKeys.AdCashDouble, 1);
        f.Prefs.SetInt(PrefKeys.PrizeMoneyCompleted, Earnings);

        f.Net1.Rewarded.Open();
        // Showing the video also started the next load. Its failure arrives while the video is
        // open, so it must stay silent and leave only the reward toast.
        f.Net1.Rewarded.Fail("No fill");
        f.Net1.Rewarded.Start();
        f.Net1.Rewarded.Reward();
        f.Net1.Rewarded.Close();

        Assert.Equal(new[] { " Reward Added.!" }, f.Toasts);
        Assert.Equal((Earnings, 2 * Earnings), (f.Prefs.GetInt(PrefKeys.PrizeMoney), f.Prefs.GetInt(PrefKeys.PrizeMoneyCompleted)));
    }

    private static void MakeReady(AdsFixture f, Outcome outcome, bool firstNetwork)
    {
        // Nothing is made ready for these two outcomes. For a failure on the first network, the
        // show request starts the load that Report then fails. The second network fails during
        // playback, so it needs a ready video.
        if (outcome == Outcome.Unavailable || (firstNetwork && outcome == Outcome.Failed))
        {
            return;
        }
        if (firstNetwork)
        {
            f.Controller.RequestRewardBasedVideo();
            f.Net1.Rewarded.Fill();
        }
        else
        {
            f.Net2.DefaultReady = true;
        }
    }

    private static void Report(AdsFixture f, Outcome outcome, bool firstNetwork, bool workerThread)
    {
        // On the first network a skip is an open, start and close without a reward in between.
        // Unavailable has no event to raise and takes the empty action.
        Action report = (outcome, firstNetwork) switch
        {
            (Outcome.Completed, true) => () => f.Net1.Rewarded.WatchToEnd(),
            (Outcome.Skipped, true) => () =>
            {
                f.Net1.Rewarded.Open();
                f.Net1.Rewarded.Start();
                f.Net1.Rewarded.Close();
            },
            (Outcome.Failed, true) => () => f.Net1.Rewarded.Fail("No fill"),
            (Outcome.Completed, false) => () => f.Net2.Finish(),
            (Outcome.Skipped, false) => () => f.Net2.Skip(),
            (Outcome.Failed, false) => () => f.Net2.Fail(),
            _ => static () => { },
        };
        if (!workerThread)
        {
            report();
            return;
        }
        var worker = new Thread(() => report());
        worker.Start();
        // Waiting for the worker ensures that all its events are raised before the caller runs the
        // frames.
        worker.Join();
    }
}
