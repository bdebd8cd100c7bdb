using Ferrovane.Engine.Core;
using Ferrovane.Splines;

namespace Ferrovane.Game.Mission;

/// <summary>A car's three followers: the body and its two axles.</summary>
public sealed partial class TrainCarManager : Component
{
    public SplineFollower Waggon = null!;
    public SplineFollower FrontAxis = null!;
    public SplineFollower BackAxis = null!;
}
