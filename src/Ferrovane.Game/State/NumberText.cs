namespace Ferrovane.Game.State;

/// <summary>Decimal texts of small whole numbers, built once each, so HUD texts cost no allocation per frame.</summary>
public static class NumberText
{
    private const int Cached = 10000;
    private static readonly string?[] Plain = new string?[Cached];
    private static readonly string?[] Metre = new string?[Cached];

    /// <summary>Builds the plain and the metre texts of the numbers from 0 to the given number in the given steps now,
    /// so showing either later allocates nothing.</summary>
    public static void Prepare(int upTo, int step)
    {
        for (var n = 0; n <= upTo && n < Cached; n += Math.Max(1, step))
        {
            Metres(n);
        }
    }

    public static string Of(int n)
    {
        if (n < 0 || n >= Cached)
        {
            return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return Plain[n] ??= n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A distance in metres, such as "120 m".</summary>
    public static string Metres(int n) => n < 0 || n >= Cached ? Of(n) + " m" : Metre[n] ??= Of(n) + " m";
}
