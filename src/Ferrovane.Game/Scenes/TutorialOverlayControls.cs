using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Scenes;

/// <summary>The HUD controls the tutorial points at and listens to.</summary>
public sealed record TutorialOverlayControls(
    Button EngineOn,
    Button EngineOff,
    Button Camera,
    Button Brake,
    Button Horn,
    Slider Speed,
    Slider Turn);
