using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// One compiled variant of the scene shader and where its uniforms are. A program keeps its uniforms' values
/// between draws, so each is written only when it changes: the frame's light and fog once a frame, on the
/// first draw that uses the program.
/// </summary>
internal sealed unsafe class SceneProgram
{
    private readonly int lightDir;
    private readonly int lightColor;
    private readonly int ambient;
    private readonly int fogColor;
    private readonly int fogDensity;
    private readonly int skyColor;
    private readonly int fadeStart;
    private readonly int fadeEnd;
    private readonly int viewPos;
    private readonly int sinkWithin;
    private readonly int sheetColumns;
    private int frame = -1;
    private float sink = float.NaN;
    private int columns = -1;

    private SceneProgram(Shader shader)
    {
        Shader = shader;
        lightDir = Raylib.GetShaderLocation(shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
        skyColor = Raylib.GetShaderLocation(shader, "skyColor");
        fadeStart = Raylib.GetShaderLocation(shader, "fadeStart");
        fadeEnd = Raylib.GetShaderLocation(shader, "fadeEnd");
        viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        sinkWithin = Raylib.GetShaderLocation(shader, "sinkWithin");
        sheetColumns = Raylib.GetShaderLocation(shader, "sheetColumns");
    }

    public Shader Shader { get; }

    /// <summary>The variant compiled, or null when it does not compile.</summary>
    public static SceneProgram? Load(SceneVariant variant)
    {
        var shader = Raylib.LoadShaderFromMemory(SceneShader.Vertex(variant), SceneShader.Fragment(variant));
        return Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault() ? new SceneProgram(shader) : null;
    }

    /// <summary>Writes the frame's values unless they are written already (the stamp names the frame).</summary>
    public void SetFrame(int stamp, SceneFrame values)
    {
        if (stamp == frame)
        {
            return;
        }
        frame = stamp;
        var s = Shader;
        Raylib.SetShaderValue(s, lightDir, &values.LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, lightColor, &values.Light, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, ambient, &values.Ambient, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, fogColor, &values.Fog, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, fogDensity, &values.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, skyColor, &values.Sky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, fadeStart, &values.FadeStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, fadeEnd, &values.FadeEnd, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, viewPos, &values.Eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>How near the eye the next draws' vertices sink out of sight (or are hidden).</summary>
    public void SetSink(float value)
    {
        if (value != sink && sinkWithin >= 0)
        {
            sink = value;
            Raylib.SetShaderValue(Shader, sinkWithin, &value, ShaderUniformDataType.Float);
        }
    }

    /// <summary>Tiles a row of the picture sheet the next draws show.</summary>
    public void SetColumns(int value)
    {
        if (value != columns && sheetColumns >= 0)
        {
            columns = value;
            Raylib.SetShaderValue(Shader, sheetColumns, &value, ShaderUniformDataType.Int);
        }
    }

    public void Unload() => Raylib.UnloadShader(Shader);
}
