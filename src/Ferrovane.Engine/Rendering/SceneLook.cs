/*
 * Groups a scene's sky, fog and light settings, with defaults for a scene that sets none.
 */
using System.Numerics;

namespace Ferrovane.Engine.Rendering;

/// <summary>Sky, fog and light of a scene.</summary>
public sealed class SceneLook
{
    public Rgba Sky { get; set; } = new(140, 190, 235);
    public Rgba Fog { get; set; } = new(170, 200, 230);
    public float FogDensity { get; set; } = 0.004f;
    /// <summary>
    /// Only this default is normalized here; an assigned direction is stored as given.
    /// </summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
    public Rgba Light { get; set; } = new(255, 246, 230);
    public float Ambient { get; set; } = 0.38f;
}
