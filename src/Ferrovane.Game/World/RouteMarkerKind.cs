namespace Ferrovane.Game.World;

/// <summary>What a stretch of a mission's route holds, as its trigger zones say.</summary>
public enum RouteMarkerKind
{
    Station,
    SpeedLimit,
    Junction,
    DropOff,
    FinalStation,
    Tunnel,
    Barrier,
    FinalBarrier,
    AiActive,
    Pole,
}
