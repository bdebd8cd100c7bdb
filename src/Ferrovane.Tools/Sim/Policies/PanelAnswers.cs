using Ferrovane.Game.Mission;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Sim.Policies;

/// <summary>
/// How a simulated driver answers the panels that interrupt driving: the fuel offer (yes or no), a
/// pause, the revive offer (asks for the video once, or declines it), and a game left frozen by a fuel video that never came.
/// </summary>
internal sealed class PanelAnswers
{
    private const int FrozenFramesBeforePause = 60;
    private const int FramesBeforeAskingAgain = 60;
    private const int AsksForFuel = 3;
    private int frozenFrames;
    private int fuelAsks;
    private int fuelWait;
    private bool askedForRevive;

    /// <summary>True when a panel took this frame's action.</summary>
    public bool Answer(MissionView view, bool refuseFuel, bool refuseRevive)
    {
        if (view.FuelOffered)
        {
            AnswerFuel(view, refuseFuel);
            return true;
        }
        if (view.Paused)
        {
            view.Click(view.Resume);
            return true;
        }
        if (view.ReviveOffered)
        {
            if (!askedForRevive)
            {
                askedForRevive = view.Click(refuseRevive ? view.ReviveNo : view.ReviveYes);
            }
            return true;
        }
        askedForRevive = false;
        return Unfreeze(view);
    }

    /// <summary>When the offer comes back without a video, asks again a second later, a few times, then says no.</summary>
    private void AnswerFuel(MissionView view, bool refuseFuel)
    {
        var noVideo = view.Controller.FuelOfferText.Text == FuelOffer.NoVideoLine;
        if (noVideo && fuelWait++ < FramesBeforeAskingAgain)
        {
            return;
        }
        fuelWait = 0;
        var yes = !refuseFuel && (!noVideo || ++fuelAsks < AsksForFuel);
        view.Click(yes ? view.FuelYes : view.FuelNo);
    }

    /// <summary>With no video to refill the tank the game stays frozen; pausing and resuming goes on with an empty tank.</summary>
    private bool Unfreeze(MissionView view)
    {
        if (view.Host.Time.TimeScale > 0f || view.Controller.CompletePanel.ActiveInHierarchy || view.Controller.FailPanel.ActiveInHierarchy)
        {
            frozenFrames = 0;
            return false;
        }
        if (++frozenFrames > FrozenFramesBeforePause)
        {
            frozenFrames = 0;
            view.Click(view.Pause);
        }
        return true;
    }
}
