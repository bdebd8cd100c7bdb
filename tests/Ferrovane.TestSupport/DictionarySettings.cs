using Ferrovane.Engine.Services;

namespace Ferrovane.TestSupport;

/// <summary>Settings from a dictionary; missing names read as an empty string.</summary>
public sealed class DictionarySettings : IGameSettings
{
    public Dictionary<string, string> Values { get; } = new();

    public string Get(string name) => Values.TryGetValue(name, out var v) ? v : "";
}
