using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Content;

/// <summary>Ground colours (mixed for variation), the ballast under the track and the height of the land away from it.</summary>
public sealed record GroundDef(IReadOnlyList<Rgba> Colors, Rgba Ballast, float Relief);
