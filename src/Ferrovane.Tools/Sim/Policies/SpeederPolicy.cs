using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Sim.Policies;

/// <summary>Drives with the throttle wide open and never brakes; steers and answers panels like the autopilot.</summary>
public sealed class SpeederPolicy : AutopilotPolicy
{
    protected override void Throttle(MissionView view)
    {
        view.HoldBrake(false);
        view.SetThrottle(view.SpeedSlider.Max);
    }
}
