/*
 * Builds the pop-up panels of the main menu and hands their roots to the MainMenus object, whose
 * methods most of the buttons call. Each full panel starts from Frame, which puts shade, frame and
 * title under one root, so switching that root shows or hides the whole panel. The settings panel
 * is put together from rows; smoothing, resolution and frame rate each have their own component on
 * the row's object, which handles the row's clicks. Rects are in 1280 by 720 canvas units even for
 * nested elements, so moving a panel means moving its contents too.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes.UI;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// The main menu's panels over the menu column: settings, exit, privacy, more games, rate us, and the reward
/// message. The more-games and rate-us frames leave room for the advert controller's native panel between text and buttons.
/// </summary>
internal static class MainMenuPanels
{
    /// <summary>
    /// The menu object must exist before this call, since the buttons bind its methods at once.
    /// Nothing here hides a panel; that is left to the holder of the roots.
    /// </summary>
    public static void Build(Scene scene, Transform canvas, MainMenus menu)
    {
        var layer = UiKit.Canvas(scene, "PanelLayer", 10, canvas);
        var t = layer.Transform;
        // Settings returns nothing because it has many references to hand over and sets them on
        // the menu itself; the others return just their root.
        Settings(scene, t, menu);
        menu.ExitPanels = Exit(scene, t, menu);
        menu.PrivacyPolicyPanel = Privacy(scene, t, menu);
        menu.MoreGamesPanel = MoreGames(scene, t, menu);
        menu.RateUsPanel = RateUs(scene, t, menu);
        // Built last, so the message lies over the panels instead of under a shade.
        menu.Toast = Toast(scene, t);
    }

    /// <summary>A named panel root with a shade that catches the pointer, a frame and a title.</summary>
    private static Transform Frame(Scene scene, Transform layer, string name, RectF frame, string title)
    {
        var root = UiKit.Group(scene, layer, name).Transform;
        // The shade comes first, to lie behind the frame, and spans the whole canvas, so clicks
        // beside the frame do not reach the menu. Its corners are square because rounded ones
        // would leave the screen's corners unshaded.
        UiKit.Panel(scene, root, name + "Shade", new RectF(0, 0, 1280, 720), Palette.Shade).CornerRadius = 0f;
        UiKit.Panel(scene, root, name + "Frame", frame, Palette.Panel);
        UiKit.Text(scene, root, name + "Title", new RectF(frame.X, frame.Y + 16, frame.W, 50), title, 36f, bold: true);
        return root;
    }

    private static void Settings(Scene scene, Transform layer, MainMenus menu)
    {
        var t = Frame(scene, layer, "SettingsPanel", new RectF(340, 92, 600, 616), "Settings");
        menu.SettingPanel = t.GameObject;
        UiKit.Text(scene, t, "MusicCaption", new RectF(380, 166, 240, 48), "Music", 26f, TextAlign.Left);
        // The On and Off buttons share one place, one key and one handler. The menu gets both
        // objects because only one may be active at a time; with both active, the later one would
        // cover the other.
        menu.MusicOn = UiKit.Button(scene, t, "MusicOn", new RectF(640, 168, 260, 46), "On", menu.Music, Key.M, Palette.Good).GameObject;
        menu.MusicOff = UiKit.Button(scene, t, "MusicOff", new RectF(640, 168, 260, 46), "Off", menu.Music, Key.M, Palette.Bad).GameObject;
        UiKit.Text(scene, t, "SoundCaption", new RectF(380, 222, 240, 48), "Sound effects", 26f, TextAlign.Left);
        // The same stacked pair as for music, with its own key and handler.
        menu.SoundOn = UiKit.Button(scene, t, "SoundOn", new RectF(640, 224, 260, 46), "On", menu.Sound, Key.E, Palette.Good).GameObject;
        menu.SoundOff = UiKit.Button(scene, t, "SoundOff", new RectF(640, 224, 260, 46), "Off", menu.Sound, Key.E, Palette.Bad).GameObject;
        Quality(scene, t, menu);
        Smoothing(scene, t);
        Resolution(scene, t);
        FrameRate(scene, t);
        UiKit.Text(scene, t, "RecommendedCaption", new RectF(380, 590, 300, 36), "Recommended here:", 22f, TextAlign.Left, Palette.TextDim);
        // Starts empty; the menu keeps the label so that the text can be set later.
        menu.RecomendedSettings = UiKit.Text(scene, t, "RecomendedSettings", new RectF(640, 590, 260, 36), "", 22f, TextAlign.Left, Palette.Accent, bold: true);
        UiKit.Button(scene, t, "SettingsBack", new RectF(390, 636, 240, 52), "Back", menu.settingsback, Key.Backspace);
        // No click handler is bound here. The name comes from a shared constant, so code that
        // looks the button up by name stays in step with it.
        UiKit.Button(scene, t, SettingsNames.ControlsButton, new RectF(650, 636, 240, 52), "Controls", null, Key.K);
    }

    private static void Quality(Scene scene, Transform t, MainMenus menu)
    {
        UiKit.Text(scene, t, "GraphicsCaption", new RectF(380, 278, 240, 44), "Graphics", 26f, TextAlign.Left);
        // The buttons are 140 wide and 190 apart, which leaves 50 between them, enough for the
        // 5-unit rims. The menu receives the rims, not the buttons, to mark the chosen level.
        menu.LowHighlight = QualityButton(scene, t, "Low", 380, menu.LowGraphics, Key.D1);
        menu.MediumHighlight = QualityButton(scene, t, "Medium", 570, menu.MediumGraphics, Key.D2);
        menu.HighHighlight = QualityButton(scene, t, "High", 760, menu.HighGraphics, Key.D3);
    }

    /// <summary>Multisampling, off or 4x, taking effect at the next start.</summary>
    private static void Smoothing(Scene scene, Transform t)
    {
        var row = UiKit.Group(scene, t, "SmoothingRow");
        // The component is added before the buttons because their handlers are its own methods. It
        // sits on the row's object, so it lives and is switched with the row.
        var smoothing = row.AddComponent<EdgeSmoothing>();
        UiKit.Text(scene, row.Transform, "SmoothingCaption", new RectF(380, 398, 240, 44), "Smooth edges", 26f, TextAlign.Left);
        // Both rims are created alike; the component holds them so that it can show the one that
        // matches the setting.
        smoothing.OffHighlight = Rimmed(scene, row.Transform, "SmoothingOff", new RectF(640, 396, 120, 46), "Off", smoothing.ChooseOff, Key.D4);
        smoothing.FourHighlight = Rimmed(scene, row.Transform, "SmoothingFour", new RectF(780, 396, 120, 46), "4x", smoothing.ChooseFour, Key.D5);
        smoothing.Note = UiKit.Text(scene, row.Transform, "SmoothingNote", new RectF(640, 444, 260, 24), "", 18f, TextAlign.Left, Palette.TextDim);
    }

    /// <summary>The 3D view's resolution: 100, 75 or 50 % of the window, or Auto, applied at once.</summary>
    private static void Resolution(Scene scene, Transform t)
    {
        var row = UiKit.Group(scene, t, "ResolutionRow");
        var resolution = row.AddComponent<RenderScaleRow>();
        UiKit.Text(scene, row.Transform, "ResolutionCaption", new RectF(380, 476, 220, 44), "3D resolution", 26f, TextAlign.Left);
        Key[] keys = [Key.D6, Key.D7, Key.D8];
        // Sized by the choices, while the loop below runs over the keys. Choices therefore needs
        // at least three entries, and a fourth would need a key and room in the row, or its slot
        // would stay null.
        resolution.Highlights = new GameObject[RenderScaleRow.Choices.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // Declared inside the loop so that each click handler captures its own value. Reading
            // i in the handler instead would give 3 for every button, since a for loop has a
            // single variable that has moved on by the time of a click.
            var percent = RenderScaleRow.Choices[i];
            // Buttons are 76 apart and 68 wide: the third runs from 752 to 820, which leaves 8
            // before Auto at 828.
            resolution.Highlights[i] = Rimmed(scene, row.Transform, $"Resolution{percent}", new RectF(600 + 76 * i, 474, 68, 46), $"{percent}%", () => resolution.Choose(percent), keys[i], $"3D resolution {percent}%");
        }
        resolution.AutoHighlight = Rimmed(scene, row.Transform, "ResolutionAuto", new RectF(828, 474, 72, 46), "Auto", resolution.ChooseAuto, Key.D9, "3D resolution Auto");
    }

    /// <summary>The frame-rate cap: 60 a second, the display's rate, or off, applied at once.</summary>
    private static void FrameRate(Scene scene, Transform t)
    {
        var row = UiKit.Group(scene, t, "FrameRateRow");
        var rate = row.AddComponent<FrameRateRow>();
        UiKit.Text(scene, row.Transform, "FrameRateCaption", new RectF(380, 534, 240, 44), "Frame rate", 26f, TextAlign.Left);
        // The rims are stored by position: 60, display, off. Reordering the entries changes which
        // rim an index means, so the component that reads the array must agree with this order.
        rate.Highlights =
        [
            Rimmed(scene, row.Transform, "FrameRate60", new RectF(640, 532, 70, 46), "60", () => rate.Choose(FrameRateRow.Sixty), Key.F, "Frame rate 60"),
            Rimmed(scene, row.Transform, "FrameRateDisplay", new RectF(722, 532, 100, 46), "Display", () => rate.Choose(FrameRateRow.Display), Key.D, "Frame rate of the display"),
            Rimmed(scene, row.Transform, "FrameRateOff", new RectF(834, 532, 66, 46), "Off", () => rate.Choose(FrameRateRow.Off), Key.O, "Frame rate cap off"),
        ];
    }

    /// <param name="action">The action's name in words on the Controls screen and in the help, when the text alone does not say it.</param>
    private static GameObject Rimmed(Scene scene, Transform t, string name, RectF rect, string text, Action onClick, Key key, string action = "")
    {
        // The rim is made before the button so that it lies underneath, with 5 units showing on
        // each side: a button at 640, 532 sized 70 by 46 gets a rim at 635, 527 sized 80 by 56.
        // The rim's object is returned because that is what the row switches; the button stays
        // visible throughout.
        var mark = UiKit.Panel(scene, t, name + "Highlight", new RectF(rect.X - 5, rect.Y - 5, rect.W + 10, rect.H + 10), Palette.Accent);
        mark.BlocksPointer = false;
        UiKit.Button(scene, t, name, rect, text, onClick, key).ActionName = action;
        return mark.GameObject;
    }

    /// <summary>A quality button with its mark: an accent rim drawn just around it.</summary>
    private static GameObject QualityButton(Scene scene, Transform t, string name, float x, Action onClick, Key key)
    {
        // The rim's numbers follow from the button's rect below: 326 - 5 = 321, 140 + 10 = 150 and
        // 54 + 10 = 64. Change both together. The name also forms the object names, so "Low" gives
        // LowHighlight and LowGraphics.
        var mark = UiKit.Panel(scene, t, name + "Highlight", new RectF(x - 5, 321, 150, 64), Palette.Accent);
        mark.BlocksPointer = false;
        UiKit.Button(scene, t, name + "Graphics", new RectF(x, 326, 140, 54), name, onClick, key);
        return mark.GameObject;
    }

    private static GameObject Exit(Scene scene, Transform layer, MainMenus menu)
    {
        // The frame is centred, with 390 free on either side, and the two buttons keep 40 from its
        // edges and 20 between them.
        var t = Frame(scene, layer, "ExitPanel", new RectF(390, 220, 500, 270), "Leave Ferrovane?");
        UiKit.Text(scene, t, "ExitText", new RectF(390, 300, 500, 40), "Your progress and cash are kept.", 24f, color: Palette.TextDim);
        UiKit.Button(scene, t, "ExitYes", new RectF(430, 392, 200, 58), "Yes, quit", menu.ExitPanelYes, Key.Y, Palette.Bad);
        UiKit.Button(scene, t, "ExitNo", new RectF(650, 392, 200, 58), "No", menu.ExitPanelNo, Key.N, Palette.Good);
        return t.GameObject;
    }

    private static GameObject Privacy(Scene scene, Transform layer, MainMenus menu)
    {
        var t = Frame(scene, layer, "PrivacyPolicy", new RectF(340, 170, 600, 380), "Privacy");
        // The line breaks are set by hand for a width of 540, so a changed text needs its lines
        // measured again.
        UiKit.Text(scene, t, "PrivacyText", new RectF(370, 250, 540, 150),
            "Ferrovane keeps your progress, cash and settings\non this computer. What the adverts and the game's\nevent log record is set out in the privacy policy.", 22f, color: Palette.TextDim);
        UiKit.Button(scene, t, "PrivacyRead", new RectF(380, 450, 250, 56), "Read the policy", menu.PrivacyPolicy, Key.O);
        var ok = UiKit.Button(scene, t, "PrivacyOk", new RectF(650, 450, 250, 56), "OK", menu.PrivacyPanelOk, Key.Backspace, Palette.Good);
        // Added with += so that it joins the handler given above instead of replacing it; one
        // click on OK runs both.
        ok.Clicked += menu.GPanelOk;
        return t.GameObject;
    }

    private static GameObject MoreGames(Scene scene, Transform layer, MainMenus menu)
    {
        // Frame, text and button places are the same as in RateUs, so a change of layout here
        // usually belongs there too.
        var t = Frame(scene, layer, "MoreGamesPanel", new RectF(340, 230, 600, 240), "More games");
        UiKit.Text(scene, t, "MoreGamesText", new RectF(370, 300, 540, 40), "More railway games from the makers of Ferrovane.", 22f, color: Palette.TextDim);
        UiKit.Button(scene, t, "MoreGamesVisit", new RectF(380, 370, 250, 56), "Developer page", menu.MorebyUs, Key.U);
        UiKit.Button(scene, t, "MoreGamesClose", new RectF(650, 370, 250, 56), "Close", menu.MoreGamesPanelOk, Key.Backspace);
        return t.GameObject;
    }

    private static GameObject RateUs(Scene scene, Transform layer, MainMenus menu)
    {
        // The frame spans y 230 to 470 and the buttons end at 426, which leaves 44 below them.
        var t = Frame(scene, layer, "RateUSPanel", new RectF(340, 230, 600, 240), "Enjoying Ferrovane?");
        UiKit.Text(scene, t, "RateText", new RectF(370, 300, 540, 40), "A rating helps other drivers find the line.", 22f, color: Palette.TextDim);
        UiKit.Button(scene, t, "RateNow", new RectF(380, 370, 250, 56), "Rate now", menu.RateUs, Key.R, Palette.Good);
        UiKit.Button(scene, t, "RateClose", new RectF(650, 370, 250, 56), "Close", menu.RateUsPanelsOk, Key.Backspace);
        return t.GameObject;
    }

    private static GameObject Toast(Scene scene, Transform layer)
    {
        // Made without Frame, so there is no shade, and with the pointer let through the menu
        // stays usable while the message shows.
        var toast = UiKit.Panel(scene, layer, "Toast", new RectF(440, 110, 400, 64), Palette.Good);
        toast.BlocksPointer = false;
        // A child of the panel, so both show and hide together. The amount is fixed text and does
        // not follow the cash paid out, so it has to be changed along with the reward.
        UiKit.Text(scene, toast.Transform, "ToastText", new RectF(440, 110, 400, 64), "Reward received: +100 $$", 26f, bold: true);
        return toast.GameObject;
    }
}
