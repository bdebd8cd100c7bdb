using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Menus;

/// <summary>
/// The settings row for multisampling (smoothed edges): off or 4x, stored as a preference that the
/// window reads when it opens, so a change applies at the next start. Until the player chooses, the
/// window decides by its renderer (off on a software one, where it costs several milliseconds a frame).
/// The row marks the stored choice and says when it differs from what this run draws with.
/// </summary>
public sealed class EdgeSmoothing : Component
{
    public const int Automatic = 0;
    public const int Off = 1;
    public const int FourTimes = 4;
    public const string NextStartText = "applies at the next start";

    public GameObject OffHighlight = null!;
    public GameObject FourHighlight = null!;
    public Label Note = null!;

    /// <summary>Samples per pixel a stored choice asks for (0: off), or null when the renderer decides.</summary>
    public static int? Samples(int choice) => choice switch
    {
        Off => 0,
        FourTimes => 4,
        _ => null,
    };

    public void ChooseOff() => Choose(Off);

    public void ChooseFour() => Choose(FourTimes);

    public override void Update() => Show();

    private void Choose(int choice)
    {
        Services.Prefs.SetInt(PrefKeys.Multisampling, choice);
        Show();
    }

    private void Show()
    {
        var choice = Services.Prefs.GetInt(PrefKeys.Multisampling);
        var samples = Samples(choice) ?? Host.Graphics.Multisampling;
        OffHighlight.SetActive(samples == 0);
        FourHighlight.SetActive(samples > 0);
        Note.Text = samples == Host.Graphics.Multisampling ? "" : NextStartText;
    }
}
