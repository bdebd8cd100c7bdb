/*
 * Holds the sky, fog and light settings of an environment and hands them to the renderer as a
 * SceneLook.
 */
using System.Numerics;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Content;

/// <summary>Sky, fog and light of an environment.</summary>
public sealed record LookDef(Rgba Sky, Rgba Fog, float FogDensity, Rgba Light, Vector3 LightDirection, float Ambient)
{
    /// <summary>
    /// Only the direction changes: it is scaled to length 1, so (0, -2, 0) becomes (0, -1, 0).
    /// </summary>
    public SceneLook ToSceneLook() => new()
    {
        Sky = Sky,
        Fog = Fog,
        FogDensity = FogDensity,
        Light = Light,
        LightDirection = Vector3.Normalize(LightDirection),
        Ambient = Ambient,
    };
}
