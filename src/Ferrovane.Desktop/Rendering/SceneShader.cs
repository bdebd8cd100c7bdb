using System.Globalization;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// The one scene shader: a directional light with ambient, squared-exponential distance fog, an unlit path,
/// faces flat-shaded whole from one vertex where the mesh says so (its second texture coordinate's x is 1),
/// and the surface patterns that stand in for detail built from vertices (far track, window bands). Lit
/// colours fade into what lies behind them towards the far limit (see <see cref="FarFade"/>).
/// </summary>
internal static class SceneShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform int pattern;
        uniform float sinkWithin;
        uniform vec3 viewPos;
        uniform int sheetColumns;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragWorld;
        out vec2 fragPattern;
        flat out vec4 faceColor;
        flat out vec3 faceNormal;
        flat out float faceFlat;

        // A picture's quad: spread from its foot across the view, and where its tile lies on the sheet.
        vec3 facing(vec3 foot, out vec2 tile)
        {
            vec2 toEye = viewPos.xz - (matModel * vec4(foot, 1.0)).xz;
            vec2 dir = toEye / max(length(toEye), 0.001);
            vec3 right = vec3(dir.y, 0.0, -dir.x);
            int index = int(vertexNormal.z + 0.5);
            float columns = float(max(sheetColumns, 1));
            vec2 corner = vec2((vertexNormal.x + 1.0) * 0.5, vertexNormal.y);
            tile = (vec2(float(index % max(sheetColumns, 1)), float(index / max(sheetColumns, 1))) + corner) / columns;
            return foot + right * vertexNormal.x * vertexTexCoord.x + vec3(0.0, vertexNormal.y * vertexTexCoord.y, 0.0);
        }

        void main()
        {
            vec3 position = vertexPosition;
            fragPattern = pattern == 0 ? vec2(0.0) : vertexTexCoord;
            float footDistance = pattern == 3 ? distance(vec2(-vertexTexCoord.x, vertexTexCoord.y), viewPos.xz)
                : distance((matModel * vec4(vertexPosition, 1.0)).xz, viewPos.xz);
            if (pattern == 4)
            {
                position = facing(vertexPosition, fragPattern);
            }
            vec4 world = matModel * vec4(position, 1.0);
            if (pattern == 1 && footDistance < sinkWithin)
            {
                position.y -= 2.0;
                world = matModel * vec4(position, 1.0);
            }
            fragWorld = world.xyz;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragColor = vertexColor;
            // A flat-shaded triangle's look is its last vertex's, taken whole.
            faceNormal = fragNormal;
            faceColor = vertexColor;
            faceFlat = vertexTexCoord2.x;
            bool hidden = (pattern == 3 && footDistance >= sinkWithin) || (pattern == 4 && footDistance < sinkWithin);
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
    private const string FragmentTemplate = """
        #version 330
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragWorld;
        in vec2 fragPattern;
        flat in vec4 faceColor;
        flat in vec3 faceNormal;
        flat in float faceFlat;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform float ambient;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 skyColor;
        uniform float fadeStart;
        uniform float fadeEnd;
        uniform vec3 viewPos;
        uniform int unlit;
        uniform int pattern;
        uniform sampler2D texture0;
        out vec4 finalColor;

        // What lies behind a point seen this way: the sky as the sky band paints it, the fog at and below
        // the horizon shading into the sky's own colour over the band's rise.
        vec3 behind(vec3 toPoint)
        {
            float rise = toPoint.y / max(length(toPoint.xz), 1e-4);
            return mix(fogColor, skyColor, clamp(rise / RISE_TAN, 0.0, 1.0));
        }

        // Gone into what lies behind it by the far limit, so the far plane cuts only what no longer shows.
        vec3 faded(vec3 c, vec3 toPoint, float reach)
        {
            float left = clamp((fadeEnd - reach) / max(fadeEnd - fadeStart, 1e-4), 0.0, 1.0);
            return mix(behind(toPoint), c, left);
        }

        float band(float distance, float halfWidth, float footprint)
        {
            return clamp((halfWidth - distance) / max(footprint, 1e-4) + 0.5, 0.0, 1.0);
        }

        vec3 sleepers(vec3 bed, vec2 p, vec2 w)
        {
            float across = abs(p.x);
            float phase = abs(fract(p.y / 0.55) - 0.5) * 0.55;
            float sleeper = band(phase, 0.07, w.y) * band(across, 0.42, w.x);
            sleeper = mix(sleeper, 0.2545 * band(across, 0.42, w.x), clamp(w.y / 0.275 - 0.5, 0.0, 1.0));
            return mix(bed, vec3(0.361, 0.275, 0.204), sleeper);
        }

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

        vec3 windows(vec3 wall, vec2 p, vec3 n)
        {
            float top = floor(p.x / 3.2 + 0.5) * 3.2;
            float across = abs(p.x - top) / 0.4;
            float t = (p.y - 1.05) / 3.2;
            float floorIndex = floor(t);
            if (abs(n.y) > 0.5 || across > 0.86 || t < 0.0 || floorIndex * 3.2 + 3.2 > top + 0.01)
            {
                return wall;
            }
            float w = fwidth(t);
            float glass = band(abs(fract(t) - 0.172), 0.172, w);
            glass = mix(glass, 0.344, clamp(w * 2.0 - 0.5, 0.0, 1.0));
            return mix(wall, vec3(0.412, 0.529, 0.627), glass);
        }

        void main()
        {
            bool faceted = faceFlat > 0.5;
            vec4 base = (faceted ? faceColor : fragColor) * colDiffuse;
            vec3 toPoint = fragWorld - viewPos;
            float reach = length(toPoint);
            float d = reach * fogDensity;
            float fog = clamp(exp(-d * d), 0.0, 1.0);
            PICTURES
            if (unlit == 1)
            {
                finalColor = base;
                return;
            }
            vec3 n = normalize(faceted ? faceNormal : fragNormal);
            if (pattern == 1)
            {
                base.rgb = track(base.rgb, fragPattern);
            }
            else if (pattern == 2)
            {
                base.rgb = windows(base.rgb, fragPattern, n);
            }
            else if (pattern == 5)
            {
                // Taken at the pixel's centre, as the rasteriser takes a sleeper built of vertices.
                base.rgb = sleepers(base.rgb, fragPattern, vec2(0.0));
            }
            float sun = max(dot(n, -lightDir), 0.0);
            float sky = 0.8 + 0.2 * n.y;
            vec3 lit = base.rgb * (vec3(ambient * sky) + (1.0 - ambient) * sun * lightColor);
            finalColor = vec4(faded(mix(fogColor, lit, fog), toPoint, reach), base.a);
        }
        """;

    private const string PictureBlock = """
            if (pattern == 4)
            {
                vec4 picture = texture(texture0, fragPattern);
                if (picture.a < 0.5)
                {
                    discard;
                }
                finalColor = vec4(faded(mix(fogColor, picture.rgb * base.rgb, fog), toPoint, reach), 1.0);
                return;
            }
        """;

    /// <summary>
    /// The fragment stage; with <paramref name="pictures"/> it also shows pictures, cut out of their sheet.
    /// Cutting out (discard) keeps a software rasteriser from testing depth before shading, for every draw of
    /// that shader, so the pictures have a shader of their own and everything else keeps the early test.
    /// </summary>
    public static string Fragment(bool pictures) => FragmentTemplate
        .Replace("PICTURES", pictures ? PictureBlock : "", StringComparison.Ordinal)
        .Replace("RISE_TAN", SkyBand.RiseTan.ToString("0.000000", CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
