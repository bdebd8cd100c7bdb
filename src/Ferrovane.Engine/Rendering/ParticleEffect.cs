using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.Rendering;

/// <summary>A particle effect the window animates around its object (snow, fire, smoke, sparks).</summary>
public sealed class ParticleEffect : Component
{
    public ParticleKind Kind { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    public float Radius { get; set; } = 10f;
    public int Count { get; set; } = 200;
}
