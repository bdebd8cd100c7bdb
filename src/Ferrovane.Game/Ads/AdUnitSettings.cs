using System.Collections.Concurrent;
using Ferrovane.Engine.Services;

namespace Ferrovane.Game.Ads;

/// <summary>The identifier settings of the "Ads" section; an empty one means that advert is off.</summary>
public sealed class AdUnitSettings(IGameSettings settings)
{
    // Each setting's full key is made once for the app: every advert request reads one, and "Ads:" + name would be a new string each time.
    private static readonly ConcurrentDictionary<string, string> Keys = new();

    public string Get(string name) => settings.Get(Keys.GetOrAdd(name, static n => "Ads:" + n)) ?? "";
}
