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
    private readonly List<UiElement> widgets = new();
    private readonly List<UiElement> ordered = new();
    private readonly Queue<(Action Kind, UiElement Widget, float Value)> queued = new();
    private readonly Dictionary<Button, Key> keyHolds = new();
    private readonly List<Button> keyReleases = new();
    private readonly bool[] keyUsed = new bool[Enum.GetValues<Key>().Length];
    private bool dirty;
    private Button? pointerButton;
    private Slider? pointerSlider;
    // Every slider its keys hold now: throttle and lever can be held at once, each pressed and released on its own.
    private readonly HashSet<Slider> keySliders = new();
    private readonly UiFocus focus;
    private readonly PadBindings pads;

    internal UiSystem(GameHost host)
    {
        this.host = host;
        focus = new UiFocus(this);
        pads = new PadBindings(host, this);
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

    /// <summary>Widgets in draw order (canvas order, then creation order).</summary>
    public IReadOnlyList<UiElement> DrawOrder
    {
        get
        {
            Sort();
            return ordered;
        }
    }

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
    public bool IsReachable(UiElement w) => w switch
    {
        Button b => b.CanInteract && HitTest(UiFocus.Centre(b)) == b,
        Slider s => s.CanInteract && HitTest(UiFocus.Centre(s)) == s,
        _ => false,
    };

    /// <summary>A widget a click could reach is bound to the pad button (so the button is not free for the focus or for Back).</summary>
    public bool IsPadBound(PadButton pad)
    {
        Sort();
        return pads.IsBound(ordered, pad);
    }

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
            widgets.Add(w);
            dirty = true;
        }
    }

    internal void Forget(GameObject go)
    {
        widgets.RemoveAll(w => w.GameObject == go);
        dirty = true;
        if (pointerButton?.GameObject == go)
        {
            pointerButton = null;
        }
        if (pointerSlider?.GameObject == go)
        {
            pointerSlider = null;
        }
        keySliders.RemoveWhere(s => s.GameObject == go);
        keyHolds.Clear();
        pads.Forget(go);
        focus.Forget(go);
    }

    /// <summary>Canvas sort orders changed: draw order is worked out again.</summary>
    public void Invalidate() => dirty = true;

    private void Sort()
    {
        if (!dirty)
        {
            return;
        }
        ordered.Clear();
        ordered.AddRange(widgets);
        ordered.Sort(static (a, b) =>
        {
            var c = a.CanvasOrder.CompareTo(b.CanvasOrder);
            return c != 0 ? c : a.GameObject.CreationOrder.CompareTo(b.GameObject.CreationOrder);
        });
        dirty = false;
    }

    internal void Process()
    {
        Sort();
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
        pads.Process(ordered, host.Input);
        ProcessKeys();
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
    public UiElement? HitTest(System.Numerics.Vector2 p)
    {
        Sort();
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            var w = ordered[i];
            if (w.BlocksPointer && w.Visible && w.Rect.Contains(p))
            {
                return w;
            }
        }
        return null;
    }

    private void ProcessKeys()
    {
        var input = host.Input;
        Array.Clear(keyUsed);
        ReleaseKeyHolds(input);
        FocusKeys(input);
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            switch (ordered[i])
            {
                case Button b when b.CanInteract:
                    TryKey(b, b.Shortcut, input);
                    TryKey(b, b.AltShortcut, input);
                    break;
                case Slider s when s.CanInteract:
                    SliderKeys(s, input);
                    break;
                case Slider s when keySliders.Contains(s):
                    ReleaseKeySlider(s);
                    break;
            }
        }
    }

    /// <summary>
    /// Tab and Shift+Tab step the focus, arrows move it (only those no usable widget is bound to), and
    /// Enter presses the focused button as its own key would, instead of Enter's shortcut.
    /// </summary>
    private void FocusKeys(InputState input)
    {
        if (input.GetKeyDown(Key.Tab) && !Bound(Key.Tab))
        {
            var back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            _ = back ? focus.Step(-1) : focus.Step(1);
            keyUsed[(int)Key.Tab] = true;
        }
        FocusArrow(input, Key.Up, FocusDirection.Up);
        FocusArrow(input, Key.Down, FocusDirection.Down);
        FocusArrow(input, Key.Left, FocusDirection.Left);
        FocusArrow(input, Key.Right, FocusDirection.Right);
        if (input.GetKeyDown(Key.Enter) && focus.Focused is { } b)
        {
            keyUsed[(int)Key.Enter] = true;
            b.RaisePressed();
            keyHolds[b] = Key.Enter;
            b.InvokeClick();
        }
    }

    private void FocusArrow(InputState input, Key key, FocusDirection direction)
    {
        if (input.GetKeyDown(key) && !Bound(key))
        {
            focus.Move(direction);
            keyUsed[(int)key] = true;
        }
    }

    /// <summary>Whether a usable widget has the key as a shortcut or slider key.</summary>
    private bool Bound(Key k)
    {
        foreach (var w in ordered)
        {
            var bound = w switch
            {
                Button b => b.CanInteract && b.HasShortcut(k) && IsReachable(b),
                Slider s => s.CanInteract && (s.IncreaseKey == k || s.DecreaseKey == k || s.AltIncreaseKey == k || s.AltDecreaseKey == k) && IsReachable(s),
                _ => false,
            };
            if (bound)
            {
                return true;
            }
        }
        return false;
    }

    private void ReleaseKeyHolds(InputState input)
    {
        if (keyHolds.Count == 0)
        {
            return;
        }
        keyReleases.Clear();
        foreach (var (b, k) in keyHolds)
        {
            if (!input.GetKey(k))
            {
                keyReleases.Add(b);
            }
        }
        foreach (var b in keyReleases)
        {
            keyHolds.Remove(b);
            b.RaiseReleased(false);
        }
    }

    private void TryKey(Button b, Key k, InputState input)
    {
        if (k == Key.None || keyUsed[(int)k] || !input.GetKeyDown(k) || !IsReachable(b))
        {
            return;
        }
        keyUsed[(int)k] = true;
        b.RaisePressed();
        keyHolds[b] = k;
        b.InvokeClick();
    }

    private void SliderKeys(Slider s, InputState input)
    {
        var up = Held(s.IncreaseKey, input) || Held(s.AltIncreaseKey, input);
        var down = Held(s.DecreaseKey, input) || Held(s.AltDecreaseKey, input);
        // A slider under another widget takes no keys, as a click could not reach it either.
        if ((up || down) && !IsReachable(s))
        {
            ReleaseKeySlider(s);
            return;
        }
        var pressed = Pressed(s.IncreaseKey, input) || Pressed(s.AltIncreaseKey, input) || Pressed(s.DecreaseKey, input) || Pressed(s.AltDecreaseKey, input);
        // A key still held when the slider comes out from under a panel takes it up again.
        if ((pressed || up || down) && keySliders.Add(s))
        {
            s.RaisePressed();
        }
        if (s.KeyMode == SliderKeyMode.Step)
        {
            var delta = (s.Max - s.Min) * s.KeyRate * host.Time.UnscaledDeltaTime;
            if (up != down)
            {
                s.SetByPlayer(s.Value + (up ? delta : -delta));
            }
        }
        else if (up != down)
        {
            s.SetByPlayer(up ? s.Max : s.Min);
        }
        if (!up && !down)
        {
            ReleaseKeySlider(s);
        }
        MarkUsed(s.IncreaseKey);
        MarkUsed(s.AltIncreaseKey);
        MarkUsed(s.DecreaseKey);
        MarkUsed(s.AltDecreaseKey);
    }

    private void ReleaseKeySlider(Slider s)
    {
        if (keySliders.Remove(s))
        {
            s.RaiseReleased();
        }
    }

    private bool Held(Key k, InputState input) => k != Key.None && !keyUsed[(int)k] && input.GetKey(k);

    private bool Pressed(Key k, InputState input) => k != Key.None && !keyUsed[(int)k] && input.GetKeyDown(k);

    private void MarkUsed(Key k)
    {
        if (k != Key.None)
        {
            keyUsed[(int)k] = true;
        }
    }
}
