using Ferrovane.Engine;

namespace Ferrovane.Game;

/// <summary>The HUD controls the tutorial points at and listens to.</summary>
public sealed record TutorialOverlayControls(
    Button EngineOn,
    Button EngineOff,
    Button Camera,
    Button Brake,
    Button Horn,
    Slider Speed,
    Slider Turn);
