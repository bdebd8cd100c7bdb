using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// The tutorial's one message: a short sentence for the step whose hand is shown, saying what to do and
/// why. It gives way to the praise at the end, which stands in the same place, so the two are never drawn
/// together and neither covers the stop notice above them.
/// </summary>
public sealed class TutorialOverlayTip : Component
{
    /// <summary>One sentence per step, in the tutorial's order: engine on, engine off, camera, brake, horn, throttle, lever.</summary>
    public static readonly string[] Sentences =
    {
        "Start the engine: the train cannot move without it.",
        "Now switch the engine off: this is how you stop it when you need to.",
        "Change the view: look from behind the train, from the cab or from the side.",
        "Hold the brake: it slows the train for stations and speed limits.",
        "Sound the horn to warn anyone on the line ahead.",
        "Push the throttle up to drive off: the higher it stands, the faster you go.",
        "Hold the lever left or right: at a junction it chooses the branch.",
    };

    /// <summary>The steps' hands, in the order of <see cref="Sentences"/>.</summary>
    public GameObject[] Hands = Array.Empty<GameObject>();
    public GameObject Panel = null!;
    public Label Text = null!;
    public GameObject Praise = null!;

    public override void Update()
    {
        var step = -1;
        for (var i = 0; i < Hands.Length && step < 0; i++)
        {
            step = Hands[i].ActiveSelf ? i : -1;
        }
        var visible = step >= 0 && !Praise.ActiveSelf;
        if (Panel.ActiveSelf != visible)
        {
            Panel.SetActive(visible);
        }
        if (visible && !ReferenceEquals(Text.Text, Sentences[step]))
        {
            Text.Text = Sentences[step];
        }
    }
}
