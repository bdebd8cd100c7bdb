using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;

namespace Ferrovane.Game.World;

/// <summary>The track trigger handler's scene references (on the player's train).</summary>
public sealed partial class Manager
{
    /// <summary>Other trains: entry 0 carries a TrainManager, entries 1..8 spline followers.</summary>
    public GameObject[] AITrain = new GameObject[9];
    public GameObject[] DropCharacters = new GameObject[3];
    public GameObject StopHurdledrop = null!;
    public GameObject SaveZoneMessage = null!;
    public GameObject DroppointCharacters = null!;
    public GameObject Cam = null!;
    public GameObject canvas = null!;
    public GameObject CamParticle = null!;
}
