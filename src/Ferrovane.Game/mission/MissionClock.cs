using System.Globalization;

namespace Ferrovane.Game;

/// <summary>The mission clock's text ("2:05 "), built only when the shown minutes or seconds change.</summary>
public sealed class MissionClock
{
    private int shownMinutes = int.MinValue;
    private int shownSeconds = int.MinValue;
    private string text = "";

    /// <summary>Whole minutes, a colon, seconds rounded half away from zero in two digits, one trailing space.</summary>
    public static string Format(float minutes, float seconds) => Format(WholeMinutes(minutes), RoundSeconds(seconds));

    public string Text(float minutes, float seconds)
    {
        var m = WholeMinutes(minutes);
        var s = RoundSeconds(seconds);
        if (m != shownMinutes || s != shownSeconds)
        {
            shownMinutes = m;
            shownSeconds = s;
            text = Format(m, s);
        }
        return text;
    }

    private static string Format(int m, int s) =>
        m.ToString(CultureInfo.InvariantCulture) + ":" + s.ToString("00", CultureInfo.InvariantCulture) + " ";

    private static int WholeMinutes(float minutes) => (int)MathF.Floor(minutes);

    private static int RoundSeconds(float seconds) => (int)MathF.Round(seconds, MidpointRounding.AwayFromZero);
}
