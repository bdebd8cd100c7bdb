using Ferrovane.Engine.Services;

namespace Ferrovane.Game.Ads;

/// <summary>The identifier settings of the "Ads" section; an empty one means that advert is off.</summary>
public sealed class AdUnitSettings(IGameSettings settings)
{
    public string Get(string name) => settings.Get("Ads:" + name) ?? "";
}
