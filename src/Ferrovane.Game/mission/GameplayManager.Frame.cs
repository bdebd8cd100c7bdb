/*
 * Advances the mission by one frame as a fixed sequence, in which a later step sees the flags and
 * values an earlier one has just changed, so moving a call can delay its effect by a frame.
 */
namespace Ferrovane.Game.Mission;

/// <summary>The frame step: thirty short steps in a fixed order.</summary>
public sealed partial class GameplayManager
{
    /// <summary>The published speed of the player's train.</summary>
    private static float V => TrainManager.speedcheck;

    public override void Update()
    {
        SetCarLayout();
        ReviveByVideoCheck();
        ReviveGrantCheck();
        SetTravelDirection();
        EngineSoundVolume();
        ReviveCountdownAdvance();
        ReviveCountdownEnd();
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
        // Comes before ClockValues: in ClockRule, a time-out raises TimesUp, and the split then
        // leaves the zeroed minutes and seconds alone.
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
    }
}
