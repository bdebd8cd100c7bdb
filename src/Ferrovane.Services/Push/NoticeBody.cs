using System.Text;

namespace Ferrovane.Services.Push;

/// <summary>
/// What a notification's body shows as a toast: one line, every run of spaces, line breaks and control
/// characters one space, cut with "…" past <see cref="MaxChars"/> (two lines of the toast), whatever the file held.
/// </summary>
public static class NoticeBody
{
    public const int MaxChars = 140;

    public static string Shown(string body)
    {
        var line = new StringBuilder(Math.Min(body.Length, MaxChars + 1));
        foreach (var c in body)
        {
            if (line.Length > MaxChars)
            {
                break;
            }
            var space = char.IsWhiteSpace(c) || char.IsControl(c);
            if (!space || (line.Length > 0 && line[^1] != ' '))
            {
                line.Append(space ? ' ' : c);
            }
        }
        var shown = line.ToString().TrimEnd();
        return shown.Length <= MaxChars ? shown : shown[..(MaxChars - 1)].TrimEnd() + "…";
    }
}
