using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.UI;

/// <summary>
/// Works the widgets bound to gamepad buttons, as their keys would: a button's pad button presses and
/// clicks it and holds it until let go; a slider's pad buttons hold it up or down and the pad's analog
/// control moves the slider that takes it. Only a widget a click could reach answers, so nothing hidden
/// or covered is worked, and of widgets bound to the same button the topmost wins.
/// </summary>
internal sealed class PadBindings
{
    private readonly GameHost host;
    private readonly WidgetLayers ui;
    private readonly Dictionary<Button, PadButton> holds = new();
    private readonly List<Button> releases = new();
    private readonly bool[] used = new bool[Enum.GetValues<PadButton>().Length];
    private readonly List<Slider> held = new();
    private readonly List<Slider> sliderReleases = new();
    private readonly Func<PadButton, bool> padDown;

    public PadBindings(GameHost host, WidgetLayers ui)
    {
        this.host = host;
        this.ui = ui;
        padDown = p => host.Input.GetPad(p);
    }

    /// <summary>True when a widget a click could reach is bound to the pad button.</summary>
    public bool IsBound(IReadOnlyList<UiElement> ordered, PadButton pad)
    {
        if (pad == PadButton.None)
        {
            return false;
        }
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            var w = ordered[i];
            var bound = w switch
            {
                Button b => b.Pad == pad,
                Slider s => s.IncreasePad == pad || s.DecreasePad == pad,
                _ => false,
            };
            if (bound && ui.IsReachable(w))
            {
                return true;
            }
        }
        return false;
    }

    public void Process(IReadOnlyList<UiElement> ordered, InputState input)
    {
        Array.Clear(used);
        HeldButtons.ReleaseLetGo(holds, releases, padDown);
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            switch (ordered[i])
            {
                case Button b when b.Pad != PadButton.None && !used[(int)b.Pad] && input.GetPadDown(b.Pad) && ui.IsReachable(b):
                    Press(b);
                    break;
                case Slider s when s.PadAxis || s.IncreasePad != PadButton.None || s.DecreasePad != PadButton.None:
                    Slide(s, input);
                    break;
            }
        }
    }

    /// <summary>The object going away lets go of what its pad buttons held; every other hold stays until its button is let go.</summary>
    public void Forget(GameObject go)
    {
        HeldButtons.Forget(holds, releases, go);
        HeldButtons.ForgetSliders(held, sliderReleases, go);
    }

    private void Press(Button b)
    {
        used[(int)b.Pad] = true;
        b.RaisePressed();
        holds[b] = b.Pad;
        b.InvokeClick();
    }

    /// <summary>Moves the slider while its pad buttons or the analog control ask, held from the first frame they do to the first they stop.</summary>
    private void Slide(Slider s, InputState input)
    {
        var up = input.GetPad(s.IncreasePad);
        var down = input.GetPad(s.DecreasePad);
        var axis = s.PadAxis ? input.PadAxis : 0f;
        var holding = held.Contains(s);
        if ((up == down && axis == 0f) || (!holding && !ui.IsReachable(s)))
        {
            if (holding)
            {
                held.Remove(s);
                s.RaiseReleased();
            }
            return;
        }
        if (!holding)
        {
            held.Add(s);
            s.RaisePressed();
        }
        var direction = up == down ? axis : up ? 1f : -1f;
        if (s.KeyMode == SliderKeyMode.Hold && up != down)
        {
            s.SetByPlayer(up ? s.Max : s.Min);
        }
        else
        {
            s.SetByPlayer(s.Value + (s.Max - s.Min) * s.KeyRate * direction * host.Time.UnscaledDeltaTime);
        }
    }
}
