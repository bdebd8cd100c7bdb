using Ferrovane.Engine.Services.Ads;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Ads;

/// <summary>
/// The native ad: the handler only stores the ad and raises the flag; the frame step lays it into the panel,
/// which stays visible only while the main menu's panel that carries it is open.
/// </summary>
public sealed partial class AdsManager
{
    public void OnShowNativeAd() => Run(nameof(OnShowNativeAd), () =>
    {
        var unitId = Setting("NativeUnitId");
        if (unitId.Length == 0)
        {
            return;
        }
        var loader = Services.Ads.CreateNativeAdLoader(unitId);
        loader.Loaded += HandleUnifiedNativeAdLoaded;
        loader.Load(AdRequest.Empty);
    });

    public void Onnativehide() => Run(nameof(Onnativehide), () =>
    {
        NativePanelgo?.SetActive(false);
        Interlocked.Exchange(ref nativeAd, null)?.Destroy();
    });

    private void HandleUnifiedNativeAdLoaded(INativeAd ad)
    {
        try
        {
            Debug.Log("Unified Native ad loaded.");
            // An ad replaced before anyone closed it would keep its images forever.
            var replaced = Interlocked.Exchange(ref nativeAd, ad);
            unifiedNativeAdLoaded = true;
            if (replaced != null && !ReferenceEquals(replaced, ad))
            {
                replaced.Destroy();
            }
        }
        catch (Exception e)
        {
            Fail(nameof(HandleUnifiedNativeAdLoaded), e);
        }
    }

    /// <summary>Frame step: fills and shows the panel in the frame after an ad arrived.</summary>
    private void ShowDeliveredNativeAd()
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
        NativePanelgo?.SetActive(true);
        SetPicture(imagemainbody, ad.Images.Count > 0 ? ad.Images[0] : "");
        SetPicture(imageicon, ad.Icon);
        SetPicture(imageadchoice, ad.AdChoicesLogo);
        if (CallToActionText?.GetComponent<Label>() is { } cta)
        {
            cta.Text = ad.CallToAction ?? "";
        }
        SetText(bodytxt, ad.Body);
        SetText(headlinetxt, ad.Headline);
        RegisterAreas(ad);
    }

    private void RegisterAreas(INativeAd ad)
    {
        if (icon != null)
        {
            ad.RegisterIconArea(icon);
        }
        if (adchoicebtnobjectgo != null)
        {
            ad.RegisterAdChoicesArea(adchoicebtnobjectgo);
        }
        if (calltoactionbtnobjectgo != null)
        {
            ad.RegisterCallToActionArea(calltoactionbtnobjectgo);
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
