using Ferrovane.Engine.Core;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Menus;

/// <summary>
/// The settings row for the frame-rate cap: 60 frames a second, the display's refresh rate, or off (as
/// fast as the machine draws; vertical sync, where the display has it, still holds the frames to it).
/// The choice is stored and the window follows it at once; until the player chooses, the game's settings
/// file decides (60 built in). The logic steps 60 times a second whatever the cap.
/// </summary>
public sealed class FrameRateRow : Component
{
    public const int NotChosen = 0;
    public const int Sixty = 60;
    public const int Display = -1;
    public const int Off = -2;

    /// <summary>The row's choices, in the order of its buttons.</summary>
    public static readonly int[] Choices = [Sixty, Display, Off];

    /// <summary>The mark beside each choice, in the order of <see cref="Choices"/>.</summary>
    public GameObject[] Highlights = [];

    /// <summary>A stored value the row knows; anything else reads as not chosen.</summary>
    public static int Read(int stored) => Array.IndexOf(Choices, stored) >= 0 ? stored : NotChosen;

    public void Choose(int choice)
    {
        Services.Prefs.SetInt(PrefKeys.FrameRateCap, choice);
        Show();
    }

    public override void Start() => Show();

    private void Show()
    {
        var choice = Read(Services.Prefs.GetInt(PrefKeys.FrameRateCap));
        Host.Graphics.FrameRateCap = choice;
        for (var i = 0; i < Highlights.Length; i++)
        {
            // Until the player chooses, the cap is the settings file's (60 unless it says otherwise): 60 is marked.
            Highlights[i].SetActive(Choices[i] == (choice == NotChosen ? Sixty : choice));
        }
    }
}
