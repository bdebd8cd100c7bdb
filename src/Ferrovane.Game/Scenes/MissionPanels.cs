using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Scenes;

/// <summary>The outcome, revive, fuel and loading panels of a mission, with their buttons and texts.</summary>
public sealed class MissionPanels
{
    public GameObject FuelPanel { get; init; } = null!;
    public Button FuelYes { get; init; } = null!;
    public Button FuelNo { get; init; } = null!;

    /// <summary>The offer's question, or why no video came.</summary>
    public Label FuelText { get; init; } = null!;

    public GameObject LoadingPanel { get; init; } = null!;

    public GameObject CompletePanel { get; init; } = null!;
    public Button CompleteNext { get; init; } = null!;
    public Button CompleteMainMenu { get; init; } = null!;
    public Button CompleteRestart { get; init; } = null!;

    /// <summary>Left unbound here: the level content's video handler doubles the earnings.</summary>
    public Button DoubleCash { get; init; } = null!;
    public Label CompleteCash { get; init; } = null!;
    public Label CompleteClock { get; init; } = null!;

    /// <summary>The mission's best time and earnings, with "New record!" when this run set one.</summary>
    public Label CompleteRecords { get; init; } = null!;

    public GameObject FailPanel { get; init; } = null!;
    public Button FailRestart { get; init; } = null!;
    public Button FailMainMenu { get; init; } = null!;
    public Button FailLevelSelection { get; init; } = null!;
    public Label FailCash { get; init; } = null!;
    public Label FailClock { get; init; } = null!;

    /// <summary>Why the mission failed.</summary>
    public Label FailReason { get; init; } = null!;

    public GameObject PausePanel { get; init; } = null!;
    public Button Resume { get; init; } = null!;
    public Button PauseRestart { get; init; } = null!;
    public Button PauseMainMenu { get; init; } = null!;
    public Label PauseCash { get; init; } = null!;
    public Label PauseClock { get; init; } = null!;

    public GameObject RevivePanel { get; init; } = null!;
    public Image ReviveImg { get; init; } = null!;
    public Button ReviveYes { get; init; } = null!;
    public Button ReviveNo { get; init; } = null!;

    /// <summary>The panels that take the player's input away from the HUD while open.</summary>
    public GameObject[] Modal => new[] { FuelPanel, LoadingPanel, CompletePanel, FailPanel, PausePanel, RevivePanel };
}
