namespace Ferrovane.Game.Mission;

/// <summary>Why a mission failed, as the fail panel tells the player.</summary>
public enum FailCause
{
    None,
    TimeOut,
    Health,
    Fuel,
    Barrier,
    WrongLine,
}
