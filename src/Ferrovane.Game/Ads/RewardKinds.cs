namespace Ferrovane.Game.Ads;

/// <summary>What one video granted: any mix of the pending rewards.</summary>
[Flags]
public enum RewardKinds
{
    None = 0,
    Cash = 1,
    Fuel = 2,
    DoubledPrize = 4,
    Revive = 8,
}
