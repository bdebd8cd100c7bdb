namespace Ferrovane.Game.State;

/// <summary>
/// The values the reward keys ("AdCash", "AdCashDouble", "Adfuel", "ReviveHit", "Revive") pass through: a
/// video asked for leaves its key pending; a watched video grants it (cash is paid at once, so its key is
/// marked paid; the doubled prize stays granted for the rest of the mission, so it is doubled once); a failed or
/// skipped video closes the revive offer.
/// </summary>
public static class RewardStates
{
    public const int None = 0;
    public const int Pending = 1;
    public const int Granted = 2;
    public const int Closed = 3;
    public const int Paid = 5;
}
