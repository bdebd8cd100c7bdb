/*
 * Builds the train recommendation dialog once, hidden, and hands its changeable parts to the given
 * Levels1. Build puts the shade, frame, title and buttons under one root and calls TrainPicture
 * for each of the four trains on offer. After that Levels1 is in charge: the buttons call its
 * methods, and it holds the root, the picture groups, the price labels and the select and buy
 * buttons.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Scenes;

/// <summary>Mission selection's recommendation panel: the recommended train's picture, select or buy, carry on, close.</summary>
internal static class RecommendationPanel
{
    public static void Build(Scene scene, Transform canvas, Levels1 levels)
    {
        var layer = UiKit.Canvas(scene, "PanelLayer", 10, canvas);
        var root = UiKit.Group(scene, layer.Transform, "TrainRecommendation").Transform;
        levels.TrainRecommendation = root.GameObject;
        UiKit.Panel(scene, root, "RecommendationShade", new RectF(0, 0, 1280, 720), Palette.Shade).CornerRadius = 0f;
        UiKit.Panel(scene, root, "RecommendationFrame", new RectF(330, 120, 620, 480), Palette.Panel);
        UiKit.Text(scene, root, "RecommendationTitle", new RectF(330, 136, 620, 50), "A stronger train is recommended", 32f, bold: true);
        // Both arrays share one index, entry i standing for showroom position i + 1, so their
        // lengths and the loop bound must change together.
        levels.TrainImages = new GameObject[4];
        levels.TrainPrices = new Label[4];
        for (var entry = 0; entry < 4; entry++)
        {
            (levels.TrainImages[entry], levels.TrainPrices[entry]) = TrainPicture(scene, root, entry);
        }
        // Select and buy fill the same rectangle, so only one of them should be active at a time.
        // Both are left active here, and Levels1 gets their objects to switch.
        levels.SelectBtn = UiKit.Button(scene, root, "SelectBtn", new RectF(370, 468, 260, 58), "Drive it", levels.SelectBtnRecommendedPanel, Key.Enter, Palette.Good).GameObject;
        levels.BuyByCash = UiKit.Button(scene, root, "BuyByCash", new RectF(370, 468, 260, 58), "Buy it", levels.BuyByCashMethod, Key.B, Palette.ButtonWarm, sprite: "coin").GameObject;
        UiKit.Button(scene, root, "RecommendationDeny", new RectF(650, 468, 260, 58), "Keep my train", levels.RecommendationDeny, Key.K);
        UiKit.Button(scene, root, "BackfromRecommendation", new RectF(530, 540, 220, 44), "Close", levels.BackfromRecommendation, Key.Escape);
        // Hiding the root hides everything built under it, whatever the children's own active
        // state.
        root.GameObject.SetActive(false);
    }

    /// <summary>Entry 0 shows the train of "Train2Purchased" (showroom position 1), up to entry 3 for "Train5Purchased".</summary>
    private static (GameObject Group, Label Price) TrainPicture(Scene scene, Transform root, int entry)
    {
        var train = TrainTable.AtPosition(entry + 1);
        var group = UiKit.Group(scene, root, "TrainImage" + entry).Transform;
        UiKit.Panel(scene, group, "TrainImagePicture" + entry, new RectF(490, 196, 300, 150), Rgba.White, sprite: TrainSelectionUi.Picture(entry + 1));
        UiKit.Text(scene, group, "TrainImageName" + entry, new RectF(330, 352, 620, 40), train.Name, 28f, color: Palette.Accent, bold: true);
        var price = UiKit.Text(scene, group, "TrainImagePrice" + entry, new RectF(330, 394, 620, 34), TrainRecommendationOffer.PriceText(train), 24f, color: Palette.TextDim);
        // The four groups lie on top of each other, so each starts hidden and showing one means
        // hiding the rest.
        group.GameObject.SetActive(false);
        return (group.GameObject, price);
    }
}
