using System.Numerics;
using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.Physics;

/// <summary>A box volume in its object's space. A trigger reports contacts instead of blocking.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public bool IsTrigger { get; set; } = true;

    /// <summary>The object's tag: effects are chosen by the other collider's tag.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>Volumes this collider touches as a moving body, and bodies touching it as a volume (kept by the trigger system).</summary>
    internal int BodyContacts { get; set; }
    internal int VolumeContacts { get; set; }
}
