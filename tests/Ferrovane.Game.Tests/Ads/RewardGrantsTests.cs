/*
 * Checks how RewardGrants turns pending reward keys in the preferences into granted ones. A key is
 * pending while it holds 1. GrantPending moves it to that key's granted value, pays money where
 * the reward has any, and returns flags for what it granted. Since the key no longer holds 1, a
 * repeated call pays nothing.
 */
using Ferrovane.Game.Ads;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Ads;

public class RewardGrantsTests
{
    [Theory]
    [InlineData("AdCash", 1, 5, RewardKinds.Cash)]
    [InlineData("Adfuel", 1, 2, RewardKinds.Fuel)]
    [InlineData("AdCashDouble", 1, RewardGrants.Doubled, RewardKinds.DoubledPrize)]
    [InlineData("AdCashDouble", RewardGrants.Doubled, RewardGrants.Doubled, RewardKinds.None)]
    [InlineData("ReviveHit", 1, 2, RewardKinds.Revive)]
    [InlineData("AdCash", 5, 5, RewardKinds.None)]
    [InlineData("Adfuel", 2, 2, RewardKinds.None)]
    [InlineData("ReviveHit", 0, 0, RewardKinds.None)]
    public void Only_a_key_that_holds_1_is_granted_and_moved_to_its_granted_value(string key, int before, int after, RewardKinds expected)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(key, before);

        var granted = new RewardGrants(prefs).GrantPending();

        Assert.Equal((expected, after), (granted, prefs.GetInt(key)));
    }

    /// <summary>
    /// In the second row, earnings of 175 become 350 and the balance rises by the extra 175 only,
    /// from 500 to 675.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 0, 500)]
    [InlineData(175, 500, 350, 675)]
    [InlineData(350, 1200, 700, 1550)]
    public void Doubling_the_earnings_pays_the_extra_into_the_balance_once(int earnings, int balance, int shown, int paid)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("AdCashDouble", 1);
        prefs.SetInt("PrizeMoneyCompleted", earnings);
        prefs.SetInt("PrizeMoney", balance);
        var grants = new RewardGrants(prefs);

        grants.GrantPending();
        // The repeat finds the key already at Doubled. If it were granted again, the second row
        // would end at 700 and 1025.
        grants.GrantPending();

        Assert.Equal((shown, paid, RewardGrants.Doubled), (prefs.GetInt("PrizeMoneyCompleted"), prefs.GetInt("PrizeMoney"), prefs.GetInt("AdCashDouble")));
    }

    [Fact]
    public void Every_pending_reward_is_granted_by_one_video()
    {
        var prefs = new MemoryPreferences();
        foreach (var key in new[] { "AdCash", "Adfuel", "AdCashDouble", "ReviveHit" })
        {
            prefs.SetInt(key, 1);
        }
        prefs.SetInt("PrizeMoneyCompleted", 175);

        var granted = new RewardGrants(prefs).GrantPending();

        Assert.Equal(RewardKinds.Cash | RewardKinds.Fuel | RewardKinds.DoubledPrize | RewardKinds.Revive, granted);
        // The balance was never set and counts as 0, so it becomes 100 for the cash plus 175 for
        // the doubling.
        Assert.Equal((275, 350), (prefs.GetInt("PrizeMoney"), prefs.GetInt("PrizeMoneyCompleted")));
    }

    [Fact]
    public void Grants_from_two_threads_under_one_gate_pay_a_pending_double_once()
    {
        // A race shows up only in some interleavings, so it is tried many times, with fresh
        // preferences in each round.
        for (var round = 0; round < 200; round++)
        {
            var prefs = new MemoryPreferences();
            prefs.SetInt("AdCashDouble", 1);
            prefs.SetInt("PrizeMoneyCompleted", 175);
            prefs.SetInt("PrizeMoney", 175);
            var gate = new object();
            using var go = new Barrier(2);
            void Grant()
            {
                var grants = new RewardGrants(prefs);
                // The barrier releases both threads together, so that they are likely to compete
                // for the gate.
                go.SignalAndWait();
                // Each thread has its own RewardGrants over the same preferences, so only the
                // shared gate keeps reading and updating the key together. Without it both could
                // read 1 and pay the 175 twice.
                lock (gate)
                {
                    grants.GrantPending();
                }
            }
            var other = new Thread(Grant);
            other.Start();
            Grant();
            other.Join();

            Assert.Equal((350, 350), (prefs.GetInt("PrizeMoneyCompleted"), prefs.GetInt("PrizeMoney")));
        }
    }

    [Fact]
    public void A_failed_video_closes_the_revive_offer_and_leaves_every_pending_key()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("ReviveHit", 1);
        prefs.SetInt("AdCash", 1);

        // Closing the offer writes 3 to Revive only. ReviveHit keeps its 1, so a later
        // GrantPending can still grant it.
        new RewardGrants(prefs).CloseReviveOffer();

        Assert.Equal((3, 1, 1), (prefs.GetInt("Revive"), prefs.GetInt("ReviveHit"), prefs.GetInt("AdCash")));
    }
}
