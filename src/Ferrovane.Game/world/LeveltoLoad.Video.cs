using Ferrovane.Game.Ads;

namespace Ferrovane.Game.World;

public sealed partial class LeveltoLoad
{
    /// <summary>The one place this component asks the advert controller for a rewarded video.</summary>
    private static void ShowRewardedVideo() => AdsManager.instance?.OnShowRewardedvideo();
}
