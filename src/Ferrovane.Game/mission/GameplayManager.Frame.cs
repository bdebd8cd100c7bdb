using Ferrovane.Game.World;

namespace Ferrovane.Game.Mission;

/// <summary>The frame step: thirty short steps in a fixed order.</summary>
public sealed partial class GameplayManager
{
    /// <summary>The published speed of the player's train.</summary>
    private static float V => TrainManager.speedcheck;

    public override void Update()
    {
        if (outcomes.Leaving)
        {
            // The player is on the way out: nothing may freeze the game before the scene goes.
            return;
        }
        SetCarLayout();
        ReviveByVideoCheck();
        ReviveGrantCheck();
        SetTravelDirection();
        EngineSoundVolume();
        ReviveCountdownAdvance();
        ReviveCountdownEnd();
        FuelVideoEndedCheck();
        ReviveOfferClosedCheck();
        HudVisibility();
        FuelRefill();
        TurnHints();
        StationSoundStep();
        MuteOnOutcome();
        DropMessage();
        SpeedRewardCheck();
        RunClock();
        PanelCashTexts();
        TimeOut();
        ClockTexts();
        ClockValues();
        EmptyTank();
        FuelUse();
        OverSpeed();
        SpeedTextStep();
        HealthOut();
        BarrierFailure();
        FinalBarrierFailure();
        FuelFailure();
        Finish();
        EngineStopButton();
        WatchFailureCauses();
    }

    private void WatchFailureCauses() => causes.Watch(
        Manager.laevelfailedNR, Manager.failed, TimesUp, levelfail, healthRanOut);

    /// <summary>Health ran out, and no time-out has come since (what "TimeBased" = 2 says).</summary>
    private bool healthRanOut;

    /// <summary>A completion is on its way or the player is leaving: no failure may start.</summary>
    private bool Finishing => outcomes.Decided == OutcomeKind.Complete || outcomes.Leaving;

    /// <summary>Schedules the failure unless another outcome came first.</summary>
    private bool ScheduleFail(float seconds)
    {
        if (!outcomes.TryDecide(OutcomeKind.Fail))
        {
            return false;
        }
        Invoke(LevelFailMethod, seconds);
        return true;
    }
}
