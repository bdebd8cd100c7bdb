using Ferrovane.Game.State;

namespace Ferrovane.Game.Ads;

/// <summary>
/// The grant steps shared by both networks. A key is granted only while it holds 1, and the test and the
/// move to the granted value happen under one gate, so two outcomes reported at once on different
/// threads never pay the same pending reward twice. Only advert callbacks take the gate; the frame loop never waits on it.
/// </summary>
public sealed partial class AdsManager
{
    private static readonly object RewardGate = new();

    /// <summary>Runs an outcome handler's steps, or holds them for the next frame step when reported inside an operation.</summary>
    private void Dispatch(string handler, Action steps)
    {
        if (InsideOwnOperation)
        {
            HoldOutcome(handler, steps);
            return;
        }
        RunGated(handler, steps);
    }

    /// <summary>Runs an outcome handler's steps under the gate; a fault is logged, never thrown to the network.</summary>
    private void RunGated(string handler, Action steps)
    {
        try
        {
            lock (RewardGate)
            {
                steps();
            }
        }
        catch (Exception e)
        {
            Fail(handler, e);
        }
    }

    private void GrantCash(string toast)
    {
        var prefs = Services.Prefs;
        if (prefs.GetInt(PrefKeys.AdCash) != 1)
        {
            return;
        }
        prefs.AddInt(PrefKeys.PrizeMoney, 100);
        prefs.SetInt(PrefKeys.AdCash, 5);
        Toast(toast);
    }

    private void GrantFuel(string toast)
    {
        var prefs = Services.Prefs;
        if (prefs.GetInt(PrefKeys.Adfuel) != 1)
        {
            return;
        }
        prefs.SetInt(PrefKeys.Adfuel, 2);
        Toast(toast);
    }

    /// <summary>Doubles the mission's earnings by adding what they hold, so a concurrent add is not lost.</summary>
    private void GrantDoubledPrize()
    {
        var prefs = Services.Prefs;
        if (prefs.GetInt(PrefKeys.AdCashDouble) != 1)
        {
            return;
        }
        prefs.AddInt(PrefKeys.PrizeMoneyCompleted, prefs.GetInt(PrefKeys.PrizeMoneyCompleted));
        prefs.SetInt(PrefKeys.AdCashDouble, 0);
        Toast(DoubledToast);
    }

    private void GrantRevive()
    {
        var prefs = Services.Prefs;
        if (prefs.GetInt(PrefKeys.ReviveHit) == 1)
        {
            prefs.SetInt(PrefKeys.ReviveHit, 2);
        }
    }
}
