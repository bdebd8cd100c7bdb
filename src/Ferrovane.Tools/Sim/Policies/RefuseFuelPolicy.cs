namespace Ferrovane.Tools.Sim.Policies;

/// <summary>The autopilot, but it says no when the fuel offer opens.</summary>
public sealed class RefuseFuelPolicy : AutopilotPolicy
{
    protected override bool RefuseFuel => true;
}
