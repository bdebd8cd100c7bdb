/*
 * Builds a fixed sheet of user interface widgets for checking by eye. Build places one image and
 * one caption per sprite name in a grid, then Widgets adds buttons, sliders, labels and fills at
 * fixed positions from y 400 on. The small helpers create one object per call, parent it to the
 * canvas and set its fields, so the layout lies in the rectangles passed to them. Nothing here
 * subscribes to the widgets' events.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;

namespace Ferrovane.Tools.Dev;

/// <summary>
/// Development sheet (dev only, scene 99 with --placeholder): every icon by name, buttons usable and not,
/// sliders both ways, labels in the three alignments with wrapping, and the fill directions.
/// </summary>
public sealed class IconSheetScene : ISceneBuilder
{
    public const int BuildIndex = 99;

    /// <summary>
    /// The grid holds nine names a row, so these 25 take three rows (9, 9, 7). A fourth row would
    /// start at y 380 and run into the buttons at y 400.
    /// </summary>
    private static readonly string[] Sprites =
    [
        "hand", "lock", "fuel", "health", "speed", "clock", "engine", "brake", "horn", "camera", "pause", "coin",
        "fire", "video", "check", "star1", "star2", "star3", "star4", "train1", "train2", "train3", "train4", "train5", "no such icon",
    ];

    public void Build(Scene scene, GameHost host)
    {
        scene.Look = new SceneLook { Sky = new Rgba(36, 44, 60) };
        var canvas = scene.Create("Canvas").Transform;
        canvas.GameObject.AddComponent<Canvas>();
        for (var i = 0; i < Sprites.Length; i++)
        {
            // Names beginning with train or star get a 128 x 64 box, others 80 x 80; a new wide
            // sprite needs its prefix added here.
            var wide = Sprites[i].StartsWith("train", StringComparison.Ordinal) || Sprites[i].StartsWith("star", StringComparison.Ordinal);
            // Index 13, "video", falls in column 4 of row 1, so its image starts at x 30 + 4 * 138
            // = 582, y 20 + 120 = 140.
            var col = i % 9;
            var row = i / 9;
            var img = scene.Create(Sprites[i], "Untagged", canvas).AddComponent<Image>();
            img.Rect = new RectF(30 + col * 138, 20 + row * 120, wide ? 128 : 80, wide ? 64 : 80);
            img.Sprite = Sprites[i];
            Text(scene, canvas, new RectF(30 + col * 138, 104 + row * 120, 128, 24), Sprites[i], 15, TextAlign.Left);
        }
        Widgets(scene, canvas);
    }

    private static void Widgets(Scene scene, Transform canvas)
    {
        Button(scene, canvas, new RectF(30, 400, 220, 60), "Play", Key.Enter, Key.None, true, "");
        Button(scene, canvas, new RectF(270, 400, 220, 60), "Locked", Key.L, Key.None, false, "lock");
        Button(scene, canvas, new RectF(510, 400, 90, 90), "", Key.B, Key.Down, true, "brake");
        Button(scene, canvas, new RectF(620, 400, 260, 90), "Watch a video for 100 cash", Key.V, Key.None, true, "video");
        var speed = Slider(scene, canvas, new RectF(80, 530, 360, 28), 0.7f, false, true);
        // The keys are set on the returned slider, not in the helper, because the two sliders take
        // different pairs.
        speed.IncreaseKey = Key.Right;
        speed.DecreaseKey = Key.Left;
        var off = Slider(scene, canvas, new RectF(80, 600, 360, 28), 0.3f, false, false);
        off.IncreaseKey = Key.D;
        off.DecreaseKey = Key.A;
        Text(scene, canvas, new RectF(520, 520, 340, 90), "Left aligned text that is long enough to wrap onto a second line", 20, TextAlign.Left);
        Text(scene, canvas, new RectF(520, 610, 340, 40), "Centred", 20, TextAlign.Center);
        Text(scene, canvas, new RectF(520, 650, 340, 40), "Right", 20, TextAlign.Right);
        Fill(scene, canvas, new RectF(920, 400, 40, 160), FillDirection.Vertical, 0.6f, "");
        Fill(scene, canvas, new RectF(980, 400, 120, 120), FillDirection.Radial, 0.35f, "");
        Fill(scene, canvas, new RectF(1120, 400, 120, 120), FillDirection.Radial, 0.6f, "clock");
        Fill(scene, canvas, new RectF(980, 560, 260, 60), FillDirection.Horizontal, 0.5f, "train4");
    }

    private static void Text(Scene scene, Transform canvas, RectF rect, string text, float size, TextAlign align)
    {
        // The text also goes into the object's name, so the sprite captions are called "Label
        // hand", "Label lock" and so on.
        var label = scene.Create("Label " + text, "Untagged", canvas).AddComponent<Label>();
        label.Rect = rect;
        label.Text = text;
        label.FontSize = size;
        label.Align = align;
        label.Color = new Rgba(230, 232, 240);
    }

    private static void Button(Scene scene, Transform canvas, RectF rect, string text, Key key, Key alt, bool usable, string sprite)
    {
        var b = scene.Create("Button " + text, "Untagged", canvas).AddComponent<Button>();
        b.Rect = rect;
        b.Text = text;
        b.Shortcut = key;
        b.AltShortcut = alt;
        b.Interactable = usable;
        b.Sprite = sprite;
    }

    private static Slider Slider(Scene scene, Transform canvas, RectF rect, float value, bool vertical, bool usable)
    {
        var s = scene.Create("Slider", "Untagged", canvas).AddComponent<Slider>();
        s.Rect = rect;
        s.Value = value;
        s.Vertical = vertical;
        s.Interactable = usable;
        return s;
    }

    private static void Fill(Scene scene, Transform canvas, RectF rect, FillDirection direction, float amount, string sprite)
    {
        var img = scene.Create("Fill", "Untagged", canvas).AddComponent<Image>();
        img.Rect = rect;
        // Plain shapes get green and sprites white: of the four fills, the first two pass an empty
        // name and are green.
        img.Color = sprite.Length == 0 ? new Rgba(90, 200, 130) : Rgba.White;
        img.FillDirection = direction;
        img.FillAmount = amount;
        img.Sprite = sprite;
    }
}
