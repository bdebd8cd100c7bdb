using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// The sky's foot: from the horizon up to a few degrees above it the sky shades from the fog's colour into
/// its own, so whatever the fog hides meets a sky of the fog's colour and leaves no outline, while tall
/// landmarks still stand out against the clearer sky above. The view is cleared with the fog's colour and
/// the sky is drawn over it above the horizon only, before the scene, as one band of the view's width.
/// </summary>
public static class SkyBand
{
    /// <summary>How far above the horizon (degrees) the sky has its own colour.</summary>
    public const float Rise = 9f;

    /// <summary>Tangent of the rise: how far the band climbs per metre across the ground.</summary>
    public static readonly float RiseTan = MathF.Tan(Rise * MathUtil.Deg2Rad);

    /// <summary>The band's top and bottom rows on a view of the given height (the horizon at the bottom), or null when it lies off the view.</summary>
    public static (float Top, float Bottom)? Rows(Matrix4x4 viewProjection, Vector3 eye, Vector3 forward, int height)
    {
        if (Level(forward) is not Vector3 flat)
        {
            return null;
        }
        var raised = Vector3.Normalize(flat + new Vector3(0f, RiseTan, 0f));
        var bottom = Row(viewProjection, eye + flat * 1000f, height);
        var top = Row(viewProjection, eye + raised * 1000f, height);
        if (bottom is not float b || top is not float t || b < 0f || t > height)
        {
            return null;
        }
        return (t, b);
    }

    /// <summary>
    /// The first row of the view that lies below the horizon (0 when the eye looks down past the view's top,
    /// the height or more when the horizon is below the view), or null when the eye looks straight up or down.
    /// </summary>
    public static float? FogFrom(Matrix4x4 viewProjection, Vector3 eye, Vector3 forward, int height) =>
        Level(forward) is Vector3 flat && Row(viewProjection, eye + flat * 1000f, height) is float row ? Math.Max(0f, row) : null;

    /// <summary>
    /// The rows of the view the sky's own colour fills, from the top down to the band (or the horizon, when the
    /// band lies below the view); the band's gradient follows them, and below the horizon the view keeps the
    /// fog's colour it was cleared with, so what the far limit cuts of the ground meets the colour it had
    /// faded into. Nothing is painted twice where the ground is drawn over it.
    /// </summary>
    public static float SkyTo(Matrix4x4 viewProjection, Vector3 eye, Vector3 forward, int height)
    {
        if (Rows(viewProjection, eye, forward, height) is var (top, _))
        {
            return Math.Clamp(top, 0f, height);
        }
        // Straight up the view is all sky, straight down all fog.
        var from = FogFrom(viewProjection, eye, forward, height) ?? (forward.Y > 0f ? height : 0f);
        return Math.Min(from, height);
    }

    /// <summary>Draws the sky above the horizon over a view cleared with the fog's colour (see <see cref="SkyTo"/>).</summary>
    public static void Draw(SceneLook look, Matrix4x4 viewProjection, Vector3 eye, Vector3 forward, int width, int height)
    {
        var sky = new Color(look.Sky.R, look.Sky.G, look.Sky.B, (byte)255);
        var fog = new Color(look.Fog.R, look.Fog.G, look.Fog.B, (byte)255);
        var skyRows = (int)MathF.Ceiling(SkyTo(viewProjection, eye, forward, height));
        if (skyRows > 0)
        {
            // A clear of those rows: the renderer fills them without shading a pixel.
            Raylib.BeginScissorMode(0, 0, width, skyRows);
            Raylib.ClearBackground(sky);
            Raylib.EndScissorMode();
        }
        if (Rows(viewProjection, eye, forward, height) is var (top, bottom))
        {
            Raylib.DrawRectangleGradientV(0, (int)MathF.Floor(top), width, (int)MathF.Ceiling(bottom - top) + 1, sky, fog);
        }
    }

    /// <summary>The view's direction laid level, or null when it looks (nearly) straight up or down.</summary>
    private static Vector3? Level(Vector3 forward)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        return flat.LengthSquared() < 1e-6f ? null : Vector3.Normalize(flat);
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
