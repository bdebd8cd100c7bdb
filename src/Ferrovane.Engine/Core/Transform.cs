using System.Numerics;

namespace Ferrovane.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. The world matrix is kept
/// until the object's own values, its parent or its parent's world matrix change, so the scenery that
/// never moves is not multiplied out again every frame.
/// </summary>
public sealed class Transform
{
    /// <summary>Stamps handed to every world matrix worked out (scenes are built on other threads too).</summary>
    private static int stamps;

    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private int changes;
    private int worldChanges = -1;
    private int worldParentStamp;
    private int worldStamp;
    private Matrix4x4 world;

    internal Transform(GameObject owner)
    {
        GameObject = owner;
    }

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            changes++;
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            changes++;
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            changes++;
        }
    }

    public void SetParent(Transform? parent, bool keepWorld = false)
    {
        var worldPos = Position;
        var worldRot = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        changes++;
        GameObject.HierarchyChanged();
        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
    }

    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // The right-hand factor turns first: the local rotation, then the parent's.
        get => Parent == null ? LocalRotation : Quaternion.Normalize(Parent.Rotation * LocalRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>Local +Z is forward, +Y up, +X right (left-handed convention of the game's content).</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Axes.Up, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        // With scale 2, no rotation, position (10, 0, 0) and no parent, the point (1, 0, 0)
        // becomes (12, 0, 0).
        var p = Vector3.Transform(local * LocalScale, LocalRotation) + LocalPosition;
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes TransformPoint in reverse, outermost ancestor first. The final division needs
        // every LocalScale component to be non-zero.
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        var local = Vector3.Transform(p - LocalPosition, Quaternion.Inverse(LocalRotation));
        return local / LocalScale;
    }

    public Vector3 InverseTransformDirection(Vector3 worldDir) =>
        Vector3.Transform(worldDir, Quaternion.Inverse(Rotation));

    /// <summary>World matrix (scale, rotate, translate) for drawing.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return world;
        }
    }

    /// <summary>A number that changes whenever the world matrix may have: a drawer keeps what it derived from the matrix while it stands.</summary>
    public int WorldVersion => Refresh();

    /// <summary>Works the world matrix out again if this object, its parent or anything above has changed since; returns its stamp.</summary>
    private int Refresh()
    {
        var parentStamp = Parent?.Refresh() ?? 0;
        if (worldChanges != changes || worldParentStamp != parentStamp)
        {
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            world = Parent == null ? local : local * Parent.world;
            worldChanges = changes;
            worldParentStamp = parentStamp;
            worldStamp = Interlocked.Increment(ref stamps);
        }
        return worldStamp;
    }

    /// <summary>Turns the object so that its forward axis points at the target.</summary>
    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        // Within a millionth of a unit there is no usable direction, so the rotation stays as it
        // was.
        if (dir.LengthSquared() < 1e-12f)
        {
            return;
        }
        Rotation = MathUtil.LookRotation(dir, up);
    }

    public void LookAt(Vector3 target) => LookAt(target, Axes.Up);

    /// <summary>Rotates about an axis given in the object's own space, in degrees.</summary>
    public void Rotate(Vector3 localAxis, float degrees)
    {
        // Multiplying on the right turns about the object's own axes; on the left it would use the
        // parent's.
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(localAxis), MathUtil.Deg2Rad * degrees));
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this object, so a transform counts as its own child; the trigger system relies
        // on that to skip volumes on the body's root.
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }
}
