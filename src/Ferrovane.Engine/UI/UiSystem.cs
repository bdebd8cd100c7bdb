using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.UI;

/// <summary>
/// Turns the frame's input into widget events: pointer presses, drags and releases on the topmost
/// visible widget, and keyboard shortcuts, which do exactly what a click on their widget does and so
/// reach only a widget a click could reach: usable and topmost at its centre.
/// Tests queue the same actions through <see cref="Click"/>, <see cref="PointerDown"/>,
/// <see cref="PointerUp"/> and <see cref="Drag"/>; they go through the same visibility gate.
/// </summary>
public sealed class UiSystem
{
    private readonly GameHost host;
    private readonly WidgetLayers layers = new();
    private readonly Queue<(Action Kind, UiElement Widget, float Value)> queued = new();
    private Button? pointerButton;
    private Slider? pointerSlider;
    private readonly UiFocus focus;
    private readonly PadBindings pads;
    private readonly KeyHolds keys;

    internal UiSystem(GameHost host)
    {
        this.host = host;
        focus = new UiFocus(layers);
        pads = new PadBindings(host, layers);
        keys = new KeyHolds(host, layers, focus);
    }

    private enum Action
    {
        Click,
        Down,
        Up,
        Drag,
        Pressed,
        Released,
        ReleasedClick,
        InvokeClick,
        SetValue,
    }

    /// <summary>Told of every widget event as it reaches the logic (a run being recorded); null when none listens.</summary>
    public IWidgetObserver? Observer { get; set; }

    /// <summary>
    /// Queues a recorded widget event to be given back exactly as it happened, without the gates a live
    /// press goes through (the recorded run passed them): a replay drives the logic through this.
    /// </summary>
    public void Replay(UiElement w, WidgetEvent kind, float value) => queued.Enqueue((kind switch
    {
        WidgetEvent.Pressed => Action.Pressed,
        WidgetEvent.Released => Action.Released,
        WidgetEvent.ReleasedClick => Action.ReleasedClick,
        WidgetEvent.Click => Action.InvokeClick,
        _ => Action.SetValue,
    }, w, value));

    /// <summary>
    /// The least font size, in canvas units, that the window draws text at: its least readable height in
    /// window pixels over the canvas's scale, so it grows in a small window; 0 without a window. Layouts that
    /// space texts apart read it through <see cref="DrawnFontSize"/>.
    /// </summary>
    public float LeastFontSize { get; set; }

    /// <summary>The size a text of this font size is drawn at: its own, or the least readable one.</summary>
    public float DrawnFontSize(float fontSize) => MathF.Max(fontSize, LeastFontSize);

    /// <summary>Widgets in draw order (canvas order, then creation order).</summary>
    public IReadOnlyList<UiElement> DrawOrder => layers.Ordered;

    /// <summary>Queues a full click (press, release, click) on a button, as a player's tap.</summary>
    public bool Click(Button b)
    {
        queued.Enqueue((Action.Click, b, 0));
        return b.CanInteract;
    }

    public void PointerDown(UiElement w) => queued.Enqueue((Action.Down, w, 0));

    public void PointerUp(UiElement w) => queued.Enqueue((Action.Up, w, 0));

    /// <summary>Queues a drag of a slider to a value.</summary>
    public void Drag(Slider s, float value) => queued.Enqueue((Action.Drag, s, value));

    /// <summary>The button the focus highlight is on, or null (none yet, or it can no longer be reached).</summary>
    public Button? Focused => focus.Focused;

    /// <summary>What the focus moves over: the buttons a click could reach, by rows from the top, each row from the left.</summary>
    public IReadOnlyList<Button> FocusOrder => focus.Order();

    /// <summary>Usable, and topmost at its centre: a click there would reach it.</summary>
    public bool IsReachable(UiElement w) => layers.IsReachable(w);

    /// <summary>A widget a click could reach is bound to the pad button (so the button is not free for the focus or for Back).</summary>
    public bool IsPadBound(PadButton pad) => pads.IsBound(layers.Ordered, pad);

    /// <summary>Puts the focus on a button; false when a click could not reach it.</summary>
    public bool SetFocus(Button b) => focus.Set(b);

    public void ClearFocus() => focus.Clear();

    /// <summary>Focus to the next button in reading order (the first when there is none), wrapping at the end.</summary>
    public bool FocusNext() => focus.Step(1);

