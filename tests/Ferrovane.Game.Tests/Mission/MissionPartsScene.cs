/*
 * Builds a one-scene game host around a small set of mission objects. The constructor settles the
 * services first because the host is built on them, keeps the scene handed to the build callback,
 * then steps one frame. The helper methods create into that kept scene.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>A bare scene to hold the widgets and objects one mission rule works on, with its host's clock and services.</summary>
public sealed class MissionPartsScene
{
    /// <summary>
    /// Filled by the callback passed to the host, so the helpers below work only after it has run.
    /// </summary>
    private Scene scene = null!;

    public MissionPartsScene(TestServices? services = null)
    {
        Services = services ?? new TestServices();
        Host = TestHost.WithScene((s, _) => scene = s, Services);
        Host.Step();
    }

    public GameHost Host { get; }
    public TestServices Services { get; }

    public GameObject Object(string name, bool active = true)
    {
        var go = scene.Create(name);
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// The image hangs under its own "Box" object, so tests can hide the parent apart from the
    /// image.
    /// </summary>
    public Image Gauge(string name, float fill)
    {
        var image = UiKit.Panel(scene, Object(name + "Box").Transform, name, new RectF(0, 0, 10, 10), Rgba.White);
        image.FillAmount = fill;
        return image;
    }

    public Label Text(string name) => UiKit.Text(scene, Object(name + "Box").Transform, name, new RectF(0, 0, 10, 10), "");
}
