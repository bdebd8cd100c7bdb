using Ferrovane.Engine.Services;
using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>The smaller texture the scene is drawn into below full quality; made again only when its size changes.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly IDebugLog log;
    private RenderTexture2D texture;

    public RenderTarget(IDebugLog log)
    {
        this.log = log;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public RenderTexture2D Texture => texture;

    /// <summary>Makes sure the texture has the size; false when raylib could not make it.</summary>
    public bool Ensure(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height && Raylib.IsRenderTextureValid(texture))
        {
            return true;
        }
        Release();
        texture = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(texture))
        {
            log.LogError($"render texture {width}x{height} could not be made; drawing at full size");
            Release();
            return false;
        }
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        Width = width;
        Height = height;
        return true;
    }

    private void Release()
    {
        if (texture.Id != 0)
        {
            Raylib.UnloadRenderTexture(texture);
        }
        texture = default;
        Width = 0;
        Height = 0;
    }

    public void Dispose() => Release();
}
