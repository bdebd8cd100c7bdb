namespace Ferrovane.Game.Content;

/// <summary>Which scenery set an environment is dressed with, and how densely.</summary>
public sealed record SceneryDef(SceneryStyle Style, float Density);
