using Ferrovane.Engine;

namespace Ferrovane.Game;

/// <summary>Shows the selected mission's content group and runs the scene's gameplay music.</summary>
public sealed partial class LeveltoLoad : Component
{
    public GameObject[] Levels = new GameObject[10];
    public AudioSource GamePlaySound = null!;
}
