namespace Ferrovane.Game.Content;

/// <summary>The weather the driving camera carries with it.</summary>
public enum CameraParticles
{
    None,
    Snow,
    Dust,
    Rain,
}
