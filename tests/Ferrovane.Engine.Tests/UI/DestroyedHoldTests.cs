/*
 * Holds one widget down, destroys an object in mid-hold, then lets the input go, and checks that
 * the widget reported one press and one release. Build makes the scene and wires the widget events
 * to a shared list, Hold turns a named way of pressing into host input, and the theory runs each
 * way against both a bystander and the held widget's own object. Input changes take effect only
 * through the host's steps, so steps separate the stages.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.TestSupport;

namespace Ferrovane.Engine.Tests.UI;

/// <summary>
/// A brake held by its key, pad button or the pointer, a lever held by its key, and an object that goes away meanwhile:
/// another object going leaves the holds alone, and the held widget's own object going lets it go once.
/// </summary>
public sealed class DestroyedHoldTests
{
    private sealed class Screen
    {
        public Button Brake = null!;
        public Slider Lever = null!;
        public GameObject Sign = null!;
        public readonly List<string> Events = new();
    }

    private static (GameHost Host, Screen S) Build()
    {
        var s = new Screen();
        // The callback fills the Screen fields while the scene is made, so they can be used once
        // WithScene has returned.
        var host = TestHost.WithScene((scene, _) =>
        {
            var canvas = scene.Create("canvas");
            canvas.AddComponent<Canvas>();
            s.Brake = scene.Create("brake", "Untagged", canvas.Transform).AddComponent<Button>();
            s.Brake.Rect = new RectF(1000, 500, 200, 150);
            s.Brake.Shortcut = Key.Space;
            s.Brake.Pad = PadButton.A;
            s.Brake.Pressed += () => s.Events.Add("brake down");
            s.Brake.Released += () => s.Events.Add("brake up");
            s.Lever = scene.Create("lever", "Untagged", canvas.Transform).AddComponent<Slider>();
            s.Lever.Rect = new RectF(400, 600, 400, 50);
            s.Lever.KeyMode = SliderKeyMode.Hold;
            s.Lever.IncreaseKey = Key.D;
            s.Lever.Pressed += () => s.Events.Add("lever down");
            s.Lever.Released += () => s.Events.Add("lever up");
            s.Sign = scene.Create("sign", "Untagged", canvas.Transform);
            s.Sign.AddComponent<Image>().Rect = new RectF(0, 0, 100, 40);
        });
        host.Step();
        return (host, s);
    }

    private static void Hold(GameHost host, string way, bool down)
    {
        switch (way)
        {
            case "key":
                host.Input.SetKey(Key.Space, down);
                break;
            case "pad":
                host.Input.SetPad(PadButton.A, down);
                break;
            case "pointer":
                // This is the middle of the brake's rectangle: 1000 + 200 / 2 = 1100 and 500 + 150
                // / 2 = 575. It must move along with that rectangle, or the press would miss.
                host.Input.MousePosition = new System.Numerics.Vector2(1100, 575);
                host.Input.MouseDown = down;
                break;
            default:
                host.Input.SetKey(Key.D, down);
                break;
        }
    }

    // What goes away: "other" (a sign beside them) or "held" (the held widget's own object).
    [Theory]
    [InlineData("key", "brake", "other")]
    [InlineData("pad", "brake", "other")]
    [InlineData("pointer", "brake", "other")]
    [InlineData("lever key", "lever", "other")]
    [InlineData("key", "brake", "held")]
    [InlineData("pad", "brake", "held")]
    [InlineData("pointer", "brake", "held")]
    [InlineData("lever key", "lever", "held")]
    public void A_hold_is_let_go_once_when_its_input_is_or_its_own_object_goes(string way, string widget, string goes)
    {
        var (host, s) = Build();
        Hold(host, way, true);
        host.Step(5);
        // For "held" the widget name picks which object goes; the sign takes no input and logs
        // nothing, so its going must not show in the events.
        host.Destroy(goes == "other" ? s.Sign : widget == "brake" ? s.Brake.GameObject : s.Lever.GameObject);
        host.Step(5);
        // The input is let go even when its widget is already gone, to show that this adds no
        // second release.
        Hold(host, way, false);
        host.Step(2);
        // The whole list is compared, so a repeated press, a second release or an event from the
        // other widget fails the test.
        Assert.Equal(new[] { $"{widget} down", $"{widget} up" }, s.Events);
        Assert.False(s.Brake.IsHeld || s.Lever.IsHeld);
    }
}
