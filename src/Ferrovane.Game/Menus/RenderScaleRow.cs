using Ferrovane.Engine.Core;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Menus;

/// <summary>
/// The settings row for the 3D view's resolution: full, three quarters or half of the window, or Auto
/// (the choice of a player who has not chosen), where the window lowers it in steps while frames run over
/// their time and raises it back when there is room; the interface stays sharp at full size. On a
/// software renderer filling the picture costs as much as drawing it, so a lower share buys frame time.
/// The choice is stored and applies at once.
/// </summary>
public sealed class RenderScaleRow : Component
{
    public static readonly int[] Choices = [100, 75, 50];

    /// <summary>What Auto is stored as: the same as no choice, so a new player starts on Auto.</summary>
    public const int Auto = 0;

    /// <summary>The mark beside each choice, in the order of <see cref="Choices"/>.</summary>
    public GameObject[] Highlights = [];

    public GameObject AutoHighlight = null!;

    /// <summary>The share of the window a stored choice draws the 3D view at (full when none is stored or it is not a choice).</summary>
    public static float Share(int stored) => Array.IndexOf(Choices, stored) >= 0 ? stored / 100f : 1f;

    /// <summary>Whether a stored choice leaves the share to the window: Auto, and anything that is not one of the fixed shares.</summary>
    public static bool IsAuto(int stored) => Array.IndexOf(Choices, stored) < 0;

    /// <summary>Puts the stored choice into the graphics settings; under Auto the share the window last chose stays.</summary>
    public static void Apply(GraphicsSettings graphics, int stored)
    {
        graphics.AutoRenderScale = IsAuto(stored);
        if (!graphics.AutoRenderScale)
        {
            graphics.RenderScale = Share(stored);
        }
    }

    public void Choose(int percent)
    {
        Services.Prefs.SetInt(PrefKeys.RenderScale, percent);
        Show();
    }

    public void ChooseAuto() => Choose(Auto);

    public override void Start() => Show();

    private void Show()
    {
        var stored = Services.Prefs.GetInt(PrefKeys.RenderScale);
        Apply(Host.Graphics, stored);
        var auto = IsAuto(stored);
        for (var i = 0; i < Highlights.Length; i++)
        {
            Highlights[i].SetActive(!auto && Choices[i] == stored);
        }
        AutoHighlight?.SetActive(auto);
    }
}
