using Ferrovane.Engine;

namespace Ferrovane.Game;

/// <summary>Touches nothing: the engine is never started, so the clock never runs.</summary>
public sealed class IdlePolicy : IDrivingPolicy
{
    public void Drive(GameHost host, MissionView view)
    {
    }
}
