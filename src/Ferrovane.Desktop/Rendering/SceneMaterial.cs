using System.Numerics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.Services;
using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// The material every scene mesh is drawn with, and the scene shader's variants it switches between (each
/// compiled the first time a draw needs it). It owns the shaders: unloading the material unloads them too.
/// A variant that does not compile is drawn with raylib's plain vertex-colour shader, so the game stays playable.
/// </summary>
internal sealed unsafe class SceneMaterial : IDisposable
{
    private readonly IDebugLog log;
    private readonly SceneProgram?[] programs = new SceneProgram?[SceneVariant.Count];
    private readonly bool[] failed = new bool[SceneVariant.Count];
    private readonly Texture2D plain;
    private readonly Shader plainShader;
    private SceneFrame frame;
    private int stamp;
    private uint currentSheet;
    private Material material;
    private bool disposed;

    private SceneMaterial(IDebugLog log, Material material)
    {
        this.log = log;
        this.material = material;
        plain = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        plainShader = material.Shader;
        currentSheet = plain.Id;
    }

    public static SceneMaterial Load(IDebugLog log)
    {
        var material = Raylib.LoadMaterialDefault();
        if (!Raylib.IsMaterialValid(material))
        {
            log.LogError("scene material is not valid");
        }
        return new SceneMaterial(log, material);
    }

    /// <summary>The light, fog and sky of the draws that follow, the fade at the view's end and the eye (all in raylib's space).</summary>
    public void BeginFrame(SceneLook look, Vector3 eye, float fog, FarFade fade)
    {
        frame = SceneFrame.Of(look, eye, fog, fade);
        stamp++;
    }

    /// <summary>
    /// The material set up for the next draw: the shader's variant, how near the eye its vertices sink out
    /// of sight, the picture sheet it shows (null: none) and its tint.
    /// </summary>
    public Material For(SceneVariant variant, float sink, PictureSheet? sheet, Rgba tint)
    {
        var program = Program(variant);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(tint.R, tint.G, tint.B, tint.A);
        var texture = sheet?.Texture ?? plain;
        if (texture.Id != currentSheet)
        {
            currentSheet = texture.Id;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        }
        if (program == null)
        {
            material.Shader = plainShader;
            return material;
        }
        material.Shader = program.Shader;
        program.SetFrame(stamp, frame);
        program.SetSink(sink);
        program.SetColumns(sheet?.Columns ?? 1);
        return material;
    }

    private SceneProgram? Program(SceneVariant variant)
    {
        var i = variant.Index;
        if (programs[i] == null && !failed[i])
        {
            programs[i] = SceneProgram.Load(variant);
            if (programs[i] == null)
            {
                failed[i] = true;
                log.LogError($"scene shader ({variant}) did not compile; drawing it without light and fog");
            }
        }
        return programs[i];
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        foreach (var program in programs)
        {
            program?.Unload();
        }
        // The sheets and the shaders are unloaded by their owners: the material frees only what is its own.
        material.Shader = plainShader;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = plain;
        Raylib.UnloadMaterial(material);
    }
}
