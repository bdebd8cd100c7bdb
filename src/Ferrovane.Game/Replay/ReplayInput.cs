using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Replay;

/// <summary>One widget event of a run: before logic frame <see cref="Frame"/> (1 is the first step), on the widget at <see cref="Widget"/> in the replay's widget list.</summary>
public readonly record struct ReplayInput(int Frame, int Widget, WidgetEvent Kind, float Value);
