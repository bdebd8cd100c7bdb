using System.Numerics;
using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.Physics;

/// <summary>
/// Tests the colliders of moving bodies against every other collider and delivers enter, stay and
/// leave contacts to the components of both objects. A body's box is tested against a volume's
/// oriented box by its centre, with the body's half-size added to the volume's.
/// </summary>
public sealed class TriggerSystem
{
    private readonly GameHost host;
    private readonly List<BoxCollider> volumes = new();
    private readonly List<BoxCollider> bodies = new();
    private readonly List<Rigidbody> rigidbodies = new();
    private readonly HashSet<(BoxCollider Body, BoxCollider Volume)> touching = new();
    private readonly List<(BoxCollider Body, BoxCollider Volume)> left = new();

    internal TriggerSystem(GameHost host)
    {
        this.host = host;
    }

    internal void Register(Component c) => Register(Plan(c));

    /// <summary>
    /// What registering the component does, read from the hierarchy as it stands now: whether a collider
    /// rides on a body, which colliders a body carries. A scene built ahead takes its plans as it is built
    /// and registers them when it is moved in, so the lists come out as a build at the load leaves them.
    /// </summary>
    internal static TriggerPlan Plan(Component c) => c switch
    {
        BoxCollider box => new TriggerPlan(box, box.GameObject.GetComponentInParent<Rigidbody>() != null, null, null),
        Rigidbody rb => new TriggerPlan(null, false, rb, rb.GameObject.GetComponentsInChildren<BoxCollider>()),
        _ => default,
    };

    internal void Register(TriggerPlan plan)
    {
        if (plan.Volume is { } box)
        {
            volumes.Add(box);
            MakeRoomForContacts();
            if (plan.OnBody)
            {
                bodies.Add(box);
            }
        }
        else if (plan.Body is { } rb)
        {
            rigidbodies.Add(rb);
            foreach (var b in plan.Carried!)
            {
                if (!bodies.Contains(b))
                {
                    bodies.Add(b);
                }
            }
        }
    }

    /// <summary>
    /// The contact set is sized while the scene is built, to one pair per volume and room to spare, so a
    /// train reaching more volumes at once than before does not grow it in the middle of a drive.
    /// </summary>
    private void MakeRoomForContacts()
    {
        if (touching.EnsureCapacity(0) < volumes.Count)
        {
            touching.EnsureCapacity(volumes.Count * 2);
        }
    }

    internal void Forget(GameObject go)
    {
        volumes.RemoveAll(v => v.GameObject == go);
        bodies.RemoveAll(v => v.GameObject == go);
        rigidbodies.RemoveAll(r => r.GameObject == go);
        left.Clear();
        foreach (var pair in touching)
        {
            if (pair.Body.GameObject == go || pair.Volume.GameObject == go)
            {
                left.Add(pair);
            }
        }
        foreach (var pair in left)
        {
            Untouch(pair);
        }
        left.Clear();
    }

    internal void Step()
    {
        var dt = host.Time.DeltaTime;
        for (var r = 0; r < rigidbodies.Count; r++)
        {
            rigidbodies[r].Measure(dt);
        }
        for (var b = 0; b < bodies.Count; b++)
        {
            var body = bodies[b];
            var bodyOn = body.IsActiveAndEnabled;
            if (bodyOn || body.BodyContacts > 0)
            {
                StepBody(body, bodyOn);
            }
        }
    }

    /// <summary>
    /// Tests one body against every volume. A pair that cannot overlap now (either side hidden) and
    /// touched nothing before is passed over before any transform or contact lookup.
    /// </summary>
    private void StepBody(BoxCollider body, bool bodyOn)
    {
        var centre = bodyOn ? body.Transform.TransformPoint(body.Center) : default;
        var half = body.Size * body.Transform.LocalScale * 0.5f;
        var root = body.GetComponentRoot();
        for (var v = 0; v < volumes.Count; v++)
        {
            var volume = volumes[v];
            if (volume == body || !volume.IsTrigger)
            {
                continue;
            }
            var volumeOn = bodyOn && volume.IsActiveAndEnabled;
            var mayTouch = body.BodyContacts > 0 && volume.VolumeContacts > 0;
            if ((!volumeOn && !mayTouch) || volume.Transform.IsChildOf(root))
            {
                continue;
            }
            var inside = volumeOn && Overlaps(centre, half, volume);
            var key = (body, volume);
            var was = mayTouch && touching.Contains(key);
            if (inside && !was)
            {
                Touch(key);
                Deliver(body, volume, Contact.Enter);
            }
            else if (inside)
            {
                Deliver(body, volume, Contact.Stay);
            }
            else if (was)
            {
                Untouch(key);
                Deliver(body, volume, Contact.Leave);
            }
        }
    }

    private void Touch((BoxCollider Body, BoxCollider Volume) pair)
    {
        touching.Add(pair);
        pair.Body.BodyContacts++;
        pair.Volume.VolumeContacts++;
    }

    private void Untouch((BoxCollider Body, BoxCollider Volume) pair)
    {
        if (touching.Remove(pair))
        {
            pair.Body.BodyContacts--;
            pair.Volume.VolumeContacts--;
        }
    }

    private static bool Overlaps(Vector3 centre, Vector3 bodyHalf, BoxCollider volume)
    {
        var local = volume.Transform.InverseTransformPoint(centre) - volume.Center;
        var half = volume.Size * 0.5f;
        var reach = bodyHalf / volume.Transform.LocalScale;
        return MathF.Abs(local.X) <= half.X + reach.X
            && MathF.Abs(local.Y) <= half.Y + reach.Y
            && MathF.Abs(local.Z) <= half.Z + reach.Z;
    }

    private static void Deliver(BoxCollider body, BoxCollider volume, Contact kind)
    {
        SendTo(body.GameObject, volume, kind);
        SendTo(volume.GameObject, body, kind);
    }

    private static void SendTo(GameObject target, BoxCollider other, Contact kind)
    {
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled && kind != Contact.Leave)
            {
                continue;
            }
            switch (kind)
            {
                case Contact.Enter:
                    c.OnTriggerEnter(other);
                    break;
                case Contact.Stay:
                    c.OnTriggerStay(other);
                    break;
                default:
                    c.OnTriggerExit(other);
                    break;
            }
        }
    }

    private enum Contact
    {
        Enter,
        Stay,
        Leave,
    }
}
