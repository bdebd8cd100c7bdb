using Ferrovane.Engine.Core;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Menus;

/// <summary>
/// The settings row for the 3D view's resolution: full, three quarters or half of the window, the
/// interface staying sharp at full size. On a software renderer filling the picture costs as much as
/// drawing it, so a lower share buys frame time. The choice is stored and applies at once.
/// </summary>
public sealed class RenderScaleRow : Component
{
    public static readonly int[] Choices = [100, 75, 50];

    /// <summary>The mark beside each choice, in the order of <see cref="Choices"/>.</summary>
    public GameObject[] Highlights = [];

    /// <summary>The share of the window a stored choice draws the 3D view at (full when none is stored or it is not a choice).</summary>
    public static float Share(int stored) => Array.IndexOf(Choices, stored) >= 0 ? stored / 100f : 1f;

    public void Choose(int percent)
    {
        Services.Prefs.SetInt(PrefKeys.RenderScale, percent);
        Show();
    }

    public override void Start() => Show();

    private void Show()
    {
        var share = Share(Services.Prefs.GetInt(PrefKeys.RenderScale));
        Host.Graphics.RenderScale = share;
        for (var i = 0; i < Highlights.Length; i++)
        {
            Highlights[i].SetActive(MathF.Abs(Choices[i] / 100f - share) < 0.001f);
        }
    }
}
