using Ferrovane.Engine.Core;

namespace Ferrovane.Game.World;

/// <summary>Moves a train back along its spline when touched.</summary>
public sealed partial class ReviveTest : Component
{
    public GameObject Train = null!;
}
