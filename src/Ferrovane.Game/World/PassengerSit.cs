using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Game.World;

/// <summary>The passenger takes a seat (disappears) when a SceneTags.Sit collider enters.</summary>
public sealed class PassengerSit : Component
{
    public GameObject Passenger = null!;

    public override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Tag == SceneTags.Sit)
        {
            Passenger.SetActive(false);
        }
    }
}
