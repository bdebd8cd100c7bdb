/*
 * Lays out the showroom screen on one canvas and hands the pieces to the TrainSelection component,
 * which owns the state and supplies nearly every click handler. Build is the entry point: it sizes
 * the per-position arrays from TrainTable.Count, fills them in a loop, then adds the buy buttons,
 * browsing, messages and the confirmation panel. Array index, showroom position and TrainTable
 * position are the same zero-based number throughout. Order matters, because the buy buttons hang
 * on choose buttons already made, and the confirmation panel collects the buttons made before it.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// The showroom's interface: name plate, details panel and choose button per position, the buy
/// buttons standing over the choose buttons of trains not yet owned, browsing, balance and messages.
/// </summary>
internal static class TrainSelectionUi
{
    /// <summary>
    /// Shared by the choose and buy buttons of all positions, so a buy button covers its choose
    /// button exactly.
    /// </summary>
    private static readonly RectF ChooseRect = new(490, 600, 300, 76);

    /// <summary>The picture of the train at a showroom position, as the trains file names it.</summary>
    public static string Picture(int position) => TrainTable.AtPosition(position).Picture;

    /// <summary>
    /// Expects a TrainSelection whose handlers can already be bound as delegates; the horn handler
    /// comes from the separate shots component instead.
    /// </summary>
    public static void Build(Scene scene, TrainSelection selection, TrainSelectionCam shots)
    {
        var canvas = UiKit.Canvas(scene, "Canvas");
        selection.Canvas = canvas;
        var t = canvas.Transform;
        TopBar(scene, t, selection);
        var count = TrainTable.Count;
        // The arrays must exist before the loop: SpecsPanel writes its price label straight into
        // PriceTexts, while the other three are filled from return values.
        selection.Names = new GameObject[count];
        selection.Specs = new GameObject[count];
        selection.Selectbtns = new GameObject[count];
        selection.PriceTexts = new Label[count];
        for (var i = 0; i < count; i++)
        {
            selection.Names[i] = NamePlate(scene, t, i);
            selection.Specs[i] = SpecsPanel(scene, t, selection, i);
            selection.Selectbtns[i] = ChooseButton(scene, t, selection, i);
        }
        // Must follow the loop, since each buy button takes its parent from Selectbtns.
        BuyButtons(scene, selection);
        Browse(scene, t, selection);
        UiKit.Button(scene, t, "WatchVideoButton", new RectF(24, 624, 300, 56), "Video  +100 $$", selection.WatchVideo, Key.V, Palette.ButtonWarm, sprite: "video");
        UiKit.Button(scene, t, "HornButton", new RectF(1016, 624, 240, 56), "Horn", shots.PlayHorn, Key.H, sprite: "horn");
        selection.Toast = Message(scene, t, "Toast", new RectF(440, 150, 400, 60), "Reward received: +100 $$", Palette.Good);
        selection.LockText = Message(scene, t, "LockText", new RectF(440, 520, 400, 60), "Not enough cash for this train", Palette.Bad);
        selection.Confirmation = ConfirmationPanel(scene, t, selection);
    }

    /// <summary>Made last, so it lies over the whole screen: nothing under it can be clicked or keyed while it asks.</summary>
    private static ConfirmationViews ConfirmationPanel(Scene scene, Transform t, TrainSelection selection)
    {
        // Taken as an array before the panel's own buttons exist, so Buy and Cancel are not in the
        // list passed to ConfirmationViews.
        var under = scene.FindComponents<Button>().ToArray();
        // The veil is the parent of the question panel, texts and both buttons, so switching this
        // one object shows or hides the whole dialog.
        var veil = UiKit.Panel(scene, t, "PurchaseConfirm", new RectF(0, 0, 1280, 720), new Rgba(10, 14, 24, 170));
        veil.CornerRadius = 0f;
        var v = veil.Transform;
        UiKit.Panel(scene, v, "PurchaseConfirmPanel", new RectF(390, 220, 500, 250), Palette.Panel);
        // Both texts start empty and are handed over in ConfirmationViews, because the wording
        // depends on the train being bought.
        var question = UiKit.Text(scene, v, "PurchaseQuestion", new RectF(400, 240, 480, 50), "", 28f, bold: true);
        var after = UiKit.Text(scene, v, "PurchaseBalanceAfter", new RectF(400, 300, 480, 40), "", 24f, color: Palette.Accent);
        UiKit.Button(scene, v, "ConfirmPurchase", new RectF(420, 380, 210, 64), "Buy", selection.ConfirmPurchase, Key.Enter, Palette.Good, sprite: "coin");
        UiKit.Button(scene, v, "CancelPurchase", new RectF(650, 380, 210, 64), "Cancel", selection.CancelPurchase, Key.Backspace);
        veil.GameObject.SetActive(false);
        return new ConfirmationViews(veil.GameObject, question, after, under);
    }

    private static void TopBar(Scene scene, Transform t, TrainSelection selection)
    {
        // The top banner takes the middle of the top edge, so the title sits under the menu button.
        UiKit.Text(scene, t, "Title", new RectF(24, 86, 400, 44), "Choose your train", 30f, TextAlign.Left, bold: true);
        UiKit.Button(scene, t, "MenuButton", new RectF(24, 24, 170, 52), "Menu", selection.backtomenu, Key.Backspace);
        selection.PrizeMoneyText = UiKit.Balance(scene, t, 24);
    }

    /// <summary>
    /// The text uses the same rectangle as its parent plate: child rectangles are given in canvas
    /// coordinates, not relative to the parent.
    /// </summary>
    private static GameObject NamePlate(Scene scene, Transform t, int position)
    {
        var plate = UiKit.Panel(scene, t, "Name" + position, new RectF(420, 64, 440, 56), Palette.PanelDark);
        UiKit.Text(scene, plate.Transform, "NameText" + position, new RectF(420, 64, 440, 56), TrainTable.AtPosition(position).Name, 30f, color: Palette.Accent, bold: true);
        // Only position 0 starts with its plate visible, whereas details panels and choose buttons
        // all start hidden.
        plate.GameObject.SetActive(position == 0);
        return plate.GameObject;
    }

    private static GameObject SpecsPanel(Scene scene, Transform t, TrainSelection selection, int position)
    {
        var train = TrainTable.AtPosition(position);
        var panel = UiKit.Panel(scene, t, "Specs" + position, new RectF(840, 150, 310, 330), Palette.PanelDark);
        var p = panel.Transform;
        UiKit.Panel(scene, p, "SpecsPicture" + position, new RectF(856, 166, 278, 130), Rgba.White, sprite: Picture(position));
        UiKit.Text(scene, p, "SpecsName" + position, new RectF(856, 316, 280, 40), train.Name, 28f, TextAlign.Left, bold: true);
        // The label is kept in PriceTexts so that the price line can be rewritten after the panel
        // is built.
        selection.PriceTexts[position] = UiKit.Text(scene, p, "SpecsPrice" + position, new RectF(856, 360, 280, 34), ShowroomPurchases.PriceText(train), 24f, TextAlign.Left, Palette.Accent);
        // Positions count from zero, so with five trains position 0 reads "Train 1 of 5".
        UiKit.Text(scene, p, "SpecsPlace" + position, new RectF(856, 400, 280, 30), $"Train {position + 1} of {TrainTable.Count}", 20f, TextAlign.Left, Palette.TextDim);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static GameObject ChooseButton(Scene scene, Transform t, TrainSelection selection, int position)
    {
        // The first five positions have handlers of their own; later ones share ChoosePosition
        // through a lambda holding their number, so position 5 calls ChoosePosition(5).
        Action choose = position switch
        {
            0 => selection.train01selected,
            1 => selection.train02selected,
            2 => selection.train03selected,
            3 => selection.train04selected,
            4 => selection.train05selected,
            _ => () => selection.ChoosePosition(position),
        };
        var button = UiKit.Button(scene, t, "Select" + position, ChooseRect, ShowroomPurchases.DriveText, choose, Key.Enter, Palette.Good);
        button.FontSize = 28f;
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>Each buy button sits over its position's choose button (a child of it, drawn on top and taking its key) until the train is owned.</summary>
    private static void BuyButtons(Scene scene, TrainSelection selection)
    {
        // Position 0 gets no buy button. Positions 1 to 4 are built unconditionally, so the table
        // must hold at least five trains or the Selectbtns lookup goes out of range.
        selection.PurchasedLockbtn1 = BuyButton(scene, selection, 1);
        selection.PurchasedLockbtn2 = BuyButton(scene, selection, 2);
        selection.PurchasedLockbtn3 = BuyButton(scene, selection, 3);
        selection.PurchasedLockbtn4 = BuyButton(scene, selection, 4);
        // Covers positions from 5 up: seven trains give Range(5, 2), positions 5 and 6. With
        // exactly five the count is 0 and the array is empty.
        selection.MorePurchasedLockbtns = [.. Enumerable.Range(5, Math.Max(0, TrainTable.Count - 5)).Select(p => BuyButton(scene, selection, p))];
    }

    /// <summary>The click asks for confirmation first; the confirmation then buys as the position's PurchaseTrain handler does.</summary>
    private static GameObject BuyButton(Scene scene, TrainSelection selection, int position)
    {
        var price = TrainTable.AtPosition(position).Price;
        // As a child of the choose button, it stays hidden while that button is inactive, even
        // though its own object is left active.
        var button = UiKit.Button(scene, selection.Selectbtns[position].Transform, "PurchasedLockbtn" + position, ChooseRect, $"Buy for {price} $$", () => selection.AskPurchase(position), Key.Enter, Palette.ButtonWarm.WithAlpha(255), sprite: "coin");
        button.FontSize = 28f;
        return button.GameObject;
    }

    private static void Browse(Scene scene, Transform t, TrainSelection selection)
    {
        var back = UiKit.Button(scene, t, "btnback", new RectF(24, 320, 84, 84), "<", selection.backbtn, Key.Left);
        back.FontSize = 44f;
        // The caption is only an arrow sign, so the action gets a readable name.
        back.ActionName = "Previous train";
        var next = UiKit.Button(scene, t, "btnnext", new RectF(1172, 320, 84, 84), ">", selection.nextbtn, Key.Right);
        next.FontSize = 44f;
        next.ActionName = "Next train";
        selection.btnback = back.GameObject;
        selection.btnnext = next.GameObject;
    }

    private static GameObject Message(Scene scene, Transform t, string name, RectF rect, string text, Rgba color)
    {
        var panel = UiKit.Panel(scene, t, name, rect, color);
        // Lets the pointer through to whatever lies beneath while the message is showing.
        panel.BlocksPointer = false;
        UiKit.Text(scene, panel.Transform, name + "Text", rect, text, 26f, bold: true);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
