using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.Game.Scenes;
using Ferrovane.Splines;

namespace Ferrovane.Game.World;

/// <summary>Moves a train 20 units back along its spline when an SceneTags.AiActive collider enters.</summary>
// Kept though no shipped scene places it: the rules name it and its reaction to "AIActive".
public sealed class ReviveTest : Component
{
    public GameObject Train = null!;

    public override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Tag != SceneTags.AiActive)
        {
            return;
        }
        var follower = Train.GetComponent<SplineFollower>();
        if (follower != null)
        {
            follower.AbsolutePosition -= 20f;
        }
    }
}
