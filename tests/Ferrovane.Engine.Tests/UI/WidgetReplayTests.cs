/*
 * Records the widget events of a scripted 120-frame session and replays them into a second,
 * identical screen whose live input is blocked. Screen is both the set of widgets and the
 * observer: Seen takes the events to replay, while Log takes what the widgets' handlers did,
 * stamped with the frame. Play sets the live input before each step, and the replay queues a
 * frame's events before the step of the same number. Equal logs and equal final throttle values
 * then show that both runs behaved alike.
 */
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.TestSupport;

namespace Ferrovane.Engine.Tests.UI;

/// <summary>
/// Every way a player works a widget (pointer, keys, pad, focus and Enter) reaches the logic as widget events
/// the observer sees; given back through the replay queue to a screen built again, with no live input, they
/// do frame for frame what the live input did.
/// </summary>
public sealed class WidgetReplayTests
{
    private sealed class Screen : IWidgetObserver
    {
        public Button Horn = null!;
        public Slider Throttle = null!;
        public readonly List<string> Log = new();
        public readonly List<(long Frame, UiElement Widget, WidgetEvent Kind, float Value)> Seen = new();
        public GameHost Host = null!;

        /// <summary>
        /// Implemented explicitly because the class already has a field named Seen. The frame is
        /// read from Host, so Host must be set before events arrive.
        /// </summary>
        void IWidgetObserver.Seen(UiElement widget, WidgetEvent kind, float value) => Seen.Add((Host.Time.FrameCount, widget, kind, value));
    }

    private static Screen Build()
    {
        var s = new Screen();
        // The handlers read s.Host when they run, not when they are added, which is why they can
        // be wired before WithScene has returned it. Build takes no step, so the frame count keeps
        // pace with the test loops that start at 1.
        s.Host = TestHost.WithScene((scene, _) =>
        {
            var canvas = scene.Create("canvas");
            canvas.AddComponent<Canvas>();
            s.Horn = scene.Create("horn", "Untagged", canvas.Transform).AddComponent<Button>();
            s.Horn.Rect = new RectF(1000, 500, 200, 150);
            s.Horn.Shortcut = Key.H;
            s.Horn.Pad = PadButton.B;
            s.Horn.Pressed += () => s.Log.Add($"{s.Host.Time.FrameCount} horn down");
            s.Horn.Released += () => s.Log.Add($"{s.Host.Time.FrameCount} horn up");
            s.Horn.Clicked += () => s.Log.Add($"{s.Host.Time.FrameCount} horn click");
            s.Throttle = scene.Create("throttle", "Untagged", canvas.Transform).AddComponent<Slider>();
            s.Throttle.Rect = new RectF(100, 200, 60, 400);
            s.Throttle.Vertical = true;
            s.Throttle.KeyMode = SliderKeyMode.Step;
            s.Throttle.IncreaseKey = Key.W;
            s.Throttle.DecreaseKey = Key.S;
            // The R format writes a float so that it reads back as the same value, so even a tiny
            // difference between the runs changes the log.
            s.Throttle.ValueChanged += v => s.Log.Add($"{s.Host.Time.FrameCount} throttle {v:R}");
            s.Throttle.Released += () => s.Log.Add($"{s.Host.Time.FrameCount} throttle let go");
        });
        return s;
    }

    /// <summary>What the player does before each frame: keys held, a drag, a tap, the pad, the focus and Enter.</summary>
    private static void Play(GameHost host, int frame)
    {
        var input = host.Input;
        input.SetKey(Key.W, frame is >= 3 and < 40);
        input.SetKey(Key.S, frame is >= 50 and < 55);
        // The pointer rises 20 units a frame at x 130, the middle of the throttle: y is 600 at
        // frame 60 and 420 at frame 69, the last with the button down. Outside those frames it
        // still moves, but unpressed.
        input.MousePosition = new Vector2(130, 600 - (frame - 60) * 20);
        input.MouseDown = frame is >= 60 and < 70;
        if (frame is 20 or 80)
        {
            input.Tap(Key.H);
        }
        input.SetPad(PadButton.B, frame is >= 90 and < 95);
        if (frame == 100)
        {
            input.Tap(Key.Tab);
        }
        input.SetKey(Key.Enter, frame is >= 101 and < 104);
    }

    [Fact]
    public void Widget_events_seen_live_and_given_back_do_the_same_frame_for_frame()
    {
        var live = Build();
        live.Host.Ui.Observer = live;
        for (var frame = 1; frame <= 120; frame++)
        {
            Play(live.Host, frame);
            live.Host.Step();
        }

        var again = Build();
        again.Host.Input.Blocked = true;
        for (var frame = 1; frame <= 120; frame++)
        {
            foreach (var e in live.Seen.Where(e => e.Frame == frame))
            {
                // The recorded widgets belong to the first screen, so each is swapped for its
                // counterpart; with two widgets, anything but the horn is the throttle.
                again.Host.Ui.Replay(e.Widget == live.Horn ? again.Horn : again.Throttle, e.Kind, e.Value);
            }
            again.Host.Step();
        }

        // Two empty logs would also be equal, so these two checks first make sure that a click
        // happened and that the value changed after frame 60, when the W and S keys were already
        // up.
        Assert.Contains(live.Log, l => l.EndsWith("horn click", StringComparison.Ordinal));
        Assert.Contains(live.Seen, e => e.Kind == WidgetEvent.Value && e.Frame > 60);
        Assert.Equal(live.Log, again.Log);
        Assert.Equal(live.Throttle.Value, again.Throttle.Value);
    }
}
