using Ferrovane.Engine.Core;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Sim.Policies;

/// <summary>A simulated driver: called once before every frame, it presses the widgets a player would.</summary>
public interface IDrivingPolicy
{
    void Drive(GameHost host, MissionView view);
}
