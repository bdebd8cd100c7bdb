namespace Ferrovane.Game.World;

/// <summary>How much of a car is built: all of it, its far form (tens of metres off), or its distant form (hundreds).</summary>
public enum CarForm
{
    Near = 0,
    Far = 1,
    Distant = 2,
}
