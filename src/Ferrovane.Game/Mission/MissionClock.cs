using System.Globalization;

namespace Ferrovane.Game.Mission;

/// <summary>
/// The mission clock's text ("2:05 "), looked up only when the shown minutes or seconds change. The
/// texts of a mission's whole clock are built when the mission starts (<see cref="Prepare"/>), so the
/// ticking clock allocates nothing.
/// </summary>
public sealed class MissionClock
{
    private const int TableMinutes = 100;
    private const int SecondsPerRow = 61;

    /// <summary>Every text by whole minute and rounded second, filled a minute at a time and kept for the process.</summary>
    private static readonly string[]?[] Rows = new string[TableMinutes][];

    private int shownMinutes = int.MinValue;
    private int shownSeconds = int.MinValue;
    private string text = "";

    /// <summary>Whole minutes, a colon, seconds rounded half away from zero in two digits, one trailing space.</summary>
    public static string Format(float minutes, float seconds) => Format(WholeMinutes(minutes), RoundSeconds(seconds));

    /// <summary>Builds the texts of every clock value from zero up to the given seconds.</summary>
    public static void Prepare(float seconds)
    {
        var last = Math.Min(TableMinutes - 1, WholeMinutes(seconds / 60f));
        for (var m = 0; m <= last; m++)
        {
            Row(m);
        }
    }

    public string Text(float minutes, float seconds)
    {
        var m = WholeMinutes(minutes);
        var s = RoundSeconds(seconds);
        if (m != shownMinutes || s != shownSeconds)
        {
            shownMinutes = m;
            shownSeconds = s;
            text = m is >= 0 and < TableMinutes && s is >= 0 and < SecondsPerRow ? Row(m)[s] : Format(m, s);
        }
        return text;
    }

    private static string[] Row(int m)
    {
        if (Rows[m] is { } row)
        {
            return row;
        }
        row = new string[SecondsPerRow];
        for (var s = 0; s < SecondsPerRow; s++)
        {
            row[s] = Format(m, s);
        }
        // Two threads building the same row build equal texts; either copy will do.
        Rows[m] = row;
        return row;
    }

    private static string Format(int m, int s) =>
        m.ToString(CultureInfo.InvariantCulture) + ":" + s.ToString("00", CultureInfo.InvariantCulture) + " ";

    private static int WholeMinutes(float minutes) => (int)MathF.Floor(minutes);

    private static int RoundSeconds(float seconds) => (int)MathF.Round(seconds, MidpointRounding.AwayFromZero);
}
