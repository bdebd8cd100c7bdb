/*
 * Checks reward payout when outcomes arrive from two threads while the test thread steps frames.
 * AdsFixture holds the controller, both networks and the saved keys; RewardScreen runs inside the
 * same host, takes each grant it sees and asks again. The keys are set and a video is shown before
 * the workers start, and the totals are compared after they have been joined.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Tests.Ads;

/// <summary>The networks report outcomes on their own threads while the frame loop runs the screens.</summary>
public class ThreadedRewardTests
{
    private const int ReportsPerThread = 400;

    [Fact]
    public void Outcomes_reported_from_worker_threads_grant_each_pending_reward_exactly_once()
    {
        var screen = new RewardScreen();
        var f = new AdsFixture(extra: scene => scene.Create("screen").AddComponent(screen));
        f.Prefs.SetInt("AdCash", 1);
        f.Prefs.SetInt("Adfuel", 1);
        f.Net2.DefaultReady = true;
        f.Controller.OnShowRewardedvideo();
        var play = f.Net2.Latest();
        // The barrier's count must equal the number of workers: it lets both go together, so that
        // their reports overlap, and with a different count a thread could wait for ever.
        using var go = new Barrier(2);
        var workers = new[]
        {
            new Thread(() => Repeat(go, () => play.Report(ShowResult.Finished))),
            new Thread(() => Repeat(go, () => f.Net1.Rewarded.Reward(10, "coins"))),
        };
        foreach (var w in workers)
        {
            w.Start();
        }
        var frames = 0;
        while (workers.Any(w => w.IsAlive) && frames < 1_000_000)
        {
            f.Host.Step();
            frames++;
        }
        foreach (var w in workers)
        {
            w.Join();
        }
        // Outcomes reported after the loop's last frame are still waiting here. This step has to
        // grant them and let the screen ask again, or the keys would not both end at 1.
        f.Host.Step();

        // Every outcome says one message; the balance holds exactly the cash the screen saw granted.
        var cashGrants = f.Toasts.Count(t => t.Contains("100$", StringComparison.Ordinal));
        Assert.Equal(2 * ReportsPerThread, f.Toasts.Count);
        // Three cash grants, for example, must give three "100$" toasts, a balance of 300 and
        // CashSeen of 3. How the 800 outcomes split between cash and fuel depends on timing, so
        // beyond this the test asks for at least one of each.
        Assert.Equal(100 * cashGrants, f.Prefs.GetInt("PrizeMoney"));
        Assert.Equal(cashGrants, screen.CashSeen);
        Assert.True(screen.CashSeen >= 1);
        Assert.True(screen.FuelSeen >= 1);
        Assert.Equal((1, 1), (f.Prefs.GetInt("AdCash"), f.Prefs.GetInt("Adfuel")));
        Assert.Equal(ReportsPerThread, f.Events.Count(e => e == "F_002_KorvoRewarded_Completed"));
        Assert.Equal(ReportsPerThread, f.Events.Count(e => e == "F_004_PlexaRewarded_Completed"));
        Assert.Empty(f.Errors);
    }

    private static void Repeat(Barrier go, Action report)
    {
        go.SignalAndWait();
        for (var i = 0; i < ReportsPerThread; i++)
        {
            report();
        }
    }

    /// <summary>Acts on granted keys as the menus and the mission do, and asks again at once.</summary>
    private sealed class RewardScreen : Component
    {
        public int CashSeen { get; private set; }
        public int FuelSeen { get; private set; }

        /// <summary>
        /// Granted is 5 for AdCash but 2 for Adfuel; writing 1 makes the request pending again. A
        /// grant overwritten before this runs would leave CashSeen below the toast count.
        /// </summary>
        public override void Update()
        {
            var prefs = Services.Prefs;
            if (prefs.GetInt("AdCash") == 5)
            {
                CashSeen++;
                prefs.SetInt("AdCash", 1);
            }
            if (prefs.GetInt("Adfuel") == 2)
            {
                FuelSeen++;
                prefs.SetInt("Adfuel", 1);
            }
        }
    }
}
