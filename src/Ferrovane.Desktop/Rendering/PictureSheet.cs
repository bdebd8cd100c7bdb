using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.Services;
using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// The pictures of a scene's far scenery, drawn once into one texture: square tiles in a square grid, each
/// model seen from the side in the scene's light, framed by <see cref="PictureFrame"/> from its foot, on a
/// clear background. Mipmapped, so far pictures neither shimmer nor alias: the smaller sizes are made on
/// the CPU from the drawn picture, which on a software renderer is many times quicker than asking the driver.
/// </summary>
internal sealed class PictureSheet : IDisposable
{
    public const int Tile = 128;

    private Texture2D texture;

    private PictureSheet(Texture2D texture, int columns)
    {
        this.texture = texture;
        Columns = columns;
    }

    public Texture2D Texture => texture;

    /// <summary>Tiles a row (and rows in all): the quad's place in the list picks its tile.</summary>
    public int Columns { get; }

    public static PictureSheet? Draw(IReadOnlyList<MeshData> models, SceneMaterial material, SceneLook look, IDebugLog log)
    {
        var columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(models.Count)));
        var target = Raylib.LoadRenderTexture(columns * Tile, columns * Tile);
        if (!Raylib.IsRenderTextureValid(target))
        {
            log.LogError($"picture sheet {columns * Tile}x{columns * Tile} could not be made; far scenery is left out");
            return null;
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(96, 104, 92, 0));
        for (var i = 0; i < models.Count; i++)
        {
            Rlgl.Viewport(i % columns * Tile, i / columns * Tile, Tile, Tile);
            DrawModel(models[i], material, look, log);
        }
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(texture))
        {
            log.LogError("picture sheet could not be uploaded; far scenery is left out");
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new PictureSheet(texture, columns);
    }

    /// <summary>One model in its tile: an orthographic view from the side, as tall as the tile, from the foot up.</summary>
    private static void DrawModel(MeshData model, SceneMaterial material, SceneLook look, IDebugLog log)
    {
        var reach = PictureFrame.Reach(model);
        var eye = new Vector3(0f, reach, -10f * reach - 10f);
        var camera = new Camera3D(eye, new Vector3(0f, reach, 0f), Axes.Up, 2f * reach, CameraProjection.Orthographic);
        using var gpu = GpuMesh.Upload(model, log);
        Rlgl.SetClipPlanes(0.1f, 40f * reach + 40f);
        Raylib.BeginMode3D(camera);
        material.BeginFrame(look, eye, 0f, FarFade.None);
        foreach (var part in gpu.Parts)
        {
            Raylib.DrawMesh(part.Mesh, material.For(new SceneVariant(SurfacePattern.None, false, false), 0f, null, Rgba.White), Matrix4x4.Identity);
        }
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        if (texture.Id != 0)
        {
            Raylib.UnloadTexture(texture);
        }
        texture = default;
    }
}
