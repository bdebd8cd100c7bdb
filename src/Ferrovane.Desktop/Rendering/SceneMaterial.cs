using System.Numerics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.Services;
using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// The material every scene mesh is drawn with. It owns the scene shader: unloading the material
/// unloads the shader too. If the shader does not compile the meshes are drawn with raylib's plain
/// vertex-colour shader, so the game stays playable.
/// </summary>
internal sealed unsafe class SceneMaterial : IDisposable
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
    private readonly int unlit;
    private readonly int pattern;
    private readonly int sinkWithin;
    private readonly int sheetColumns;
    private readonly Texture2D plain;
    private uint currentSheet;
    private int currentUnlit = -1;
    private int currentPattern = -1;
    private float currentSink = -1f;
    private Material material;
    private bool disposed;

    private SceneMaterial(Material material, bool lit)
    {
        this.material = material;
        IsLit = lit;
        var s = material.Shader;
        lightDir = Raylib.GetShaderLocation(s, "lightDir");
        lightColor = Raylib.GetShaderLocation(s, "lightColor");
        ambient = Raylib.GetShaderLocation(s, "ambient");
        fogColor = Raylib.GetShaderLocation(s, "fogColor");
        fogDensity = Raylib.GetShaderLocation(s, "fogDensity");
        skyColor = Raylib.GetShaderLocation(s, "skyColor");
        fadeStart = Raylib.GetShaderLocation(s, "fadeStart");
        fadeEnd = Raylib.GetShaderLocation(s, "fadeEnd");
        viewPos = Raylib.GetShaderLocation(s, "viewPos");
        unlit = Raylib.GetShaderLocation(s, "unlit");
        pattern = Raylib.GetShaderLocation(s, "pattern");
        sinkWithin = Raylib.GetShaderLocation(s, "sinkWithin");
        sheetColumns = Raylib.GetShaderLocation(s, "sheetColumns");
        plain = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        currentSheet = plain.Id;
    }

    public Material Material => material;

    /// <summary>False when the scene shader failed and the plain shader stands in.</summary>
    public bool IsLit { get; }

    /// <param name="pictures">The material for the pictures of far scenery (their shader cuts them out of the sheet).</param>
    public static SceneMaterial Load(IDebugLog log, bool pictures = false)
    {
        var material = Raylib.LoadMaterialDefault();
        var shader = Raylib.LoadShaderFromMemory(SceneShader.Vertex, SceneShader.Fragment(pictures));
        var ok = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (ok)
        {
            material.Shader = shader;
        }
        else
        {
            log.LogError("scene shader did not compile; drawing without light and fog");
        }
        if (!Raylib.IsMaterialValid(material))
        {
            log.LogError("scene material is not valid");
        }
        return new SceneMaterial(material, ok);
    }

    /// <summary>Per-frame values: the scene's light, fog and sky, the fade at the view's end and the camera position (all in raylib's space).</summary>
    public void SetFrame(SceneLook look, Vector3 cameraPosition, float fog, FarFade fade)
    {
        if (!IsLit)
        {
            return;
        }
        var s = material.Shader;
        var dir = Vector3.Normalize(RenderSpace.Direction(look.LightDirection));
        Raylib.SetShaderValue(s, lightDir, &dir, ShaderUniformDataType.Vec3);
        var light = Rgb(look.Light);
        Raylib.SetShaderValue(s, lightColor, &light, ShaderUniformDataType.Vec3);
        var amb = Math.Clamp(look.Ambient, 0f, 1f);
        Raylib.SetShaderValue(s, ambient, &amb, ShaderUniformDataType.Float);
        var fogRgb = Rgb(look.Fog);
        Raylib.SetShaderValue(s, fogColor, &fogRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, fogDensity, &fog, ShaderUniformDataType.Float);
        var skyRgb = Rgb(look.Sky);
        Raylib.SetShaderValue(s, skyColor, &skyRgb, ShaderUniformDataType.Vec3);
        var (start, end) = float.IsFinite(fade.End) ? (fade.Start, fade.End) : (float.MaxValue, float.MaxValue);
        Raylib.SetShaderValue(s, fadeStart, &start, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, fadeEnd, &end, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, viewPos, &cameraPosition, ShaderUniformDataType.Vec3);
    }

    public void SetUnlit(bool value)
    {
        var v = value ? 1 : 0;
        if (!IsLit || v == currentUnlit)
        {
            return;
        }
        currentUnlit = v;
        Raylib.SetShaderValue(material.Shader, unlit, &v, ShaderUniformDataType.Int);
    }

    /// <summary>The surface pattern of the next draws, and how near the eye their vertices sink out of sight.</summary>
    public void SetPattern(SurfacePattern value, float sink)
    {
        if (!IsLit)
        {
            return;
        }
        var v = (int)value;
        if (v != currentPattern)
        {
            currentPattern = v;
            Raylib.SetShaderValue(material.Shader, pattern, &v, ShaderUniformDataType.Int);
        }
        if (sink != currentSink)
        {
            currentSink = sink;
            Raylib.SetShaderValue(material.Shader, sinkWithin, &sink, ShaderUniformDataType.Float);
        }
    }

    /// <summary>The picture sheet the next draws show (null: none, the plain white texture), and its tiles a row.</summary>
    public void SetSheet(PictureSheet? sheet)
    {
        var texture = sheet?.Texture ?? plain;
        if (!IsLit || texture.Id == currentSheet)
        {
            return;
        }
        currentSheet = texture.Id;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        var columns = sheet?.Columns ?? 1;
        Raylib.SetShaderValue(material.Shader, sheetColumns, &columns, ShaderUniformDataType.Int);
    }

    /// <summary>Forgets the cached uniforms so the next SetUnlit and SetPattern write them (the shader was re-enabled elsewhere).</summary>
    public void BeginFrame()
    {
        currentUnlit = currentPattern = -1;
        currentSink = -1f;
    }

    public void SetTint(Rgba tint) => material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(tint.R, tint.G, tint.B, tint.A);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        Raylib.UnloadMaterial(material);
    }

    private static Vector3 Rgb(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
