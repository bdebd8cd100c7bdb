/*
 * Packs a scene's look into plain values that SceneMaterial builds once per BeginFrame and
 * SceneProgram copies into its uniforms.
 */
using System.Numerics;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>A frame's light, fog, sky, far fade and eye as the scene shader takes them (raylib's space, colours 0..1).</summary>
internal struct SceneFrame
{
    public Vector3 LightDirection;
    public Vector3 Light;
    public float Ambient;
    public Vector3 Fog;
    public float FogDensity;
    public Vector3 Sky;
    public float FadeStart;
    public float FadeEnd;
    public Vector3 Eye;

    /// <summary>
    /// The eye must already be in raylib's space, as it is stored unchanged; only the light
    /// direction is mirrored here.
    /// </summary>
    public static SceneFrame Of(SceneLook look, Vector3 eye, float fogDensity, FarFade fade)
    {
        // Without a finite end, both distances become the largest float, so the shader gets finite
        // numbers that lie beyond the scene.
        var (start, end) = float.IsFinite(fade.End) ? (fade.Start, fade.End) : (float.MaxValue, float.MaxValue);
        return new SceneFrame
        {
            LightDirection = Vector3.Normalize(RenderSpace.Direction(look.LightDirection)),
            Light = Rgb(look.Light),
            Ambient = Math.Clamp(look.Ambient, 0f, 1f),
            Fog = Rgb(look.Fog),
            FogDensity = fogDensity,
            Sky = Rgb(look.Sky),
            FadeStart = start,
            FadeEnd = end,
            Eye = eye,
        };
    }

    /// <summary>
    /// Alpha is dropped; a channel of 51 becomes 0.2.
    /// </summary>
    private static Vector3 Rgb(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
