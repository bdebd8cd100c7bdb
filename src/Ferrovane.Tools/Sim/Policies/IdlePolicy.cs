using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Sim.Policies;

/// <summary>
/// Starts the engine and then touches nothing: once the tutorial is done the clock runs while the train
/// stands, so the mission ends when its time runs out.
/// </summary>
public sealed class IdlePolicy : IDrivingPolicy
{
    public void Drive(GameHost host, MissionView view)
    {
        if (!GameplayManager.start && view.EngineOn.CanInteract)
        {
            view.Click(view.EngineOn);
        }
    }
}
