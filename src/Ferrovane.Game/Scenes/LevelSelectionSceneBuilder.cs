/*
 * Lays out the mission menu in 1280 by 720 canvas units over a small 3D backdrop. Build creates
 * the Levels1 component before any button, because the click handlers, lock overlays and finished
 * cards are all handed to it. MissionButton turns one row of the mission table into a card, taking
 * its place from Cell and its click action from Handler. Within a card, creation order is drawing
 * order: rim, button, marks, then the lock.
 */
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Content;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes;

/// <summary>Scene 3, mission selection: forty mission buttons coloured by environment, their locks, and the recommendation panel.</summary>
public sealed class LevelSelectionSceneBuilder : ISceneBuilder
{
    /// <summary>
    /// Cell both wraps and centres by this number, so forty missions fill five rows.
    /// </summary>
    private const int Columns = 8;

    private static IReadOnlyList<EnvironmentScene> Environments => EnvironmentScenes.All;

    public void Build(Scene scene, GameHost host)
    {
        scene.Look = new SceneLook { Sky = new Rgba(120, 170, 220), Fog = new Rgba(150, 186, 220) };
        Backdrop(scene);
        var levels = scene.Create("Levels1").AddComponent<Levels1>();
        var canvas = UiKit.Canvas(scene, "Canvas");
        var t = canvas.Transform;
        UiKit.Panel(scene, t, "Veil", new RectF(0, 0, 1280, 720), new Rgba(14, 20, 32, 190)).CornerRadius = 0f;
        UiKit.Text(scene, t, "Title", new RectF(0, 20, 1280, 56), "Choose a mission", 38f, bold: true);
        Legend(scene, t);
        // The forty are the first page; the pack missions' pages follow it.
        var forty = UiKit.Canvas(scene, "MissionsPage", 0, t);
        // ToArray runs the query here and once; a lazy sequence would create the buttons later,
        // and again on each pass over it.
        levels.Cards = MissionTable.All.Select(m => MissionButton(scene, forty.Transform, levels, m)).ToArray();
        PackPages.Build(scene, t, forty, index => EnvironmentScenes.Of(index)!.Color);
        UiKit.Button(scene, t, "BackButton", new RectF(24, 652, 200, 52), "Back", levels.backbtn, Key.Backspace);
        RecommendationPanel.Build(scene, t, levels);
    }

    private static void Legend(Scene scene, Transform t)
    {
        for (var i = 0; i < Environments.Count; i++)
        {
            // Entries are 180 apart and 172 wide: the fourth starts at 840 and ends at 1012. Five
            // fit the 1280 width; a sixth would end at 1372.
            var x = 300 + i * 180;
            UiKit.Panel(scene, t, "LegendSwatch" + i, new RectF(x, 92, 24, 24), Environments[i].Color);
            UiKit.Text(scene, t, "LegendName" + i, new RectF(x + 32, 86, 140, 36), Environments[i].Name, 22f, TextAlign.Left, Palette.TextDim);
        }
    }

    /// <summary>
    /// A mission button with its handler bound by name, its finished mark, records and next-mission frame,
    /// and for missions 2 to 40 the lock overlay on top of it.
    /// </summary>
    private static MissionCard MissionButton(Scene scene, Transform t, Levels1 levels, MissionInfo mission)
    {
        var n = mission.Number;
        var rect = Cell(n);
        var environment = EnvironmentScenes.Of(MissionTable.SceneOf(n))!;
        // The frame lies under the button, so only its rim shows around it.
        var next = UiKit.Panel(scene, t, $"Mission{n:00}Next", new RectF(rect.X - 5, rect.Y - 5, rect.W + 10, rect.H + 10), Palette.Accent);
        // The rim is larger than the button, so it must let the pointer through or it would catch
        // taps beside it.
        next.BlocksPointer = false;
        var button = UiKit.Button(scene, t, $"Mission{n:00}", rect, n.ToString(System.Globalization.CultureInfo.InvariantCulture), Handler(levels, n), Key.None, environment.Color);
        button.FontSize = 34f;
        var finished = UiKit.Panel(scene, t, $"Mission{n:00}Done", new RectF(rect.X + 6, rect.Y + 6, 26, 26), Rgba.White, sprite: "check");
        // The mark lies over the button's corner; a tap there has to reach the button below.
        finished.BlocksPointer = false;
        var records = UiKit.Text(scene, t, $"Mission{n:00}Records", new RectF(rect.X + 2, rect.Y + rect.H - 26, rect.W - 4, 22), "", 15f);
        // Mission 1 has no mission before it, so it gets no overlay and stays open.
        if (n >= 2)
        {
            // The overlay covers the whole button, so a locked mission cannot be tapped.
            var overlay = UiKit.Panel(scene, t, $"Level{n:00}L", rect, new Rgba(16, 20, 30, 170));
            // As a child of the overlay the icon shows and hides with it, yet its rect is still
            // given in canvas units, not relative to the parent.
            UiKit.Panel(scene, overlay.Transform, $"Level{n:00}LockIcon", new RectF(rect.X + rect.W - 40, rect.Y + 6, 34, 34), Rgba.White, sprite: "lock").BlocksPointer = false;
            levels.SetLockOverlay(n, overlay.GameObject);
        }
        // The card carries the completion key of the mission before it: mission 5 gets the key of
        // mission 4, mission 1 gets null.
        var previous = n == 1 ? null : MissionTable.Get(n - 1).CompletionKey;
        return new MissionCard(mission.CompletionKey, previous, button, finished.GameObject, records, next.GameObject);
    }

    /// <summary>The place of the nth card of a page (1 first), eight to a row.</summary>
    internal static RectF Cell(int n)
    {
        const float width = 120f, height = 92f, gap = 16f;
        // Counting from zero makes card 8 the last of row 0 and card 9 the first of row 1. Card 10
        // gets column 1, row 1; the left margin is (1280 - 1072) / 2 = 104, so it lies at x 240, y
        // 244. The fifth row ends at y 648, just above the Back button at 652.
        var column = (n - 1) % Columns;
        var row = (n - 1) / Columns;
        var left = (1280f - (Columns * width + (Columns - 1) * gap)) / 2f;
        return new RectF(left + column * (width + gap), 140 + row * (height + gap - 4), width, height);
    }

    private static Action Handler(Levels1 levels, int n)
    {
        // Methods are found by name, so renaming or hiding a public level method still compiles
        // but stops the scene build here. Each must take no parameters and return nothing to fit
        // Action.
        var method = typeof(Levels1).GetMethod("level" + n)
            ?? throw new SceneBuildException($"scene {SceneIndex.LevelSelection}: object 'Levels1' has no handler level{n}");
        return method.CreateDelegate<Action>(levels);
    }

    private static void Backdrop(Scene scene)
    {
        var camera = scene.Create("Main Camera", SceneTags.MainCamera);
        camera.AddComponent<Camera>().FieldOfView = 55f;
        camera.Transform.Position = new Vector3(30f, 26f, 40f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 0f));
        MenuBackdrop.Ground(scene, "Ground", Vector3.Zero, 500f, new Rgba(104, 142, 82));
        MenuBackdrop.Track(scene, "Track", new Vector3(0f, 0f, -120f), 240f);
        MenuBackdrop.Trees(scene, "Trees", Vector3.Zero, 12f, 120f, 110, 3);
    }
}
