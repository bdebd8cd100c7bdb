using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.UI;

/// <summary>
/// Works the widgets by their keys, as a click would: a button's shortcut presses and clicks it and holds
/// it until the key is let go; a slider's keys hold it up or down, each slider on its own (throttle and
/// lever can be held at once). Tab, the arrows and Enter move and press the focus where no usable widget
/// has them. Of widgets sharing a key the topmost takes it, and only a widget a click could reach answers.
/// </summary>
internal sealed class KeyHolds
{
    private readonly GameHost host;
    private readonly WidgetLayers layers;
    private readonly UiFocus focus;
    private readonly Dictionary<Button, Key> holds = new();
    private readonly List<Button> releases = new();
    private readonly bool[] used = new bool[Enum.GetValues<Key>().Length];
    private readonly HashSet<Slider> sliders = new();
    private readonly List<Slider> sliderReleases = new();
    private readonly Func<Key, bool> keyDown;

    public KeyHolds(GameHost host, WidgetLayers layers, UiFocus focus)
    {
        this.host = host;
        this.layers = layers;
        this.focus = focus;
        keyDown = k => host.Input.GetKey(k);
    }

    public void Process(InputState input)
    {
        var ordered = layers.Ordered;
        Array.Clear(used);
        HeldButtons.ReleaseLetGo(holds, releases, keyDown);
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
                case Slider s when sliders.Contains(s):
                    ReleaseSlider(s);
                    break;
            }
        }
    }

    /// <summary>The object going away lets go of what its keys held; every other hold stays until its key is let go.</summary>
    public void Forget(GameObject go)
    {
        HeldButtons.Forget(holds, releases, go);
        HeldButtons.ForgetSliders(sliders, sliderReleases, go);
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
            used[(int)Key.Tab] = true;
        }
        FocusArrow(input, Key.Up, FocusDirection.Up);
        FocusArrow(input, Key.Down, FocusDirection.Down);
        FocusArrow(input, Key.Left, FocusDirection.Left);
        FocusArrow(input, Key.Right, FocusDirection.Right);
        if (input.GetKeyDown(Key.Enter) && focus.Focused is { } b)
        {
            used[(int)Key.Enter] = true;
            Hold(b, Key.Enter);
        }
    }

    private void FocusArrow(InputState input, Key key, FocusDirection direction)
    {
        if (input.GetKeyDown(key) && !Bound(key))
        {
            focus.Move(direction);
            used[(int)key] = true;
        }
    }

    /// <summary>Whether a usable widget has the key as a shortcut or slider key.</summary>
    private bool Bound(Key k)
    {
        foreach (var w in layers.Ordered)
        {
            var bound = w switch
            {
                Button b => b.CanInteract && b.HasShortcut(k) && layers.IsReachable(b),
                Slider s => s.CanInteract && (s.IncreaseKey == k || s.DecreaseKey == k || s.AltIncreaseKey == k || s.AltDecreaseKey == k) && layers.IsReachable(s),
                _ => false,
            };
            if (bound)
            {
                return true;
            }
        }
        return false;
    }

    private void TryKey(Button b, Key k, InputState input)
    {
        if (k == Key.None || used[(int)k] || !input.GetKeyDown(k) || !layers.IsReachable(b))
        {
            return;
        }
        used[(int)k] = true;
        Hold(b, k);
    }

    private void Hold(Button b, Key k)
    {
        b.RaisePressed();
        holds[b] = k;
        b.InvokeClick();
    }

    private void SliderKeys(Slider s, InputState input)
    {
        var up = Held(s.IncreaseKey, input) || Held(s.AltIncreaseKey, input);
        var down = Held(s.DecreaseKey, input) || Held(s.AltDecreaseKey, input);
        // A slider under another widget takes no keys, as a click could not reach it either.
        if ((up || down) && !layers.IsReachable(s))
        {
            ReleaseSlider(s);
            return;
        }
        var pressed = Pressed(s.IncreaseKey, input) || Pressed(s.AltIncreaseKey, input) || Pressed(s.DecreaseKey, input) || Pressed(s.AltDecreaseKey, input);
        // A key still held when the slider comes out from under a panel takes it up again.
        if ((pressed || up || down) && sliders.Add(s))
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
            ReleaseSlider(s);
        }
        MarkUsed(s.IncreaseKey);
        MarkUsed(s.AltIncreaseKey);
        MarkUsed(s.DecreaseKey);
        MarkUsed(s.AltDecreaseKey);
    }

    private void ReleaseSlider(Slider s)
    {
        if (sliders.Remove(s))
        {
            s.RaiseReleased();
        }
    }

    private bool Held(Key k, InputState input) => k != Key.None && !used[(int)k] && input.GetKey(k);

    private bool Pressed(Key k, InputState input) => k != Key.None && !used[(int)k] && input.GetKeyDown(k);

    private void MarkUsed(Key k)
    {
        if (k != Key.None)
        {
            used[(int)k] = true;
        }
    }
}
