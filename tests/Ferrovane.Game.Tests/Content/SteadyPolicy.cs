using Ferrovane.Game.World;
using Ferrovane.Tools.Sim;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Game.Tests.Content;

/// <summary>A driver who steers like the autopilot but holds a gentle, steady throttle and says no to the fuel offer.</summary>
internal sealed class SteadyPolicy : AutopilotPolicy
{
    private readonly float throttle;

    public SteadyPolicy(float throttle)
    {
        this.throttle = throttle;
    }

    protected override bool RefuseFuel => true;

    protected override void Throttle(MissionView view)
    {
        view.HoldBrake(false);
        view.SetThrottle(Manager.completes || (Manager.DropStays && !Manager.DropStay) ? 0f : throttle);
    }
}
