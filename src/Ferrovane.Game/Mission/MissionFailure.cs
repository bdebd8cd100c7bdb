namespace Ferrovane.Game.Mission;

/// <summary>Schedules and cancels the mission's failure, under the rule of one outcome per mission.</summary>
public sealed class MissionFailure
{
    private readonly OutcomeLatch outcomes;
    private readonly Action<float> invokeFail;
    private readonly Action cancelFail;

    /// <param name="invokeFail">Schedules the controller's <c>LevelFailMethod</c> after the seconds given.</param>
    /// <param name="cancelFail">Cancels every pending <c>LevelFailMethod</c>.</param>
    public MissionFailure(OutcomeLatch outcomes, Action<float> invokeFail, Action cancelFail)
    {
        this.outcomes = outcomes;
        this.invokeFail = invokeFail;
        this.cancelFail = cancelFail;
    }

    /// <summary>A completion is on its way or the player is leaving: no failure may start.</summary>
    public bool Finishing => outcomes.Decided == OutcomeKind.Complete || outcomes.Leaving;

    /// <summary>Schedules the failure unless another outcome came first.</summary>
    public bool Schedule(float seconds)
    {
        if (!outcomes.TryDecide(OutcomeKind.Fail))
        {
            return false;
        }
        invokeFail(seconds);
        return true;
    }

    /// <summary>A revive cancels the pending failure: the mission can end either way again.</summary>
    public void Cancel()
    {
        cancelFail();
        outcomes.Reopen();
    }
}
