/*
 * Turns the track flags and the mission clock into hints, sounds, messages, rewards and the
 * time-out. One-shot flags are lowered once handled, so a delayed call is not scheduled again on
 * the next frame. RunClock lowers timer, TimeOut reacts when it is used up, ClockTexts shows
 * minutes and second, and ClockValues works them out for the following frame. MuteOnOutcome has to
 * follow StationSoundStep, which raises volumes.
 */
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Mission;

/// <summary>Frame steps 11 to 20: turn hints, sounds, drop message, speed reward, the clock and the time-out.</summary>
public sealed partial class GameplayManager
{
    private readonly MissionClock clock = new();
    /// <summary>
    /// A start value no real amount is expected to have, so the first PanelCashTexts call builds
    /// the text.
    /// </summary>
    private int shownCash = int.MinValue;
    private string cashText = "";

    // Delayed calls made while driving keep their delegates, made with the component, so a drop-off or a speed reward costs no allocation.
    private readonly Action dropMsgCancelCall;
    private readonly Action cashRewardCall;
    private readonly Action completeCall;

    /// <summary>
    /// The delegates are bound to this instance, which a field initializer cannot refer to, so they
    /// are made here.
    /// </summary>
    public GameplayManager()
    {
        dropMsgCancelCall = DropMsgCancel;
        cashRewardCall = CashRewardforSpeed;
        completeCall = LevelCompleteMethod;
    }

    /// <summary>
    /// Left wins: with both flags raised, only the left hint shows.
    /// </summary>
    private void TurnHints()
    {
        TurnRight.SetActive(Manager.Rights && !Manager.Lefts);
        TurnLeft.SetActive(Manager.Lefts);
    }

    private void StationSoundStep()
    {
        if (!Manager.Instation)
        {
            // Fades out over frames: from a volume of 1, silence takes about ten calls.
            StationSound.Volume -= 0.1f;
            return;
        }
        if (!TutorialDone)
        {
            StationSound.Volume = 0f;
            return;
        }
        // A stored 0 means sound is on. The train is then set to full volume in a station, even at
        // a standstill, which overrides EngineSoundVolume.
        if (Services.Prefs.GetInt(PrefKeys.OnSound) == 0)
        {
            StationSound.Volume += 0.2f;
            TrainSound.Volume = 1f;
            BrakeSound.Volume = 1f;
        }
        if (!Stationsoundonce)
        {
            StationSound.Stop();
            StationSound.Play();
            Stationsoundonce = true;
        }
    }

    private void MuteOnOutcome()
    {
        if (levelcomplete || levelfail || levelpause)
        {
            SetSoundVolumes(0f);
        }
    }

    private void DropMessage()
    {
        if (Manager.dropmsg)
        {
            dropMsg.SetActive(true);
            Invoke(dropMsgCancelCall, 4f);
            Manager.dropmsg = false;
        }
    }

    /// <summary>Leaving a speed limit with at least three quarters of the health earns 100 two seconds later.</summary>
    private void SpeedRewardCheck()
    {
        if (!Manager.exit)
        {
            return;
        }
        if (Health.FillAmount >= 0.75f)
        {
            Invoke(cashRewardCall, 2f);
            SpeedReward.SetActive(true);
            // Lowered with the reward, or it would be scheduled again every frame.
            Manager.exit = false;
        }
        else
        {
            SpeedReward.SetActive(false);
        }
    }

    private void RunClock()
    {
        if (start && !TimesUp)
        {
            timer -= Time.DeltaTime;
        }
    }

    private void PanelCashTexts()
    {
        var cash = Services.Prefs.GetInt(PrefKeys.PrizeMoneyCompleted);
        if (cash != shownCash)
        {
            shownCash = cash;
            cashText = CashText.Of(cash);
        }
        PrizeMoneyTextFail.Text = cashText;
        PrizeMoneyTextComplete.Text = cashText;
        PrizeMoneyTextPasue.Text = cashText;
    }

    private void TimeOut()
    {
        // Does not look at start, so a timer that begins at zero runs out on the first call.
        // TimesUp then stops this step, RunClock and ClockValues.
        if (timer > 0f || TimesUp)
        {
            return;
        }
        TimesUp = true;
        if (!oncefail)
        {
            Invoke(LevelFailMethod, 1f);
            oncefail = true;
            // Written by hand because ClockValues stops once TimesUp is set, and a timer of -0.01
            // would give -1 minutes there.
            second = 0f;
            minutes = 0f;
        }
        TimesOver.SetActive(true);
        TimerUpbool = true;
        Services.Analytics.LogEvent("G_003_TimeBasedFailed");
        Services.Prefs.SetInt(PrefKeys.TimeBased, 1);
    }

    private void ClockTexts()
    {
        var text = clock.Text(minutes, second);
        timerText.Text = text;
        TimeTextFail.Text = text;
        TimeTextPasue.Text = text;
        TimeTextComplete.Text = text;
    }

    /// <summary>Seconds are capped at 59 before rounding, so 60 is never shown.</summary>
    private void ClockValues()
    {
        if (TimesUp)
        {
            return;
        }
        // A timer of 125.7 gives 2 minutes and 5.7 seconds; 119.6 gives 1 minute and 59.6, capped
        // to 59.
        minutes = MathF.Floor(timer / 60f);
        second = MathF.Min(timer % 60f, 59f);
    }
}
