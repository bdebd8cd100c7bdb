/*
 * Turns what the two video networks report into preference keys, toasts and analytics events.
 * Handlers that change keys go through Dispatch, which queues the steps if one of the controller's
 * own operations is running on the frame thread and otherwise runs them under the reward gate. The
 * grant methods then test the pending keys, so an outcome with no key at 1 pays nothing.
 */
using System.Globalization;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Ads;

/// <summary>
/// The reward dispatch: the networks' outcome handlers. They run on whatever thread the network calls
/// back on, and only write keys, raise VideoCompleted, log and show toasts; the screens poll the keys.
/// </summary>
public sealed partial class AdsManager
{
    private const string NoVideoToast = " No Video Availaable ";
    private const string SorryNoVideoToast = "Sorry, No video available.";
    private const string DoubledToast = " Reward Added.!";

    /// <summary>
    /// The lambda captures the result, so a held outcome is still handled with the value that was
    /// reported.
    /// </summary>
    private void HandleShowResult(ShowResult result) => Dispatch(nameof(HandleShowResult), () =>
    {
        switch (result)
        {
            case ShowResult.Failed:
                Toast(SorryNoVideoToast);
                Services.Prefs.SetInt(PrefKeys.Revive, 3);
                Services.Analytics.LogEvent("F_001_KorvoRewarded_Failed");
                break;
            case ShowResult.Skipped:
                Toast("Sorry! Video has been skipped.");
                Services.Prefs.SetInt(PrefKeys.Revive, 3);
                break;
            case ShowResult.Finished:
                GameplayManager.VideoCompleted = true;
                // Each grant tests its own key, so one video pays every reward that is pending.
                // With AdCash at 1, PrizeMoney rises by 100 and AdCash becomes 5; with
                // AdCashDouble at 1, earnings of 250 become 500.
                GrantCash(" Reward Added 100$");
                GrantFuel(" Reward Added ");
                GrantDoubledPrize();
                GrantRevive();
                Services.Analytics.LogEvent("F_002_KorvoRewarded_Completed");
                break;
        }
    });

    private void HandleRewardBasedVideoLoaded() => Debug.Log("HandleRewardBasedVideoLoaded event received");

    /// <summary>
    /// Runs when a load fails, so the toast and the Revive write can happen without any video
    /// having been shown.
    /// </summary>
    private void HandleRewardBasedVideoFailedToLoad(string message) => Dispatch(nameof(HandleRewardBasedVideoFailedToLoad), () =>
    {
        Debug.Log("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
        Toast(SorryNoVideoToast);
        Services.Prefs.SetInt(PrefKeys.Revive, 3);
        Services.Analytics.LogEvent("F_003_PlexaRewarded_Failed");
    });

    private void HandleRewardBasedVideoOpened() => Debug.Log("HandleRewardBasedVideoOpened event received");

    private void HandleRewardBasedVideoStarted() => Debug.Log("HandleRewardBasedVideoStarted event received");

    /// <summary>
    /// The reported amount and type are only logged; GrantCash adds its fixed 100 whatever they
    /// say.
    /// </summary>
    private void HandleRewardBasedVideoRewarded(double amount, string type) => Dispatch(nameof(HandleRewardBasedVideoRewarded), () =>
    {
        Debug.Log("HandleRewardBasedVideoRewarded event received for " + amount.ToString(CultureInfo.InvariantCulture) + " " + type);
        GrantCash("Reward Added of 100$.");
        GrantFuel("Fuel Added");
        GrantRevive();
        Services.Analytics.LogEvent("F_004_PlexaRewarded_Completed");
        GrantDoubledPrize();
    });

    /// <summary>
    /// Held outcomes leave the queue in the order they came, so a close reported after a reward in
    /// the same operation is also handled after it.
    /// </summary>
    private void HandleRewardBasedVideoClosed() => Dispatch(nameof(HandleRewardBasedVideoClosed), () =>
    {
        Debug.Log("HandleRewardBasedVideoClosed event received");
        Toast("No Reward Added.");
    });

    private void HandleRewardBasedVideoLeftApplication() => Debug.Log("HandleRewardBasedVideoLeftApplication event received");

    private void Toast(string text) => Services.Platform.ShowToast(text);
}
