using Ferrovane.Engine.Services;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>
/// The regular and bold UI fonts, rasterised at a size that stays sharp on large windows. The texture
/// limit is for the 3D picture only: text is always drawn at the window's own resolution, so the fonts
/// are loaded once, at full size, whatever the graphics setting.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private const int FullSize = 64;
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly IDebugLog log;
    private readonly string folder;
    private Font regular;
    private Font bold;
    private bool regularOwned;
    private bool boldOwned;
    private bool loaded;

    public FontSet(string folder, IDebugLog log)
    {
        this.folder = folder;
        this.log = log;
    }

    public Font Regular => regular;
    public Font Bold => bold;

    public void Prepare()
    {
        if (loaded)
        {
            return;
        }
        (regular, regularOwned) = Load("DejaVuSans.ttf", FullSize);
        (bold, boldOwned) = Load("DejaVuSans-Bold.ttf", FullSize);
        loaded = true;
    }

    private (Font Font, bool Owned) Load(string file, int size)
    {
        var path = Path.Combine(folder, file);
        if (File.Exists(path))
        {
            var font = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return (font, true);
            }
            log.LogError($"font {path} could not be loaded; using the built-in font");
        }
        else
        {
            log.LogError($"font {path} is missing; using the built-in font");
        }
        return (Raylib.GetFontDefault(), false);
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }
        for (var c = 160; c <= 255; c++)
        {
            list.Add(c);
        }
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2605]);
        return list.ToArray();
    }

    private void Release()
    {
        if (regularOwned)
        {
            Raylib.UnloadFont(regular);
        }
        if (boldOwned)
        {
            Raylib.UnloadFont(bold);
        }
        regularOwned = boldOwned = false;
    }

    public void Dispose() => Release();
}
