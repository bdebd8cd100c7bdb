using Ferrovane.Engine.UI;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// The turn slider is a spring-back lever: the tutorial's turn step is done when the player pushes it
/// to one side and lets go. On that release <c>turndown</c> finishes the tutorial; <c>TurnSliderOk</c>
/// and <c>turnup</c> follow (inert by then, <c>turnup</c> still re-centres the lever). A tap that never
/// reaches a side does nothing, so the turn step keeps waiting instead of passing unfinished.
/// </summary>
internal sealed class TurnGesture
{
    /// <summary>Distance from the centre (0.5) that counts as pushed to a side.</summary>
    internal const float SideThreshold = 0.25f;

    private bool pushedToSide;

    /// <summary>Held since the last press; a press reported again while held (a key held on the lever) starts nothing new.</summary>
    private bool down;

    public static void Bind(Slider slider, Tutorial tutorial)
    {
        var g = new TurnGesture();
        slider.Pressed += g.OnPressed;
        slider.ValueChanged += v => g.pushedToSide |= MathF.Abs(v - 0.5f) >= SideThreshold;
        slider.Released += () => g.OnReleased(tutorial);
    }

    private void OnPressed()
    {
        if (!down)
        {
            down = true;
            pushedToSide = false;
        }
    }

    private void OnReleased(Tutorial tutorial)
    {
        down = false;
        if (!pushedToSide)
        {
            return;
        }
        pushedToSide = false;
        tutorial.turndown();
        tutorial.TurnSliderOk();
        tutorial.turnup();
    }
}
