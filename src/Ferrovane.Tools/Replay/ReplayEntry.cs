using Ferrovane.Game.Replay;

namespace Ferrovane.Tools.Replay;

/// <summary>A file in the replays folder and what reading it gave.</summary>
public sealed record ReplayEntry(string Path, ReplayRead Read);
