using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Game.World;

/// <summary>
/// Where the driving camera goes next: it glides to its anchor unless the straight way there passes
/// through the train, in which case it cuts; and in and around tunnels it is held inside the bore.
/// </summary>
public sealed class CameraGlide
{
    private readonly TrainBounds train = new();

    /// <summary>The tunnels the camera keeps inside of; null where the scene has none.</summary>
    public TunnelClearance? Clearance { get; set; }

    /// <summary>True when the last step jumped to the anchor instead of gliding.</summary>
    public bool LastWasCut { get; private set; }

    public Vector3 Next(Vector3 camera, Transform anchor, ref Vector3 velocity, float smoothTime, float dt)
    {
        var target = Hold(anchor.Position);
        LastWasCut = train.Crosses(anchor, camera, target);
        if (LastWasCut)
        {
            var lead = anchor.GameObject.GetComponent<ChaseAnchorLead>();
            // A cut lands on the rest point moving with the car: the state a glide settles into.
            velocity = lead?.Velocity ?? Vector3.Zero;
            return Hold(lead?.RestPosition ?? anchor.Position);
        }
        return Hold(MathUtil.SmoothDamp(camera, target, ref velocity, smoothTime, dt));
    }

    private Vector3 Hold(Vector3 p) => Clearance?.Clamp(p) ?? p;
}
