using System.Reflection;

namespace Ferrovane.Game.Replay;

/// <summary>The game's version as the build stamped it (version and commit): a replay plays only on the build that recorded it.</summary>
public static class GameVersion
{
    public static string Current { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
