using Ferrovane.Engine;

namespace Ferrovane.Game;

/// <summary>A simulated driver: called once before every frame, it presses the widgets a player would.</summary>
public interface IDrivingPolicy
{
    void Drive(GameHost host, MissionView view);
}
