namespace Ferrovane.Engine.Core;

/// <summary>Quality preset (0..5) and texture limit (levels skipped) that the window applies to what it draws.</summary>
public sealed class GraphicsSettings
{
    public int QualityLevel { get; set; } = 5;
    public int TextureLimit { get; set; }

    /// <summary>Share of the window's width and height the 3D view is drawn at (0.5 to 1); the interface is always drawn at full size.</summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>The window sets <see cref="RenderScale"/> itself, lower while frames run over their time and back up when they leave room.</summary>
    public bool AutoRenderScale { get; set; }

    /// <summary>The player's frame-rate cap as stored (see the settings' frame-rate row): 0 not chosen, else frames a second or a named choice.</summary>
    public int FrameRateCap { get; set; }

    /// <summary>Samples per pixel the window was opened with (0: no multisampling); fixed until the next start.</summary>
    public int Multisampling { get; set; }
}
