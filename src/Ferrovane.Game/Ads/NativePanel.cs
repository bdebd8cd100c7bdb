using Ferrovane.Engine.Services;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Ads;

/// <summary>
/// The native ad: the network's handler only stores the ad and raises the flag; the frame step lays it into
/// the panel. The panel's scene objects are read when an ad is laid in, as the scene may wire them late.
/// </summary>
public sealed class NativePanel(IMobileAds ads, AdUnitSettings settings, AdOperations operations, IDebugLog log, Func<NativePanelView> view)
{
    // Written by the handler (possibly on a network thread), read by the frame step.
    private volatile INativeAd? nativeAd;
    private volatile bool unifiedNativeAdLoaded;

    public void OnShowNativeAd() => operations.Run(nameof(OnShowNativeAd), () =>
    {
        var unitId = settings.Get("NativeUnitId");
        if (unitId.Length == 0)
        {
            return;
        }
        var loader = ads.CreateNativeAdLoader(unitId);
        loader.Loaded += HandleUnifiedNativeAdLoaded;
        loader.Load(AdRequest.Empty);
    });

    public void Onnativehide() => operations.Run(nameof(Onnativehide), () =>
    {
        view().Panel?.SetActive(false);
        Interlocked.Exchange(ref nativeAd, null)?.Destroy();
    });

    /// <summary>Frame step: fills and shows the panel in the frame after an ad arrived.</summary>
    public void ShowDelivered()
    {
        if (!unifiedNativeAdLoaded)
        {
            return;
        }
        // Cleared before reading the ad, so an ad that arrives meanwhile is the one shown, now or next frame.
        unifiedNativeAdLoaded = false;
        if (nativeAd is not { } ad)
        {
            return;
        }
        var v = view();
        v.Panel?.SetActive(true);
        SetPicture(v.MainImage, ad.Images.Count > 0 ? ad.Images[0] : "");
        SetPicture(v.IconImage, ad.Icon);
        SetPicture(v.AdChoicesImage, ad.AdChoicesLogo);
        if (v.CallToActionText?.GetComponent<Label>() is { } cta)
        {
            cta.Text = ad.CallToAction ?? "";
        }
        SetText(v.Body, ad.Body);
        SetText(v.Headline, ad.Headline);
        RegisterAreas(ad, v);
    }

    private void HandleUnifiedNativeAdLoaded(INativeAd ad) => operations.Guard(nameof(HandleUnifiedNativeAdLoaded), () =>
    {
        log.Log("Unified Native ad loaded.");
        // An ad replaced before anyone closed it would keep its images forever.
        var replaced = Interlocked.Exchange(ref nativeAd, ad);
        unifiedNativeAdLoaded = true;
        if (replaced != null && !ReferenceEquals(replaced, ad))
        {
            replaced.Destroy();
        }
    });

    private static void RegisterAreas(INativeAd ad, NativePanelView v)
    {
        if (v.Icon != null)
        {
            ad.RegisterIconArea(v.Icon);
        }
        if (v.AdChoicesButton != null)
        {
            ad.RegisterAdChoicesArea(v.AdChoicesButton);
        }
        if (v.CallToActionButton != null)
        {
            ad.RegisterCallToActionArea(v.CallToActionButton);
        }
    }

    private static void SetPicture(Image? image, string? picture)
    {
        if (image != null)
        {
            image.Sprite = picture ?? "";
        }
    }

    private static void SetText(Label? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? "";
        }
    }
}
