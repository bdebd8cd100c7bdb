namespace Ferrovane.Game.Mission;

/// <summary>
/// The delayed calls the mission's rules ask the controller for. Delayed calls are keyed by the
/// controller and its method's name, so the rules schedule through these rather than holding the component.
/// </summary>
public sealed record MissionCalls(Action CompleteLater, Action RevivePanelLater, Action CancelRevivePanel);
