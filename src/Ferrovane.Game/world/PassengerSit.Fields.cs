using Ferrovane.Engine;

namespace Ferrovane.Game;

/// <summary>A waiting passenger who takes a seat (disappears) when touched.</summary>
public sealed partial class PassengerSit : Component
{
    public GameObject Passenger = null!;
}
