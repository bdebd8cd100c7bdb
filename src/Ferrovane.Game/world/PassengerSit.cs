using Ferrovane.Engine.Physics;

namespace Ferrovane.Game.World;

/// <summary>The passenger takes a seat (disappears) when a "Sit" collider enters.</summary>
public sealed partial class PassengerSit
{
    public override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Tag == "Sit")
        {
            Passenger.SetActive(false);
        }
    }
}
