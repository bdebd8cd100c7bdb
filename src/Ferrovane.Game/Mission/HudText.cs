using System.Globalization;

namespace Ferrovane.Game.Mission;

/// <summary>HUD number texts with a trailing space, each built once, so a steady frame allocates nothing.</summary>
public static class HudText
{
    private const int Cached = 4096;
    private static readonly string?[] Spaced = new string?[Cached];

    /// <summary>Builds the texts from 0 up to the given number now, so showing them later allocates nothing.</summary>
    public static void Prepare(int upTo)
    {
        for (var n = Math.Min(upTo, Cached - 1); n >= 0; n--)
        {
            WithSpace(n);
        }
    }

    public static string WithSpace(int n)
    {
        if (n < 0 || n >= Cached)
        {
            return n.ToString(CultureInfo.InvariantCulture) + " ";
        }
        return Spaced[n] ??= n.ToString(CultureInfo.InvariantCulture) + " ";
    }
}
