using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Flow;

/// <summary>
/// One mission's button on the selection board and what it shows beside its number. A mission opens
/// once the mission before it is completed (none before: always open); both are named by completion key,
/// so a mission from a pack gets a card the same way as the built-in forty.
/// </summary>
public sealed record MissionCard(string CompletionKey, string? PreviousKey, Button Button, GameObject FinishedMark, Label Records, GameObject NextMark);
