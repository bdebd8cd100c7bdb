using Ferrovane.Game.Mission;

namespace Ferrovane.Tools.Sim;

/// <summary>How a mission stands, as its panels show: "completed" (finish), "failed" (its cause) or "running".</summary>
public static class RunOutcome
{
    public static (string Outcome, string? Cause) Of(GameplayManager gm)
    {
        if (gm.CompletePanel.ActiveInHierarchy)
        {
            return ("completed", "finish");
        }
        if (gm.FailPanel.ActiveInHierarchy)
        {
            return ("failed", FailureCause.Code(gm.FailCause));
        }
        return ("running", null);
    }
}
