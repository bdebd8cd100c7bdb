using Ferrovane.Desktop.Overlays;
using Ferrovane.Desktop.Platform;
using Ferrovane.Desktop.Rendering;
using Ferrovane.Desktop.UI;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Services.Ads;

namespace Ferrovane.Desktop.Window;

/// <summary>Draws one frame in layers: the scene, the game's UI, banners, the focus highlight, a full-screen advert, the help screen, toasts.</summary>
public sealed class FramePainter : IDisposable
{
    private readonly ToastView toasts;

    public FramePainter(IDebugLog log, string fontFolder, ToastQueue toastQueue, AdScreen? ads)
    {
        Scene = new SceneRenderer(log);
        Ui = new UiRenderer(fontFolder, log);
        Ads = ads == null ? null : new AdOverlay(ads, Ui);
        toasts = new ToastView(toastQueue, Ui);
        Help = new HelpOverlay(Ui);
    }

    public SceneRenderer Scene { get; }
    public UiRenderer Ui { get; }
    public AdOverlay? Ads { get; }
    public HelpOverlay Help { get; }

    /// <summary>The Controls screen, drawn over everything but the toasts once the window has made it.</summary>
    public ControlsOverlay? Controls { get; set; }

    /// <summary>The Replays screen, drawn where the Controls screen is.</summary>
    public Replay.ReplaysOverlay? Replays { get; set; }

    /// <summary>Draws everything (inside BeginDrawing).</summary>
    public void Paint(GameHost host, CanvasLayout layout)
    {
        Scene.Draw(host, layout.WindowWidth, layout.WindowHeight);
        Ui.Prepare();
        var count = host.Ui.DrawOrder.Count;
        var dialog = UiLayers.ModalStart(host.Ui.DrawOrder);
        // With a dialog open, everything up to its shade goes under the banners, the dialog over them.
        var above = Math.Min(count, dialog + 1);
        Ui.Draw(host, layout, 0, above);
        if (Ads != null)
        {
            Ads.DrawBanners(layout);
            if (dialog == count)
            {
                // Banners are opaque; the controls under one that a click still reaches are drawn again on top of it.
                Ui.DrawAbove(host, layout, Ads.Covering);
            }
        }
        Ui.Draw(host, layout, above, count);
        Ui.DrawFocus(host, layout);
        Ads?.DrawFullScreen(layout);
        Help.Draw(layout);
        Controls?.Draw(layout);
        Replays?.Draw(layout);
        toasts.Draw(layout);
    }

    public void Dispose()
    {
        Ui.Dispose();
        Scene.Dispose();
    }
}
