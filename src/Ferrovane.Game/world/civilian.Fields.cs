using Ferrovane.Engine.Core;

namespace Ferrovane.Game.World;

/// <summary>A walking figure on a loop of waypoints.</summary>
public sealed partial class civilian : Component
{
    public GameObject[] waypoints = Array.Empty<GameObject>();
    public bool WalkRandom = true;
    public int currentindex;
    public float movingSpeed;
}
