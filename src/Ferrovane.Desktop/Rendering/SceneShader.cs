using System.Globalization;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// The scene shader: a directional light with ambient, squared-exponential distance fog, an unlit path,
/// faces flat-shaded whole from one vertex where the mesh says so (its second texture coordinate's x is 1),
/// and the surface patterns that stand in for detail built from vertices (far track, window bands, the built
/// track's sleepers). Lit colours fade into what lies behind them towards the far limit (see
/// <see cref="FarFade"/>). It is compiled once for each variant (see <see cref="SceneVariant"/>), so no
/// pixel runs the code of a pattern it does not show: a software rasteriser runs both sides of a branch.
/// The light is worked out per vertex (the faces are flat, and a diffuse light changes nearly linearly
/// across a rounded one); the fog too, but for the far backdrops, whose triangles span hundreds of metres
/// of the fog's curve.
/// </summary>
internal static class SceneShader
{
    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform float ambient;
        uniform float sinkWithin;
        uniform int sheetColumns;
        uniform float fogDensity;
        uniform float fadeStart;
        uniform float fadeEnd;
        // A flat-shaded triangle's look is its last vertex's, taken whole.
        out vec4 fragColor;
        flat out vec4 faceColor;
        flat out float faceFlat;
        #if PIXEL_FOG
        out vec3 fragToPoint;
        #else
        out vec3 fragFog;
        #endif
        #if PAINTED
        out vec2 fragPattern;
        out vec4 fragLight;
        flat out vec4 faceLight;
        #elif PATTERN == 4
        out vec2 fragPattern;
        #endif

        // A picture's quad: spread from its foot across the view, and where its tile lies on the sheet.
        vec3 facing(vec3 foot, out vec2 tile)
        {
            vec2 toEye = viewPos.xz - (matModel * vec4(foot, 1.0)).xz;
            vec2 dir = toEye / max(length(toEye), 0.001);
            vec3 right = vec3(dir.y, 0.0, -dir.x);
            int index = int(vertexNormal.z + 0.5);
            int columns = max(sheetColumns, 1);
            vec2 corner = vec2((vertexNormal.x + 1.0) * 0.5, vertexNormal.y);
            tile = (vec2(float(index % columns), float(index / columns)) + corner) / float(columns);
            return foot + right * vertexNormal.x * vertexTexCoord.x + vec3(0.0, vertexNormal.y * vertexTexCoord.y, 0.0);
        }

        FOG_MATHS

        // The sun and the sky's ambient on a surface facing this way.
        vec3 light(vec3 n)
        {
            float sun = max(dot(n, -lightDir), 0.0);
            float sky = 0.8 + 0.2 * n.y;
            return vec3(ambient * sky) + (1.0 - ambient) * sun * lightColor;
        }

        void main()
        {
            vec3 position = vertexPosition;
            bool hidden = false;
            vec4 colour = vertexColor * colDiffuse;
        #if PATTERN == 1
            if (distance((matModel * vec4(position, 1.0)).xz, viewPos.xz) < sinkWithin)
            {
                position.y -= 2.0;
            }
        #elif PATTERN == 3
            hidden = distance(vec2(-vertexTexCoord.x, vertexTexCoord.y), viewPos.xz) >= sinkWithin;
        #elif PATTERN == 4
            hidden = distance((matModel * vec4(position, 1.0)).xz, viewPos.xz) < sinkWithin;
            position = facing(vertexPosition, fragPattern);
        #endif
        #if UNLIT == 0 && PATTERN != 4
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
        #if PAINTED
            // The pattern paints the colour first, so the light goes on its own (w: how upright the face is).
            fragPattern = vertexTexCoord;
            fragLight = vec4(light(n), abs(n.y));
            faceLight = fragLight;
        #else
            colour.rgb *= light(n);
        #endif
        #endif
            fragColor = colour;
            faceColor = colour;
            faceFlat = vertexTexCoord2.x;
            vec3 toPoint = (matModel * vec4(position, 1.0)).xyz - viewPos;
        #if PIXEL_FOG
            fragToPoint = toPoint;
        #else
            fragFog = fog(toPoint);
        #endif
            gl_Position = hidden ? vec4(2.0, 2.0, 2.0, 1.0) : mvp * vec4(position, 1.0);
        }
        """;

    /// <remarks>
    /// Each pattern fades to its average colour where a pixel spans more than a stripe, so far track and
    /// far windows neither shimmer nor alias. The track's measures are those of the near track mesh:
    /// sleepers 0.14 wide every 0.55 and 0.84 long, rails 0.05 wide 0.5 apart, ballast 1.24 wide on a 1.9 bed;
    /// the built track's bed has its sleepers painted the same way, but taken at each pixel's centre as
    /// built sleepers were, so the near track looks as it did.
    /// </remarks>
    private const string FragmentBody = """
        in vec4 fragColor;
        flat in vec4 faceColor;
        flat in float faceFlat;
        #if PIXEL_FOG
        in vec3 fragToPoint;
        #else
        in vec3 fragFog;
        #endif
        #if PAINTED
        in vec2 fragPattern;
        in vec4 fragLight;
        flat in vec4 faceLight;
        #elif PATTERN == 4
        in vec2 fragPattern;
        #endif
        uniform vec3 fogColor;
        uniform vec3 skyColor;
        uniform float fogDensity;
        uniform float fadeStart;
        uniform float fadeEnd;
        uniform sampler2D texture0;
        out vec4 finalColor;

        #if PIXEL_FOG
        FOG_MATHS
        #endif

