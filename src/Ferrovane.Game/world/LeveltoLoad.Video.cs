namespace Ferrovane.Game;

public sealed partial class LeveltoLoad
{
    /// <summary>The one place this component asks the advert controller for a rewarded video.</summary>
    private static void ShowRewardedVideo()
    {
        // PENDING: AdsManager.instance?.OnShowRewardedvideo() once the advert controller offers it.
    }
}
