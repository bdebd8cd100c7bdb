namespace Ferrovane.Game.Flow;

/// <summary>Whether a music object has already been kept alive across scene changes; lasts as long as the app.</summary>
public static class KeptMusic
{
    public static bool Created { get; set; }

    public static void Reset() => Created = false;
}
