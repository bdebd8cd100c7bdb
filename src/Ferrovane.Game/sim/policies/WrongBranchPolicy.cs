namespace Ferrovane.Game;

/// <summary>The autopilot, but at every junction it takes the other branch.</summary>
public sealed class WrongBranchPolicy : AutopilotPolicy
{
    protected override bool WrongBranch => true;
}
