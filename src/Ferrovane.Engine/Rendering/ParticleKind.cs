namespace Ferrovane.Engine;

public enum ParticleKind
{
    Snow,
    Dust,
    Fire,
    Smoke,
    Rain,
}
