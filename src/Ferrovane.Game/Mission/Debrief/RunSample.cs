namespace Ferrovane.Game.Mission.Debrief;

/// <summary>One moment of a run: how far along, how fast (as the HUD shows it), the gauges, and where.</summary>
public readonly record struct RunSample(float Distance, float Speed, float Health, float Fuel, RunFlags Flags);
