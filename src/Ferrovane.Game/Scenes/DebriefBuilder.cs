/*
 * Lays out the end-of-run debrief ahead of time and leaves its contents to components. Build
 * creates one RunRecorder and calls View for the complete panel and again for the fail panel, so
 * both debriefs read the same recording. View makes the plots, hidden marks, labels and legend
 * under its panel and passes the ones that change to a DebriefView. Both copies take their places
 * from the same Box and Layout, so they look alike.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Mission.Debrief;
using Ferrovane.Game.Scenes.UI;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// Lays out the run recorder and, beside the complete and fail panels' boxes, the debrief of the run:
/// a speed chart with its zones, the health and fuel band under it, and a legend.
/// </summary>
public static class DebriefBuilder
{
    public const string Title = "Your run";

    /// <summary>
    /// Covers 900 to 1260 across and 150 to 570 down; the title, axis labels and legend columns are
    /// placed from it.
    /// </summary>
    private static readonly RectF Box = new(900, 150, 360, 420);
    /// <summary>
    /// Absolute coordinates, not offsets from Box, so moving the debrief means changing both. The
    /// gauge band ends at y 442, and the distances and legend hang below that.
    /// </summary>
    private static readonly DebriefLayout Layout = new(new RectF(948, 196, 296, 190), new RectF(948, 394, 296, 48));
    private static readonly Rgba SpeedColor = Palette.Text;
    private static readonly Rgba LimitColor = Palette.Bad;
    private static readonly Rgba OverColor = Palette.Bad with { A = 90 };
    private static readonly Rgba StationColor = Palette.Info with { A = 90 };
    private static readonly Rgba JunctionColor = new(255, 195, 50);
    private static readonly Rgba DropOffColor = Palette.Good with { A = 160 };
    private static readonly Rgba MissedColor = Palette.Bad;

    /// <summary>
    /// Must stay below the colour fields: static fields are initialised in textual order, so
    /// further up it would copy unset colours. The faintest chart colours get a higher alpha here
    /// to read as small chips, such as 200 instead of 90 for "over the limit".
    /// </summary>
    private static readonly (string Text, Rgba Color, bool Line)[] Legend =
    {
        ("speed", SpeedColor, true), ("limit", LimitColor, true), ("over the limit", OverColor with { A = 200 }, false),
        ("station", StationColor with { A = 220 }, false), ("junction", JunctionColor, false), ("drop-off", DropOffColor, false),
        ("health", Palette.Good, true), ("fuel", Palette.Accent, true), ("station missed", MissedColor, false),
    };

    public static RunRecorder Build(Scene scene, GameplayManager gm, MissionPanels panels)
    {
        // Outside every canvas, so it records while the drop-off view hides the HUD.
        var recorder = scene.Create("RunRecorder", "Untagged", null).AddComponent(new RunRecorder { Controller = gm });
        View(scene, panels.CompletePanel, recorder);
        View(scene, panels.FailPanel, recorder);
        return recorder;
    }

    private static DebriefView View(Scene scene, GameObject panel, RunRecorder recorder)
    {
        var root = UiKit.Group(scene, panel.Transform, panel.Name + "Debrief");
        var t = root.Transform;
        UiKit.Panel(scene, t, "DebriefBox", Box, Palette.Panel).BlocksPointer = false;
        UiKit.Text(scene, t, "DebriefTitle", new RectF(Box.X, Box.Y + 8, Box.W, 30), Title, 22f, TextAlign.Center, Palette.Accent, true);
        Back(scene, t, "DebriefSpeedBack", Layout.Speed);
        Back(scene, t, "DebriefGaugeBack", Layout.Gauges);
        var view = new DebriefView
        {
            Recorder = recorder,
            Layout = Layout,
            Spans = new[]
            {
                Spans(scene, t, "Station", 16, StationColor, true),
                Spans(scene, t, "Over", 16, OverColor, true),
                Spans(scene, t, "Junction", 12, JunctionColor, true),
                Spans(scene, t, "DropOff", 4, DropOffColor, false),
                Spans(scene, t, "Missed", 16, MissedColor, true),
            },
            Limit = Plot(scene, t, "DebriefLimit", LimitColor, 2f, RunRecorder.Capacity * 2),
            Speed = Plot(scene, t, "DebriefSpeed", SpeedColor, 2f, RunRecorder.Capacity + 1),
            Health = Plot(scene, t, "DebriefHealth", Palette.Good, 2f, RunRecorder.Capacity + 1),
            Fuel = Plot(scene, t, "DebriefFuel", Palette.Accent, 2f, RunRecorder.Capacity + 1),
            TopSpeed = Axis(scene, t, "DebriefTop", Layout.Speed.Y - 8, "", Palette.TextDim),
            LimitText = Axis(scene, t, "DebriefLimitText", Layout.Speed.Y + 60, "", LimitColor),
            TotalDistance = UiKit.Text(scene, t, "DebriefDistance", new RectF(Layout.Speed.X + Layout.Speed.W - 120, Layout.Gauges.Y + Layout.Gauges.H + 2, 120, 18), "", 15f, TextAlign.Right, Palette.TextDim),
        };
        Axis(scene, t, "DebriefZero", Layout.Speed.Y + Layout.Speed.H - 8, "0", Palette.TextDim);
        UiKit.Text(scene, t, "DebriefStart", new RectF(Layout.Speed.X, Layout.Gauges.Y + Layout.Gauges.H + 2, 80, 18), "0 m", 15f, TextAlign.Left, Palette.TextDim);
        LegendRows(scene, t);
        // Added only once its references are set, so the view never joins the scene half filled.
        root.AddComponent(view);
        return view;
    }

    private static void LegendRows(Scene scene, Transform parent)
    {
        for (var i = 0; i < Legend.Length; i++)
        {
            var (text, color, line) = Legend[i];
            // Two columns, at x 924 and 1094; text in the second ends at 1094 + 26 + 140 = 1260,
            // exactly the box's right edge.
            var x = Box.X + 24 + (i % 2 * 170);
            // Rows start at y 468 and are 19 apart. Nine entries take five rows, the last ending
            // at 562, inside the box's 570; an eleventh entry would open a sixth row and run out
            // of the box.
            var y = Layout.Gauges.Y + Layout.Gauges.H + 26 + (i / 2 * 19);
            // A line entry gets a thin bar and a fill entry a square, both centred on about the
            // same height as the text.
            var chip = line ? new RectF(x, y + 7, 18, 3) : new RectF(x + 2, y + 2, 14, 14);
            var mark = UiKit.Panel(scene, parent, "DebriefKey" + i, chip, color);
            mark.BlocksPointer = false;
            mark.CornerRadius = 0f;
            UiKit.Text(scene, parent, "DebriefKeyText" + i, new RectF(x + 26, y, 140, 18), text, 15f, TextAlign.Left, Palette.Text);
        }
    }

    /// <summary>
    /// Makes a fixed pool of inactive marks, so count is how many of that kind are available. The
    /// speed chart's rectangle is only their starting place.
    /// </summary>
    private static DebriefSpans Spans(Scene scene, Transform parent, string name, int count, Rgba color, bool full)
    {
        var marks = new Image[count];
        for (var i = 0; i < count; i++)
        {
            marks[i] = UiKit.Panel(scene, parent, "Debrief" + name + i, Layout.Speed, color);
            marks[i].BlocksPointer = false;
            marks[i].CornerRadius = 0f;
            marks[i].GameObject.SetActive(false);
        }
        return new DebriefSpans(marks, full);
    }

    private static LinePlot Plot(Scene scene, Transform parent, string name, Rgba color, float thickness, int capacity)
    {
        var plot = scene.Create(name, "Untagged", parent).AddComponent<LinePlot>();
        // Health and fuel start on the speed chart's rectangle too; the gauge band's place reaches
        // the view through Layout.
        plot.Rect = Layout.Speed;
        plot.Color = color;
        plot.Thickness = thickness;
        plot.Capacity = capacity;
        return plot;
    }

    /// <summary>
    /// The column runs from x 902 to 942, just left of the chart. Labels are 16 high, so a caller
    /// subtracts 8 to centre one on an edge: "0" sits at 378 for the chart's bottom at 386.
    /// </summary>
    private static Label Axis(Scene scene, Transform parent, string name, float y, string text, Rgba color) =>
        UiKit.Text(scene, parent, name, new RectF(Box.X + 2, y, Layout.Speed.X - Box.X - 8, 16), text, 14f, TextAlign.Right, color);

    private static void Back(Scene scene, Transform parent, string name, RectF rect)
    {
        var back = UiKit.Panel(scene, parent, name, rect, Palette.PanelDark);
        back.BlocksPointer = false;
        back.CornerRadius = 0f;
    }
}
