using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Mission;

/// <summary>
/// What the track tells the driver on the way: the drop-off message for 4 s, and the speed reward for
/// leaving a speed limit with at least three quarters of the health (100 paid 2 s later).
/// </summary>
public sealed class DrivingNotices
{
    private readonly IPreferences prefs;
    private readonly Image health;
    private readonly GameObject dropMsg;
    private readonly GameObject speedReward;
    private readonly Action hideDropMsgLater;
    private readonly Action payRewardLater;

    public DrivingNotices(IPreferences prefs, Image health, GameObject dropMsg, GameObject speedReward, Action hideDropMsgLater, Action payRewardLater)
    {
        this.prefs = prefs;
        this.health = health;
        this.dropMsg = dropMsg;
        this.speedReward = speedReward;
        this.hideDropMsgLater = hideDropMsgLater;
        this.payRewardLater = payRewardLater;
    }

    public void DropMessage()
    {
        if (Manager.dropmsg)
        {
            dropMsg.SetActive(true);
            hideDropMsgLater();
            Manager.dropmsg = false;
        }
    }

    public void HideDropMessage() => dropMsg.SetActive(false);

    /// <summary>Below three quarters the flag stays up and is looked at again next frame (health never rises by itself).</summary>
    public void SpeedReward()
    {
        if (!Manager.exit)
        {
            return;
        }
        if (health.FillAmount >= 0.75f)
        {
            payRewardLater();
            speedReward.SetActive(true);
            Manager.exit = false;
        }
        else
        {
            speedReward.SetActive(false);
        }
    }

    public void PayReward()
    {
        speedReward.SetActive(false);
        prefs.AddInt(PrefKeys.PrizeMoneyCompleted, 100);
    }
}
