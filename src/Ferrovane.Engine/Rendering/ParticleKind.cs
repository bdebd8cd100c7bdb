/*
 * Names the effects a ParticleEffect can choose; Snow is its default.
 */
namespace Ferrovane.Engine.Rendering;

public enum ParticleKind
{
    Snow,
    Dust,
    Fire,
    Smoke,
    Rain,
}
