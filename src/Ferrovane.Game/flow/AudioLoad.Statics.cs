using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Flow;

/// <summary>Whether a music object has already been kept alive across scene changes.</summary>
public sealed partial class AudioLoad : Component
{
    public static bool created;

    internal static void ResetStatics() => created = false;
}