    public bool FocusPrevious() => focus.Step(-1);

    /// <summary>Focus to the nearest button that way; without a focus, to the first button.</summary>
    public bool MoveFocus(FocusDirection direction) => focus.Move(direction);

    /// <summary>Queues a click on the focused button; false when nothing is focused.</summary>
    public bool PressFocused()
    {
        var b = focus.Focused;
        return b != null && Click(b);
    }

    internal void Register(Component c)
    {
        if (c is UiElement w)
        {
            layers.Add(w);
        }
    }

    internal void Forget(GameObject go)
    {
        layers.Forget(go);
        // What the object going away held is let go of; every other hold stays until its key, button or pointer is.
        if (pointerButton?.GameObject == go)
        {
            pointerButton.RaiseReleased(false);
            pointerButton = null;
        }
        if (pointerSlider?.GameObject == go)
        {
            pointerSlider.RaiseReleased();
            pointerSlider = null;
        }
        keys.Forget(go);
        pads.Forget(go);
        focus.Forget(go);
    }

    /// <summary>Canvas sort orders changed: draw order is worked out again.</summary>
    public void Invalidate() => layers.Invalidate();

    internal void Process()
    {
        while (queued.Count > 0)
        {
            var (kind, w, value) = queued.Dequeue();
            RunQueued(kind, w, value);
        }
        if (host.Input.Blocked)
        {
            return;
        }
        ProcessPointer();
        // Pads before keys: a back key that the pad's B stands for closes a panel only after the pad had its turn, so B does not reach what was under it.
        pads.Process(layers.Ordered, host.Input);
        keys.Process(host.Input);
    }

    private static void RunQueued(Action kind, UiElement w, float value)
    {
        switch (kind)
        {
            case Action.Click when w is Button b && b.CanInteract:
                b.RaisePressed();
                b.RaiseReleased(true);
                break;
            case Action.Down when w is Button b && b.CanInteract:
                b.RaisePressed();
                break;
            case Action.Down when w is Slider s && s.CanInteract:
                s.RaisePressed();
                break;
            case Action.Up when w is Button b && b.IsHeld:
                b.RaiseReleased(b.CanInteract);
                break;
            case Action.Up when w is Slider s && s.IsHeld:
                s.RaiseReleased();
                break;
            case Action.Drag when w is Slider s && s.CanInteract:
                s.SetByPlayer(value);
                break;
            default:
                RunReplayed(kind, w, value);
                break;
        }
    }

    private static void RunReplayed(Action kind, UiElement w, float value)
    {
        switch (kind, w)
        {
            case (Action.Pressed, Button b):
                b.RaisePressed();
                break;
            case (Action.Pressed, Slider s):
                s.RaisePressed();
                break;
            case (Action.Released or Action.ReleasedClick, Button b):
                b.RaiseReleased(kind == Action.ReleasedClick);
                break;
            case (Action.Released, Slider s):
                s.RaiseReleased();
                break;
            case (Action.InvokeClick, Button b):
                b.InvokeClick();
                break;
            case (Action.SetValue, Slider s):
                s.SetByPlayer(value);
                break;
        }
    }

    private void ProcessPointer()
    {
        var input = host.Input;
        var p = input.MousePosition;
        if (input.MousePressed)
        {
            // The pointer takes over from the focus.
            focus.Clear();
            var hit = HitTest(p);
            if (hit is Button b && b.CanInteract)
            {
                pointerButton = b;
                b.RaisePressed();
            }
            else if (hit is Slider s && s.CanInteract)
            {
                pointerSlider = s;
                s.RaisePressed();
                s.SetByPlayer(s.ValueAt(p));
            }
        }
        else if (input.MouseDown && pointerSlider != null && pointerSlider.CanInteract)
        {
            pointerSlider.SetByPlayer(pointerSlider.ValueAt(p));
        }
        if (input.MouseReleased)
        {
            if (pointerButton != null)
            {
                var b = pointerButton;
                pointerButton = null;
                b.RaiseReleased(b.CanInteract && b.Rect.Contains(p));
            }
            if (pointerSlider != null)
            {
                var s = pointerSlider;
                pointerSlider = null;
                s.RaiseReleased();
            }
        }
    }

    /// <summary>The topmost visible widget under the point that catches the pointer.</summary>
    public UiElement? HitTest(System.Numerics.Vector2 p) => layers.HitTest(p);
}
