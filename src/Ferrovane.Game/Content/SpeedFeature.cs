namespace Ferrovane.Game.Content;

/// <summary>A speed-restriction zone ("SpeedSlow"), signed with its limit of 150.</summary>
public sealed record SpeedFeature(string Path, float At, float Length) : RouteFeature(Path, At)
{
    /// <summary>The display speed the game's over-speed rule allows.</summary>
    public const int Limit = 150;

    public override string Describe => "speed zone";
}
