namespace Ferrovane.Game.Content;

/// <summary>A tunnel through a hill: "Tunnel" zone and a portal at each end.</summary>
public sealed record TunnelFeature(string Path, float At, float Length) : RouteFeature(Path, At)
{
    public override string Describe => "tunnel";
}
