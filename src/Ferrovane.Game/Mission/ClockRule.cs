using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Mission;

/// <summary>
/// The mission clock: it runs in game time once the engine has started, stands still while the tutorial
/// holds the train and once the mission's outcome is decided, and its running out fails the mission.
/// </summary>
public sealed class ClockRule
{
    private readonly GameTime time;
    private readonly IAnalytics analytics;
    private readonly IPreferences prefs;
    private readonly OutcomeLatch outcomes;
    private readonly MissionFailure failure;
    private readonly GameObject timesOver;

    public ClockRule(GameTime time, IAnalytics analytics, IPreferences prefs, OutcomeLatch outcomes, MissionFailure failure, GameObject timesOver)
    {
        this.time = time;
        this.analytics = analytics;
        this.prefs = prefs;
        this.outcomes = outcomes;
        this.failure = failure;
        this.timesOver = timesOver;
    }

    public void Run(ref float timer, bool tutorialDone)
    {
        if (GameplayManager.start && !GameplayManager.TimesUp && tutorialDone && outcomes.Decided == OutcomeKind.None)
        {
            timer -= time.DeltaTime;
        }
    }

    /// <summary>True on the frame the time runs out.</summary>
    public bool TimeOut(float timer, ref float second, ref float minutes)
    {
        if (timer > 0f || GameplayManager.TimesUp || failure.Finishing)
        {
            return false;
        }
        GameplayManager.TimesUp = true;
        if (!GameplayManager.oncefail && failure.Schedule(1f))
        {
            GameplayManager.oncefail = true;
            second = 0f;
            minutes = 0f;
        }
        timesOver.SetActive(true);
        GameplayManager.TimerUpbool = true;
        analytics.LogEvent("G_003_TimeBasedFailed");
        prefs.SetInt(PrefKeys.TimeBased, 1);
        return true;
    }

    /// <summary>Seconds are capped at 59 before rounding, so 60 is never shown; after a time-out they stay.</summary>
    public static void Values(float timer, ref float second, ref float minutes)
    {
        if (GameplayManager.TimesUp)
        {
            return;
        }
        minutes = MathF.Floor(timer / 60f);
        second = MathF.Min(timer % 60f, 59f);
    }
}
