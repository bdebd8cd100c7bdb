namespace Ferrovane.Tools.Sim.Policies;

/// <summary>The autopilot, but at every junction it takes the other branch, and it declines the revive offer.</summary>
public sealed class WrongBranchPolicy : AutopilotPolicy
{
    protected override bool WrongBranch => true;

    protected override bool RefuseRevive => true;
}
