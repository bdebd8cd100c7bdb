using Ferrovane.Desktop.Overlays;
using Ferrovane.Desktop.Platform;
using Ferrovane.Desktop.Rendering;
using Ferrovane.Desktop.Ui;
using Ferrovane.Engine;
using Ferrovane.Services.Ads;

namespace Ferrovane.Desktop.Window;

/// <summary>Draws one frame in layers: the scene, the game's UI, banners, a full-screen advert, toasts.</summary>
public sealed class FramePainter : IDisposable
{
    private readonly ToastView toasts;

    public FramePainter(IDebugLog log, string fontFolder, ToastQueue toastQueue, AdScreen? ads)
    {
        Scene = new SceneRenderer(log);
        Ui = new UiRenderer(fontFolder, log);
        Ads = ads == null ? null : new AdOverlay(ads, Ui);
        toasts = new ToastView(toastQueue, Ui);
    }

    public SceneRenderer Scene { get; }
    public UiRenderer Ui { get; }
    public AdOverlay? Ads { get; }

    /// <summary>Draws everything (inside BeginDrawing).</summary>
    public void Paint(GameHost host, CanvasLayout layout)
    {
        Scene.Draw(host, layout.WindowWidth, layout.WindowHeight);
        Ui.Prepare(host.Graphics.TextureLimit);
        Ui.Draw(host, layout);
        if (Ads != null)
        {
            // Banners never hide the game's controls: those under a banner are drawn again on top of it.
            Ads.DrawBanners(layout);
            Ui.DrawAbove(host, layout, Ads.Covering);
            Ads.DrawFullScreen(layout);
        }
        toasts.Draw(layout);
    }

    public void Dispose()
    {
        Ui.Dispose();
        Scene.Dispose();
    }
}
