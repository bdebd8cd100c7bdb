namespace Ferrovane.Game.Content;

/// <summary>What waits on the wrong way at a junction.</summary>
public enum WrongWay
{
    /// <summary>A "LevelFail" barrier: the train can be revived.</summary>
    Barrier,

    /// <summary>Buffer stops with a "LevelFails" zone: the mission is lost.</summary>
    Buffer,
}