        // Fogged, and gone into what lies behind it by the far limit, so the far plane cuts only what no longer shows.
        vec3 fogged(vec3 c)
        {
        #if PIXEL_FOG
            vec3 f = fog(fragToPoint);
        #else
            vec3 f = fragFog;
        #endif
            // What lies behind: the sky as the sky band paints it, the fog's colour at and below the horizon.
            vec3 behind = mix(fogColor, skyColor, clamp(f.z / RISE_TAN, 0.0, 1.0));
            return mix(behind, mix(fogColor, c, f.x), f.y);
        }

        #if PAINTED
        float band(float distance, float halfWidth, float footprint)
        {
            return clamp((halfWidth - distance) / max(footprint, 1e-4) + 0.5, 0.0, 1.0);
        }
        #endif

        #if PATTERN == 1 || PATTERN == 5
        vec3 sleepers(vec3 bed, vec2 p, vec2 w)
        {
            float across = abs(p.x);
            float phase = abs(fract(p.y / 0.55) - 0.5) * 0.55;
            float sleeper = band(phase, 0.07, w.y) * band(across, 0.42, w.x);
            sleeper = mix(sleeper, 0.2545 * band(across, 0.42, w.x), clamp(w.y / 0.275 - 0.5, 0.0, 1.0));
            return mix(bed, vec3(0.361, 0.275, 0.204), sleeper);
        }
        #endif

        #if PATTERN == 1
        vec3 track(vec3 ballast, vec2 p)
        {
            vec2 w = fwidth(p);
            float across = abs(p.x);
            vec3 c = sleepers(mix(ballast, ballast * 0.82, band(0.95 - across, 0.33, w.x)), p, w);
            float rail = abs(across - 0.25);
            c = mix(c, vec3(0.376, 0.345, 0.322), band(rail, 0.045, w.x) * min(1.0, 0.09 / max(w.x, 1e-4)));
            c = mix(c, vec3(0.588, 0.588, 0.620), band(rail, 0.025, w.x) * min(1.0, 0.05 / max(w.x, 1e-4)));
            return c;
        }
        #endif

        #if PATTERN == 2
        vec3 windows(vec3 wall, vec2 p, float upright)
        {
            float top = floor(p.x / 3.2 + 0.5) * 3.2;
            float across = abs(p.x - top) / 0.4;
            float t = (p.y - 1.05) / 3.2;
            float floorIndex = floor(t);
            if (upright > 0.5 || across > 0.86 || t < 0.0 || floorIndex * 3.2 + 3.2 > top + 0.01)
            {
                return wall;
            }
            float w = fwidth(t);
            float glass = band(abs(fract(t) - 0.172), 0.172, w);
            glass = mix(glass, 0.344, clamp(w * 2.0 - 0.5, 0.0, 1.0));
            return mix(wall, vec3(0.412, 0.529, 0.627), glass);
        }
        #endif

        void main()
        {
            bool faceted = faceFlat > 0.5;
            vec4 base = faceted ? faceColor : fragColor;
        #if PATTERN == 4
            vec4 picture = texture(texture0, fragPattern);
            if (picture.a < 0.5)
            {
                discard;
            }
            finalColor = vec4(fogged(picture.rgb * base.rgb), 1.0);
        #elif UNLIT == 1
            finalColor = base;
        #elif PAINTED
            vec4 light = faceted ? faceLight : fragLight;
        #if PATTERN == 1
            vec3 painted = track(base.rgb, fragPattern);
        #elif PATTERN == 2
            vec3 painted = windows(base.rgb, fragPattern, light.w);
        #else
            // Taken at the pixel's centre, as the rasteriser takes a sleeper built of vertices.
            vec3 painted = sleepers(base.rgb, fragPattern, vec2(0.0));
        #endif
            finalColor = vec4(fogged(painted * light.rgb), base.a);
        #else
            finalColor = vec4(fogged(base.rgb), base.a);
        #endif
        }
        """;

    /// <summary>
    /// A point's fog seen this way from the eye: how much of its colour is left (x), how much of it is left
    /// by the far limit's fade (y), and how steeply it rises above the eye (z, for the colour behind it:
    /// the fog at and below the horizon shading into the sky's own over the sky band's rise).
    /// </summary>
    private const string FogMaths = """
        vec3 fog(vec3 toPoint)
        {
            float reach = length(toPoint);
            float d = reach * fogDensity;
            float left = clamp((fadeEnd - reach) / max(fadeEnd - fadeStart, 1e-4), 0.0, 1.0);
            return vec3(exp(-d * d), left, toPoint.y / max(length(toPoint.xz), 1e-4));
        }
        """;

    public static string Vertex(SceneVariant variant) => Header(variant) + VertexBody.Replace("FOG_MATHS", FogMaths, StringComparison.Ordinal);

    /// <summary>
    /// The fragment stage. Only the pictures cut out of their sheet (discard): cutting out keeps a software
    /// rasteriser from testing depth before shading, for every draw of that shader.
    /// </summary>
    public static string Fragment(SceneVariant variant) => Header(variant) + FragmentBody
        .Replace("FOG_MATHS", FogMaths, StringComparison.Ordinal)
        .Replace("RISE_TAN", SkyBand.RiseTan.ToString("0.000000", CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>The variant's switches; PAINTED: a pattern that paints the surface's colour before the light goes on.</summary>
    private static string Header(SceneVariant variant) =>
        $"#version 330\n#define PATTERN {(int)variant.Pattern}\n#define UNLIT {(variant.Unlit ? 1 : 0)}\n#define PIXEL_FOG {(variant.PixelFog ? 1 : 0)}\n"
        + $"#define PAINTED {(!variant.Unlit && variant.Pattern is SurfacePattern.Track or SurfacePattern.Windows or SurfacePattern.Sleepers ? 1 : 0)}\n";
}
