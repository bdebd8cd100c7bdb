using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// Makes a tutorial label throb (size and colour) while its animator is switched on. A label that is an
/// instruction rather than a name ("HOLD TO TURN") reads only while its step waits: shown for good, it would
/// tell the player to work the lever where the junction prompt says no action is needed.
/// </summary>
public sealed class TutorialOverlayPulse : Component
{
    private const float Rate = 3f;

    private float baseSize;
    private Rgba baseColor;
    private bool captured;

    public Label Label { get; set; } = null!;
    public Animator Animator { get; set; } = null!;
    public Rgba Highlight { get; set; } = new(255, 214, 70);

    /// <summary>What the label says while it reads.</summary>
    public string Words { get; set; } = "";

    /// <summary>The label reads nothing while its animator is off.</summary>
    public bool OnlyWhileAnimating { get; set; }

    public override void Update()
    {
        if (!captured)
        {
            baseSize = Label.FontSize;
            baseColor = Label.Color;
            captured = true;
        }
        if (OnlyWhileAnimating)
        {
            Label.Text = Animator.Enabled ? Words : "";
        }
        if (!Animator.Enabled)
        {
            Label.FontSize = baseSize;
            Label.Color = baseColor;
            return;
        }
        var wave = 0.5f + 0.5f * MathF.Sin(Animator.PlayTime * Rate * MathF.Tau);
        Label.FontSize = baseSize * (1f + 0.18f * wave);
        Label.Color = Mix(baseColor, Highlight, wave);
    }

    private static Rgba Mix(Rgba a, Rgba b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t),
        (byte)(a.G + (b.G - a.G) * t),
        (byte)(a.B + (b.B - a.B) * t),
        a.A);
}
