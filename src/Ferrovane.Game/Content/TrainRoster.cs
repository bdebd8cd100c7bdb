using Ferrovane.Game.State;

namespace Ferrovane.Game.Content;

/// <summary>The showroom's trains as the trains file lists them, in showroom order.</summary>
public sealed record TrainRoster(IReadOnlyList<TrainInfo> Trains);
