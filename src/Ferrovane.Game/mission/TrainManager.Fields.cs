using Ferrovane.Engine.UI;
using Ferrovane.Splines;

namespace Ferrovane.Game.Mission;

/// <summary>Train motion values on the train's root object.</summary>
public sealed partial class TrainManager
{
    public Spline Spline = null!;

    /// <summary>Speed in spline units per second; the HUD shows ten times it.</summary>
    public float Speed;
    public Slider? SpeedSlider;
    public bool IsPlayer;
    public bool IsActive;

    /// <summary>Spline distance of the front end of the first car at layout.</summary>
    public float Position;
    public float CarSize = 10f;
    public float AxisDistance = 8f;
    public float CarGap = 1f;
    public float Limit = 0.2f;
}
