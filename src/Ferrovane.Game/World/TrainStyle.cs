using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.World;

/// <summary>How a train's driving ends are shaped.</summary>
public enum CabShape
{
    Shunter,
    Flat,
    Pointed,
    Locomotive,
    Streamlined,
}

/// <summary>How a train's inner cars are shaped.</summary>
public enum CoachShape
{
    Coach,
    Boxcar,
    WindowBand,
}

/// <summary>The look of one train model.</summary>
public sealed record TrainStyle(
    string Name,
    Rgba Body,
    Rgba Roof,
    Rgba Stripe,
    Rgba Door,
    CabShape Cab,
    CoachShape Coach,
    float Height,
    int Windows,
    bool Pantograph);
