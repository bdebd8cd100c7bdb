/*
 * Checks the toast line that ForGrant builds from the granted flags and the network. A single text
 * keeps its outer spaces, while combined texts are trimmed and joined by one space: " Reward Added
 * " and "Train revived." give "Reward Added Train revived."
 */
using Ferrovane.Game.Ads;

namespace Ferrovane.Game.Tests.Ads;

public class RewardToastsTests
{
    [Theory]
    [InlineData(RewardKinds.None, true, "No Reward Added.")]
    [InlineData(RewardKinds.None, false, "No Reward Added.")]
    [InlineData(RewardKinds.Cash, true, "Reward Added of 100$.")]
    [InlineData(RewardKinds.Cash, false, " Reward Added 100$")]
    [InlineData(RewardKinds.Fuel, true, "Fuel Added")]
    [InlineData(RewardKinds.DoubledPrize, false, " Reward Added.!")]
    [InlineData(RewardKinds.Revive, true, "Train revived.")]
    [InlineData(RewardKinds.Cash | RewardKinds.Fuel, true, "Reward Added of 100$. Fuel Added")]
    [InlineData(RewardKinds.Fuel | RewardKinds.Revive, false, "Reward Added Train revived.")]
    public void One_line_says_everything_a_video_granted(RewardKinds granted, bool firstNetwork, string expected) =>
        Assert.Equal(expected, RewardToasts.ForGrant(granted, firstNetwork));
}
