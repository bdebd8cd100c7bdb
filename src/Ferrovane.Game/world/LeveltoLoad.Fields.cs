using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;

namespace Ferrovane.Game.World;

/// <summary>Shows the selected mission's content group and runs the scene's gameplay music.</summary>
public sealed partial class LeveltoLoad : Component
{
    public GameObject[] Levels = new GameObject[10];
    public AudioSource GamePlaySound = null!;
}
