/*
 * Holds the GLSL source that SceneMaterial.Load compiles. SceneMaterial finds the light, fog,
 * camera and unlit uniforms by name, so a name changed here must change there too.
 */
namespace Ferrovane.Desktop.Rendering;

/// <summary>The one scene shader: a directional light with ambient, squared-exponential distance fog, and an unlit path.</summary>
internal static class SceneShader
{
    /// <summary>
    /// raylib fills mvp, matModel and matNormal itself by these names. The normal goes in with w =
    /// 0, so moving an object does not bend its lighting.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragWorld;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Unlit pixels return before light and fog. Otherwise the ambient part runs from 0.6 on faces
    /// looking down to 1.0 on those looking up, and at distance times density 1.7308 exp(-d * d)
    /// leaves about 5 % of the lit colour.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragWorld;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform float ambient;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 viewPos;
        uniform int unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = fragColor * colDiffuse;
            if (unlit == 1)
            {
                finalColor = base;
                return;
            }
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -lightDir), 0.0);
            float sky = 0.8 + 0.2 * n.y;
            vec3 lit = base.rgb * (vec3(ambient * sky) + (1.0 - ambient) * sun * lightColor);
            float d = length(fragWorld - viewPos) * fogDensity;
            float fog = exp(-d * d);
            finalColor = vec4(mix(fogColor, lit, clamp(fog, 0.0, 1.0)), base.a);
        }
        """;
}
