using Ferrovane.Engine.Core;

namespace Ferrovane.Game.World;

/// <summary>A stag by the line that runs off when the train leaves a station.</summary>
public sealed partial class StagAnim : Component
{
    /// <summary>Carries the spline follower along the animal's run path.</summary>
    public GameObject Stag = null!;
}
