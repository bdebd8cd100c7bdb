using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// The cab interior is drawn only while the driving camera it surrounds is the one the picture comes from:
/// while a camera of a higher depth shows (the drop-off view), the dashboard would otherwise stand in the
/// scene where the driving camera was left.
/// </summary>
public sealed class CabinOnItsCamera : Component
{
    public Camera Own = null!;
    public Camera[] Others = Array.Empty<Camera>();

    /// <summary>The dashboard and its needles.</summary>
    private MeshRenderer[] parts = Array.Empty<MeshRenderer>();

    public override void Start() => parts = [.. GameObject.GetComponentsInChildren<MeshRenderer>()];

    public override void LateUpdate()
    {
        var drawn = true;
        foreach (var other in Others)
        {
            drawn &= !(other.GameObject.ActiveInHierarchy && other.Enabled && other.Depth > Own.Depth);
        }
        foreach (var part in parts)
        {
            if (part.Enabled != drawn)
            {
                part.Enabled = drawn;
            }
        }
    }
}
