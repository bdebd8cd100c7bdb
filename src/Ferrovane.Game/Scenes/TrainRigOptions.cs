using Ferrovane.Engine.UI;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes;

/// <summary>What a train rig looks like and how it starts.</summary>
public sealed record TrainRigOptions
{
    public string Name { get; init; } = "Train";
    public string Tag { get; init; } = "Untagged";

    /// <summary>Model set shown until the mission controller shows the chosen one (1..5; 1 is the moving cars' own mesh).</summary>
    public int ModelSet { get; init; } = 1;
    public bool IsPlayer { get; init; }
    public bool IsActive { get; init; }

    /// <summary>Spline distance of the front end of the first car (the one furthest along the spline).</summary>
    public float Position { get; init; }

    /// <summary>The car that leads in the direction of travel: 0 for travel +1, the last car for travel -1.</summary>
    public int LeadCarIndex { get; init; }

    /// <summary>Adds the tagged camera anchors to the lead car (only the player's train should have them).</summary>
    public bool AddAnchors { get; init; }

    public Slider? SpeedSlider { get; init; }

    /// <summary>Car layout values; the defaults match the models' car pitch of 6.8.</summary>
    public float CarSize { get; init; } = 3f;
    public float CarGap { get; init; } = 3.8f;
    public float AxisDistance { get; init; } = 0.2f;
    public float Limit { get; init; } = 0.2f;
}
