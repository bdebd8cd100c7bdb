using Ferrovane.Engine.Core;

namespace Ferrovane.Game.World;

/// <summary>A signal pole that turns green when touched.</summary>
public sealed partial class PoleInactive : Component
{
    public GameObject Pole = null!;
    public GameObject GreenSignal = null!;
    public GameObject RedSignal = null!;
}
