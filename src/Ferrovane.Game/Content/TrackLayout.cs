namespace Ferrovane.Game.Content;

/// <summary>
/// Where the pieces of each feature lie, in route distance from the feature's own place. The checks and the
/// scene builder both read these, so a route that passes the checks can always be laid out.
/// </summary>
public static class TrackLayout
{
    /// <summary>Sideways distance between the main line and a branch, a parallel track, and platform edges.</summary>
    public const float BranchOffset = 7f;
    public const float ParallelOffset = 14f;
    public const float PlatformOffset = 3.6f;

    // Junctions, relative to the junction point.
    public const float OffZoneFrom = -112f;
    public const float OffZoneTo = -104f;
    public const float TurnZoneFrom = -90f;
    public const float TurnZoneTo = -8f;
    public const float Diverge = 40f;
    public const float BranchRun = 30f;
    public const float BranchEnd = Diverge + BranchRun + Diverge;
    public const float BranchTail = 60f;
    public const float BarrierFrom = 50f;
    public const float BarrierTo = 56f;
    public const float SpurBuffer = 72f;
    public const float FreeNearFrom = -12f;
    public const float FreeNearTo = 30f;
    public const float FreeBranchFrom = 24f;
    public const float FreeSpurTo = 60f;
    public const float FreeLoopTo = 96f;
    public const float FreeJoinFrom = 84f;
    public const float FreeJoinTo = 136f;

    // Drop-off, relative to its trigger.
    public const float DropTriggerLength = 6f;
    public const float DropStopFrom = 40f;
    public const float DropStopTo = 85f;
    public const float DropLength = 92f;

    /// <summary>Short zones (pole, parallel train, triggers).</summary>
    public const float MarkLength = 6f;

    /// <summary>Where the parallel track begins after its zone.</summary>
    public const float ParallelLead = 20f;

    /// <summary>Track the start station needs behind the train's front.</summary>
    public const float StartRoom = 60f;

    /// <summary>The train's front stands this far before the end of the start platform.</summary>
    public const float StartInset = 6f;

    /// <summary>Line beyond the final platform, ending at buffer stops.</summary>
    public const float RunOut = 50f;

    /// <summary>Free track between two features.</summary>
    public const float Gap = 10f;

    /// <summary>The route distance a feature occupies and whether that stretch must be straight.</summary>
    public static (float From, float To, bool Straight) Span(RouteFeature f) => f switch
    {
        StationFeature s => (s.At, s.At + s.Length, true),
        SpeedFeature s => (s.At - 15f, s.At + s.Length, false),
        JunctionFeature j => (j.At + (j.OffJunction ? OffZoneFrom - 3f : TurnZoneFrom - 3f), j.At + (j.TakeBranch ? FreeJoinTo + 4f : SpurBuffer + 4f), true),
        TunnelFeature t => (t.At - 8f, t.At + t.Length + 8f, false),
        DropFeature d => (d.At, d.At + DropLength, true),
        FinalFeature f2 => (f2.At, f2.At + f2.Length, true),
        _ => (f.At, f.At + MarkLength, false),
    };

    /// <summary>The stretch a zone feature marks, checked for how far it turns (a zone is one straight box).</summary>
    public static (float From, float To)? MarkedZone(RouteFeature f) => f switch
    {
        SpeedFeature s => (s.At, s.At + s.Length),
        TunnelFeature t => (t.At, t.At + t.Length),
        _ => null,
    };
}
