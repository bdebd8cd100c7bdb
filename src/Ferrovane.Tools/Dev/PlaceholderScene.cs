/*
 * Builds a small 3D scene with widgets over it, to check drawing, sound and input together. Build
 * makes the ground, the box, the scenery, the camera and the smoke, then AddUi lays a canvas with
 * a title and a Spin button, and AddGauges adds icons, fills, a slider and a horn button. The
 * Spinner on the box links the two halves: it is made in Build, given its sounds there, and passed
 * to AddUi, where the button's Clicked event is bound to its Toggle. It must therefore exist
 * before AddUi runs.
 */
using System.Numerics;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes.Environment;
using Ferrovane.Game.World;

namespace Ferrovane.Tools.Dev;

/// <summary>
/// Development check scene (dev only): a lit box on a ground plane under a camera, a button that spins
/// the box, and one of each widget and particle kind, proving the path from the game's model to the
/// window. Not part of the game; chosen with --placeholder.
/// </summary>
public sealed class PlaceholderScene : ISceneBuilder
{
    public void Build(Scene scene, GameHost host)
    {
        scene.Look = new SceneLook { FogDensity = 0.02f };
        var ground = scene.Create("Ground");
        var plane = new MeshData("ground");
        Primitives.AddPlane(plane, Matrix4x4.CreateScale(200f, 1f, 200f), new Rgba(96, 150, 84));
        ground.AddComponent<MeshRenderer>().Mesh = plane;
        var box = scene.Create("Box");
        // Half the box's height of 2, so a box centred on its position rests on the ground at y 0
        // instead of sinking into it.
        box.Transform.Position = new Vector3(0f, 1f, 0f);
        box.Transform.Rotate(Axes.Up, 30f);
        box.AddComponent<MeshRenderer>().Mesh = Primitives.Box(new Vector3(2f, 2f, 2f), new Rgba(230, 120, 40), "spin box");
        AddScenery(scene);
        var spinner = box.AddComponent<Spinner>();
        var hum = box.AddComponent<AudioSource>();
        hum.Clip = new AudioClip("engine", 2f);
        hum.Loop = true;
        hum.Volume = 0.6f;
        // The looped hum is set up here but not started here; Spinner holds it from now on.
        spinner.Hum = hum;
        spinner.Click = new AudioClip("click", 0.03f);
        var cam = scene.Create("Main Camera", "MainCamera");
        cam.Transform.Position = new Vector3(4.5f, 3.2f, -6.5f);
        cam.Transform.LookAt(new Vector3(0f, 0.9f, 0f));
        cam.AddComponent<Camera>().FieldOfView = 55f;
        var smoke = scene.Create("Chimney smoke");
        smoke.Transform.Position = new Vector3(-3.5f, 3.4f, 3.5f);
        smoke.AddComponent<ParticleEffect>().Kind = ParticleKind.Smoke;
        // The ! holds because the component was added on the line before; these calls fetch it
        // again to set its remaining fields.
        smoke.GetComponent<ParticleEffect>()!.Color = new Rgba(200, 200, 205, 180);
        smoke.GetComponent<ParticleEffect>()!.Count = 90;
        AddUi(scene, spinner);
    }

