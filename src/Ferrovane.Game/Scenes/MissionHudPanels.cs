/*
 * Builds the fuel, complete, fail, pause, revive and loading panels and connects them to the
 * GameplayManager. MissionHud calls Build while it assembles its result and Wire at the end, when
 * the controller's fields are filled. Panel makes the shade, box and title; Cash, Clock, Main and
 * Side then add figures and buttons beneath that shade. Positions are canvas coordinates matched
 * to the boxes by hand, so a box and its contents have to be moved together.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes.UI;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// The mission's panels on their own canvas above the HUD, each over a shade that takes the pointer.
/// Enter presses the open panel's main button.
/// </summary>
public static class MissionHudPanels
{
    /// <summary>
    /// Shared by the complete, fail, pause and revive panels. It spans x 390 to 890, centred on
    /// 640, and y 150 to 570. The button columns, 410 to 620 and 660 to 870, keep 20 units from its
    /// sides, and the lower row ends at 554, 16 above its bottom edge.
    /// </summary>
    private static readonly RectF Box = new(390, 150, 500, 420);

    /// <summary>
    /// Button actions are bound here, so gm must exist before the call. Enter, R, M and N recur on
    /// different panels, which works as long as only one of those panels is open at a time.
    /// </summary>
    public static MissionPanels Build(Scene scene, GameplayManager gm)
    {
        // The order value 20, against 10 for the HUD's canvas, puts the panels above the driving
        // controls.
        var canvas = UiKit.Canvas(scene, MissionHudNames.PanelsCanvas, 20);
        var t = canvas.Transform;
        // This box is shorter than the shared one: it ends at y 500, so its single button row at
        // 420 to 484 also keeps 16 units clear.
        var fuel = Panel(scene, t, "FuelPanel", SceneTags.FuelPanel, "Out of fuel", new RectF(390, 220, 500, 280));
        var fuelText = UiKit.Text(scene, fuel.Transform, "FuelPanelText", new RectF(410, 290, 460, 60), "Watch a video to refill the tank?", 24f);
        var complete = Panel(scene, t, "CompletePanel", "Untagged", "Mission complete", Box);
        var fail = Panel(scene, t, "FailPanel", "Untagged", "Mission failed", Box);
        var pause = Panel(scene, t, "PausePanel", "Untagged", "Paused", Box);
        var revive = Panel(scene, t, "RevivePanel", "Untagged", "Revive the train?", Box);
        // The ring fills over the waiting time; a faint copy under it keeps the panel's middle from looking empty.
        var ringRect = new RectF(570, 232, 140, 140);
        UiKit.Panel(scene, revive.Transform, "ReviveImgBack", ringRect, Palette.Accent with { A = 70 }, sprite: "video").BlocksPointer = false;
        var ring = UiKit.Panel(scene, revive.Transform, "ReviveImg", ringRect, Palette.Accent, sprite: "video");
        UiKit.Text(scene, revive.Transform, "RevivePanelText", new RectF(410, 380, 460, 40), "Watch a video to put the train back on the line", 20f);
        ring.FillDirection = FillDirection.Radial;
        // Starting at 0 leaves just the faint copy visible until the fill amount is raised.
        ring.FillAmount = 0f;
        ring.BlocksPointer = false;
        // DoubleCash is created without an action, which has to be attached through the returned
        // object. FailReason and CompleteRecords start empty, and the cash and clock labels hold
        // placeholder figures.
        var panels = new MissionPanels
        {
            FuelPanel = fuel,
            FuelText = fuelText,
            FuelYes = Main(scene, fuel, MissionHudNames.FuelYes, 410, 420, "Watch video", gm.FuelAvailYes),
            FuelNo = Side(scene, fuel, MissionHudNames.FuelNo, 660, 420, "No thanks", gm.FuelAvailNo, Key.N),
            CompletePanel = complete,
            CompleteCash = Cash(scene, complete),
            CompleteClock = Clock(scene, complete),
            CompleteRecords = UiKit.Text(scene, complete.Transform, "CompletePanelRecords", new RectF(410, 356, 460, 48), "", 20f, TextAlign.Center, Palette.Accent),
            CompleteNext = Main(scene, complete, MissionHudNames.CompleteNext, 410, 410, "Next", gm.NextMission),
            CompleteRestart = Side(scene, complete, MissionHudNames.CompleteRestart, 660, 410, "Restart", gm.Restart, Key.R),
            CompleteMainMenu = Side(scene, complete, MissionHudNames.CompleteMainMenu, 410, 490, "Main menu", gm.MainMenu, Key.M),
            DoubleCash = Side(scene, complete, MissionHudNames.DoubleCash, 660, 490, "Double cash", null, Key.V, "video"),
            FailPanel = fail,
            FailCash = Cash(scene, fail),
            FailClock = Clock(scene, fail),
            FailReason = UiKit.Text(scene, fail.Transform, "FailPanelReason", new RectF(410, 214, 460, 34), "", 22f, TextAlign.Center, Palette.Text),
            FailRestart = Main(scene, fail, MissionHudNames.FailRestart, 410, 410, "Restart", gm.Restart),
            FailLevelSelection = Side(scene, fail, MissionHudNames.FailLevelSelection, 660, 410, "Missions", gm.LevelSelection, Key.L),
            FailMainMenu = Side(scene, fail, MissionHudNames.FailMainMenu, 410, 490, "Main menu", gm.MainMenu, Key.M),
            PausePanel = pause,
            PauseCash = Cash(scene, pause),
            PauseClock = Clock(scene, pause),
            Resume = ResumeButton(scene, pause, gm),
            PauseRestart = Side(scene, pause, MissionHudNames.PauseRestart, 660, 410, "Restart", gm.Restart, Key.R),
            PauseMainMenu = Side(scene, pause, MissionHudNames.PauseMainMenu, 410, 490, "Main menu", gm.MainMenu, Key.M),
            RevivePanel = revive,
            ReviveImg = ring,
            ReviveYes = Main(scene, revive, MissionHudNames.ReviveYes, 410, 440, "Watch video", gm.ReviveYes, "video"),
            ReviveNo = Side(scene, revive, MissionHudNames.ReviveNo, 660, 440, "No thanks", gm.ReviveNo, Key.N),
            LoadingPanel = Loading(scene, t),
        };
        // Neither replay button is stored in the returned panels or given an action here, so their
        // ReplayNames constants are the way to find them. They can share a rectangle and a key
        // because they sit on different panels.
        UiKit.Button(scene, complete.Transform, ReplayNames.CompleteWatchAgain, ReplayNames.WatchAgainRect, "Watch again", null, Key.W);
        UiKit.Button(scene, fail.Transform, ReplayNames.FailWatchAgain, ReplayNames.WatchAgainRect, "Watch again", null, Key.W);
        // Y accepts the fuel and revive offers beside Enter, matching N on their refusal buttons.
        panels.FuelYes.AltShortcut = Key.Y;
        panels.ReviveYes.AltShortcut = Key.Y;
        // Restart answers R on every panel that has it, as the main button here too.
        panels.FailRestart.AltShortcut = Key.R;
        return panels;
    }

    /// <summary>
    /// Copies references only. The buttons are not passed on, since their actions were bound in
    /// Build; the controller gets the panels to show or hide, the labels to write and the revive
    /// ring to fill.
    /// </summary>
    public static void Wire(GameplayManager gm, MissionPanels p)
    {
        gm.FuelPanel = p.FuelPanel;
        gm.FuelOfferText = p.FuelText;
        gm.FailReasonText = p.FailReason;
        gm.RecordTextComplete = p.CompleteRecords;
        gm.LoadingPanel = p.LoadingPanel;
        gm.CompletePanel = p.CompletePanel;
        gm.FailPanel = p.FailPanel;
        gm.PausePanel = p.PausePanel;
        gm.RevivePanel = p.RevivePanel;
        gm.ReviveImg = p.ReviveImg;
        gm.PrizeMoneyTextComplete = p.CompleteCash;
        gm.PrizeMoneyTextFail = p.FailCash;
        gm.PrizeMoneyTextPasue = p.PauseCash;
        gm.TimeTextComplete = p.CompleteClock;
        gm.TimeTextFail = p.FailClock;
        gm.TimeTextPasue = p.PauseClock;
    }

    /// <summary>A full-screen shade (it takes the pointer) holding a titled box.</summary>
    private static GameObject Panel(Scene scene, Transform parent, string name, string tag, string title, RectF box)
    {
        // The shade keeps its pointer blocking, unlike the HUD's backings, so clicks cannot reach
        // the controls below. Box, title and later contents are its children, so toggling the
        // returned object toggles the whole panel.
        var shade = UiKit.Panel(scene, parent, name, new RectF(0, 0, 1280, 720), Palette.Shade, tag);
        UiKit.Panel(scene, shade.Transform, name + "Box", box, Palette.Panel);
        UiKit.Text(scene, shade.Transform, name + "Title", new RectF(box.X, box.Y + 16, box.W, 48), title, 36f, TextAlign.Center, Palette.Accent, true);
        return shade.GameObject;
    }

    public const string EarnedCaption = "Earned";
    public const string TimeLeftCaption = "Time left";

    /// <summary>The run's earnings, named by a caption on its left.</summary>
    private static Label Cash(Scene scene, GameObject panel)
    {
        // The caption is right-aligned and ends at x 634, 16 before the figure at 650, so the two
        // read as one line. Prefixing the panel's name keeps the objects distinct, as in
        // CompletePanelCash and FailPanelCash.
        Caption(scene, panel, "CashCaption", 250, 50, EarnedCaption);
        return UiKit.Text(scene, panel.Transform, panel.Name + "Cash", new RectF(650, 250, 220, 50), "$$: 0", 34f, TextAlign.Left, Palette.Text, true);
    }

    /// <summary>The time left on the clock, named by a caption on its left.</summary>
    private static Label Clock(Scene scene, GameObject panel)
    {
        // This row starts at y 306, 6 below the cash row, and ends at 350, 6 above the records
        // line of the complete panel.
        Caption(scene, panel, "ClockCaption", 306, 44, TimeLeftCaption);
        return UiKit.Text(scene, panel.Transform, panel.Name + "Clock", new RectF(650, 306, 220, 44), "0:00 ", 30f, TextAlign.Left, Palette.Text);
    }

    private static void Caption(Scene scene, GameObject panel, string name, float y, float h, string text) =>
        UiKit.Text(scene, panel.Transform, panel.Name + name, new RectF(410, y, 224, h), text, 24f, TextAlign.Right, Palette.TextDim);

    /// <summary>
    /// Gives the button Enter and the green colour. Use it once per panel, or two buttons would
    /// answer the same key.
    /// </summary>
    private static Button Main(Scene scene, GameObject panel, string name, float x, float y, string text, Action onClick, string sprite = "") =>
        UiKit.Button(scene, panel.Transform, name, new RectF(x, y, 210, 64), text, onClick, Key.Enter, Palette.Good, sprite: sprite);

    /// <summary>
    /// Same size as Main, but the caller picks the key, and the action may be null when it is
    /// attached later.
    /// </summary>
    private static Button Side(Scene scene, GameObject panel, string name, float x, float y, string text, Action? onClick, Key key, string sprite = "") =>
        UiKit.Button(scene, panel.Transform, name, new RectF(x, y, 210, 64), text, onClick, key, sprite: sprite);

    /// <summary>Escape resumes (the same key that paused), P as well.</summary>
    private static Button ResumeButton(Scene scene, GameObject panel, GameplayManager gm)
    {
        // Built without Main because its key is Escape where Main would set Enter; the place, size
        // and colour match the other main buttons.
        var b = UiKit.Button(scene, panel.Transform, MissionHudNames.Resume, new RectF(410, 410, 210, 64), "Resume", gm.Resume, Key.Escape, Palette.Good);
        b.AltShortcut = Key.P;
        b.Pad = PadButton.Start;
        return b;
    }

    private static GameObject Loading(Scene scene, Transform parent)
    {
        // Alpha 255 makes this backing opaque, so it hides the scene and the HUD completely. It
        // has no box or title, just a line of text centred at y 360, half the canvas height.
        var shade = UiKit.Panel(scene, parent, "LoadingPanel", new RectF(0, 0, 1280, 720), Palette.PanelDark with { A = 255 }, SceneTags.LoadingPanel);
        UiKit.Text(scene, shade.Transform, "LoadingPanelText", new RectF(0, 330, 1280, 60), "Loading...", 40f, TextAlign.Center, Palette.Text, true);
        return shade.GameObject;
    }

}
