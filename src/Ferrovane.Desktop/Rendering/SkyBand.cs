using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// The sky's foot: from the horizon up to a few degrees above it the sky shades from the fog's colour into
/// its own, so whatever the fog hides meets a sky of the fog's colour and leaves no outline, while tall
/// landmarks still stand out against the clearer sky above. Drawn over the clear, before the scene, as one
/// band of the view's width.
/// </summary>
public static class SkyBand
{
    /// <summary>How far above the horizon (degrees) the sky has its own colour.</summary>
    public const float Rise = 9f;

    /// <summary>The band's top and bottom rows on a view of the given height (the horizon at the bottom), or null when it lies off the view.</summary>
    public static (float Top, float Bottom)? Rows(Matrix4x4 viewProjection, Vector3 eye, Vector3 forward, int height)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-6f)
        {
            return null;
        }
        flat = Vector3.Normalize(flat);
        var raised = Vector3.Normalize(flat + new Vector3(0f, MathF.Tan(Rise * MathUtil.Deg2Rad), 0f));
        var bottom = Row(viewProjection, eye + flat * 1000f, height);
        var top = Row(viewProjection, eye + raised * 1000f, height);
        if (bottom is not float b || top is not float t || b < 0f || t > height)
        {
            return null;
        }
        return (t, b);
    }

    public static void Draw(SceneLook look, Matrix4x4 viewProjection, Vector3 eye, Vector3 forward, int width, int height)
    {
        if (Rows(viewProjection, eye, forward, height) is not var (top, bottom))
        {
            return;
        }
        var sky = new Color(look.Sky.R, look.Sky.G, look.Sky.B, (byte)255);
        var fog = new Color(look.Fog.R, look.Fog.G, look.Fog.B, (byte)255);
        Raylib.DrawRectangleGradientV(0, (int)MathF.Floor(top), width, (int)MathF.Ceiling(bottom - top) + 1, sky, fog);
    }

    /// <summary>The screen row of a point (row 0 at the top), or null behind the eye.</summary>
    private static float? Row(Matrix4x4 viewProjection, Vector3 point, int height)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), viewProjection);
        if (clip.W <= 1e-4f)
        {
            return null;
        }
        return (1f - clip.Y / clip.W) * 0.5f * height;
    }
}