    /// <summary>A few more shapes so the fog and the light read: posts going into the distance and a hut.</summary>
    private static void AddScenery(Scene scene)
    {
        var posts = new MeshData("posts");
        for (var i = 0; i < 12; i++)
        {
            // Runs from z 4 to 4 + 11 * 6 = 70, giving twelve posts and twelve slabs, 6 apart.
            var z = 4f + i * 6f;
            // Scale comes first, then the move: System.Numerics applies the left matrix first.
            // Swapped, the offset would be scaled too, and x 3.5 would shrink to 3.5 * 0.3 = 1.05.
            Primitives.AddCylinder(posts, Matrix4x4.CreateScale(0.3f, 3f, 0.3f) * Matrix4x4.CreateTranslation(3.5f, 1.5f, z), new Rgba(120, 90, 60));
            Primitives.AddBox(posts, Matrix4x4.CreateScale(1.2f, 0.15f, 0.6f) * Matrix4x4.CreateTranslation(-2f, 0.08f, z), new Rgba(90, 70, 50));
        }
        Primitives.AddBox(posts, Matrix4x4.CreateScale(2.5f, 2f, 2.5f) * Matrix4x4.CreateTranslation(-3f, 1f, 3f), new Rgba(170, 170, 180));
        // The hut's walls are 2 high around y 1, so they end at y 2; a centred cone 1.2 high at y
        // 2.6 starts there, at 2.6 - 0.6 = 2.
        Primitives.AddCone(posts, Matrix4x4.CreateScale(3.2f, 1.2f, 3.2f) * Matrix4x4.CreateTranslation(-3f, 2.6f, 3f), new Rgba(150, 50, 45));
        Primitives.AddSphere(posts, Matrix4x4.CreateScale(1.4f) * Matrix4x4.CreateTranslation(3f, 0.7f, 2.5f), new Rgba(60, 110, 200));
        // The shapes above share one MeshData, so one object with one renderer carries them.
        scene.Create("Scenery").AddComponent<MeshRenderer>().Mesh = posts;
    }

    private static void AddUi(Scene scene, Spinner spinner)
    {
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var title = scene.Create("Title", "Untagged", canvas.Transform).AddComponent<Label>();
        title.Rect = new RectF(40, 24, 700, 48);
        title.Text = "Ferrovane render check";
        title.Align = TextAlign.Left;
        title.FontSize = 34f;
        title.Bold = true;
        var spin = scene.Create("Spin", "Untagged", canvas.Transform).AddComponent<Button>();
        spin.Rect = new RectF(520, 600, 240, 64);
        spin.Text = "Spin";
        spin.FontSize = 28f;
        spin.Shortcut = Key.Space;
        spin.Color = new Rgba(30, 110, 190, 235);
        spin.Clicked += spinner.Toggle;
        AddGauges(scene, canvas.Transform);
    }

    /// <summary>One of each kind of widget, to look at: icons, a radial and a bar fill, a slider with keys.</summary>
    private static void AddGauges(Scene scene, Transform canvas)
    {
        string[] icons = ["fuel", "health", "speed", "clock", "horn", "coin"];
        for (var i = 0; i < icons.Length; i++)
        {
            var img = scene.Create("Icon " + icons[i], "Untagged", canvas).AddComponent<Image>();
            // Icons are 52 wide at steps of 62, leaving gaps of 10; the sixth ends at 40 + 5 * 62
            // + 52 = 402, about level with the end of the fuel bar at 400.
            img.Rect = new RectF(40 + i * 62, 90, 52, 52);
            img.Sprite = icons[i];
        }
        var fuel = scene.Create("Fuel bar", "Untagged", canvas).AddComponent<Image>();
        fuel.Rect = new RectF(40, 160, 360, 22);
        fuel.Color = new Rgba(240, 180, 40);
        fuel.FillAmount = 0.65f;
        var timer = scene.Create("Timer", "Untagged", canvas).AddComponent<Image>();
        timer.Rect = new RectF(1140, 30, 100, 100);
        timer.Color = new Rgba(80, 200, 120, 220);
        timer.FillDirection = FillDirection.Radial;
        timer.FillAmount = 0.7f;
        var throttle = scene.Create("Throttle", "Untagged", canvas).AddComponent<Slider>();
        throttle.Rect = new RectF(1180, 320, 36, 240);
        throttle.Vertical = true;
        throttle.Value = 0.4f;
        throttle.IncreaseKey = Key.W;
        throttle.DecreaseKey = Key.S;
        var horn = scene.Create("Horn", "Untagged", canvas).AddComponent<Button>();
        horn.Rect = new RectF(40, 600, 76, 76);
        horn.Sprite = "horn";
        horn.Shortcut = Key.H;
        var train = scene.Create("Train", "Untagged", canvas).AddComponent<Image>();
        train.Rect = new RectF(960, 600, 160, 80);
        train.Sprite = "train2";
    }
}
