using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.Physics;

internal static class ColliderExtensions
{
    /// <summary>The transform of the body that owns the collider (the object with the rigid body).</summary>
    public static Transform GetComponentRoot(this BoxCollider c) =>
        c.GameObject.GetComponentInParent<Rigidbody>()?.Transform ?? c.Transform;
}
