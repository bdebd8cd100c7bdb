using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.World;

/// <summary>How a train's driving ends are shaped.</summary>
internal enum CabShape
{
    Shunter,
    Flat,
    Pointed,
    Locomotive,
    Streamlined,
}

/// <summary>How a train's inner cars are shaped.</summary>
internal enum CoachShape
{
    Coach,
    Boxcar,
    WindowBand,
}

/// <summary>The look of one train model.</summary>
internal sealed record TrainStyle(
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
