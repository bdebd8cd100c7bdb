using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Scenes.UI;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// The advert controller's object: made once, kept across scene changes, with the native-ad panel on a
/// canvas above every screen. The panel sits inside the main menu's more-games and rate-us panels,
/// clear of their buttons.
/// </summary>
public static class AdsManagerBuilder
{
    public const string ObjectName = "AdsManager";
    public const int PanelSortOrder = 100;

    /// <summary>The area the native panel covers on the reference canvas.</summary>
    public static readonly RectF PanelRect = new(370, 268, 540, 212);

    /// <summary>
    /// The live controller of this scene's host, creating it (and its panel) when there is none. Call it
    /// first in a scene builder, so the controller starts before the screens that call it.
    /// </summary>
    public static AdsManager EnsureCreated(Scene scene)
    {
        if (Existing(scene) is { } live)
        {
            return live;
        }
        var root = scene.Create(ObjectName);
        root.SurvivesSceneChange = true;
        var ads = root.AddComponent<AdsManager>();
        BuildNativePanel(scene, root.Transform, ads);
        return ads;
    }

    /// <summary>The current instance when it lives in this scene, or one made earlier in the same build.</summary>
    private static AdsManager? Existing(Scene scene)
    {
        if (AdsManager.instance is { } current && !current.GameObject.Destroyed && current.GameObject.Scene == scene)
        {
            return current;
        }
        foreach (var ads in scene.FindComponents<AdsManager>())
        {
            if (!ads.GameObject.Destroyed)
            {
                return ads;
            }
        }
        return null;
    }

    private static void BuildNativePanel(Scene scene, Transform root, AdsManager ads)
    {
        var canvas = UiKit.Canvas(scene, "NativeAdCanvas", PanelSortOrder, root).Transform;
        var r = PanelRect;
        var panel = UiKit.Panel(scene, canvas, "NativePanelgo", r, Palette.Panel).GameObject;
        var p = panel.Transform;
        ads.NativePanelgo = panel;
        ads.imageicon = UiKit.Panel(scene, p, "Icon", new RectF(r.X + 12, r.Y + 12, 56, 56), Rgba.White);
        ads.icon = ads.imageicon.GameObject;
        ads.headlinetxt = UiKit.Text(scene, p, "Headline", new RectF(r.X + 80, r.Y + 10, 410, 32), "", 24f, TextAlign.Left, bold: true);
        ads.bodytxt = UiKit.Text(scene, p, "Body", new RectF(r.X + 80, r.Y + 44, 448, 36), "", 17f, TextAlign.Left, Palette.TextDim);
        ads.imageadchoice = UiKit.Panel(scene, p, "AdChoices", new RectF(r.X + r.W - 30, r.Y + 6, 24, 24), Rgba.White);
        ads.adchoicebtnobjectgo = ads.imageadchoice.GameObject;
        ads.imagemainbody = UiKit.Panel(scene, p, "MainImage", new RectF(r.X + 12, r.Y + 88, 260, 112), Rgba.White);
        var cta = UiKit.Button(scene, p, "CallToActionButton", new RectF(r.X + 300, r.Y + 140, 228, 56), "", null, color: Palette.Good);
        ads.calltoactionbtnobjectgo = cta.GameObject;
        ads.CallToActionText = UiKit.Text(scene, cta.Transform, "CallToActionText", cta.Rect, "", 24f, bold: true).GameObject;
        panel.SetActive(false);
    }
}
