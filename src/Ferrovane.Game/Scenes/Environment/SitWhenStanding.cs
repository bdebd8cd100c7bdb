using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.Game.Mission;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>Keeps the train's "Sit" collider live only while the train stands, so passengers board a stopped train, not a passing one.</summary>
public sealed class SitWhenStanding : Component
{
    public BoxCollider Collider = null!;

    public override void Update()
    {
        var standing = TrainManager.speedcheck <= 0.05f;
        if (Collider.Enabled != standing)
        {
            Collider.Enabled = standing;
        }
    }
}
