using Ferrovane.Engine.Core;

namespace Ferrovane.Game.World;

/// <summary>A waiting passenger who takes a seat (disappears) when touched.</summary>
public sealed partial class PassengerSit : Component
{
    public GameObject Passenger = null!;
}
