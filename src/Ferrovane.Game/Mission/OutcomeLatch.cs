namespace Ferrovane.Game.Mission;

/// <summary>What a mission has come to: nothing yet, a completion or a failure on its way, or the player leaving it.</summary>
public enum OutcomeKind
{
    None,
    Complete,
    Fail,
}

/// <summary>
/// One outcome per mission: the first completion or failure to be scheduled wins, and the other is never
/// scheduled, so it cannot write anything. A revive that cancels a pending failure opens the mission
/// again. Once the player leaves (restart, menus) nothing more is scheduled.
/// </summary>
public sealed class OutcomeLatch
{
    public OutcomeKind Decided { get; private set; }

    /// <summary>The player has chosen a way out; the mission only waits to be unloaded.</summary>
    public bool Leaving { get; private set; }

    /// <summary>True when this outcome may be scheduled now (no other outcome came first).</summary>
    public bool TryDecide(OutcomeKind kind)
    {
        if (Leaving || (Decided != OutcomeKind.None && Decided != kind))
        {
            return false;
        }
        Decided = kind;
        return true;
    }

    /// <summary>A revive cancelled the pending failure: the mission can end either way again.</summary>
    public void Reopen()
    {
        if (Decided == OutcomeKind.Fail)
        {
            Decided = OutcomeKind.None;
        }
    }

    public void Leave() => Leaving = true;
}
