using Ferrovane.Engine.Services;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Ads;

/// <summary>
/// The grants a watched video makes, through the pending-reward keys: a key is granted only while it holds 1,
/// and is moved to its granted value in the same step. The caller runs this under the reward gate, so two
/// outcomes reported at once on different threads never pay the same pending reward twice.
/// </summary>
public sealed class RewardGrants(IPreferences prefs)
{
    public const int CashReward = 100;

    /// <summary>"AdCashDouble" once the mission's earnings have been doubled: they are doubled once only.</summary>
    public const int Doubled = RewardStates.Granted;

    /// <summary>Grants every pending reward; what was granted.</summary>
    public RewardKinds GrantPending()
    {
        var granted = RewardKinds.None;
        if (Take(PrefKeys.AdCash, RewardStates.Paid))
        {
            prefs.AddInt(PrefKeys.PrizeMoney, CashReward);
            granted |= RewardKinds.Cash;
        }
        if (Take(PrefKeys.Adfuel, RewardStates.Granted))
        {
            granted |= RewardKinds.Fuel;
        }
        if (Take(PrefKeys.AdCashDouble, Doubled))
        {
            DoublePrize();
            granted |= RewardKinds.DoubledPrize;
        }
        if (Take(PrefKeys.ReviveHit, RewardStates.Granted))
        {
            granted |= RewardKinds.Revive;
        }
        return granted;
    }

    /// <summary>A failed or skipped video closes the mission's revive offer.</summary>
    public void CloseReviveOffer() => prefs.SetInt(PrefKeys.Revive, RewardStates.Closed);

    /// <summary>
    /// The mission's earnings were paid into the balance when its panel came up, so doubling them pays the
    /// extra into the balance too: the panel shows the doubled earnings, and the balance holds them.
    /// Both are added to rather than set, so a concurrent add is not lost.
    /// </summary>
    private void DoublePrize()
    {
        var extra = prefs.GetInt(PrefKeys.PrizeMoneyCompleted);
        prefs.AddInt(PrefKeys.PrizeMoneyCompleted, extra);
        prefs.AddInt(PrefKeys.PrizeMoney, extra);
    }

    private bool Take(string key, int granted)
    {
        if (prefs.GetInt(key) != RewardStates.Pending)
        {
            return false;
        }
        prefs.SetInt(key, granted);
        return true;
    }
}
