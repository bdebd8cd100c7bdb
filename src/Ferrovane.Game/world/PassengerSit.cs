using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;

namespace Ferrovane.Game.World;

/// <summary>The passenger takes a seat (disappears) when a "Sit" collider enters.</summary>
public sealed class PassengerSit : Component
{
    public GameObject Passenger = null!;

    public override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Tag == "Sit")
        {
            Passenger.SetActive(false);
        }
    }
}
