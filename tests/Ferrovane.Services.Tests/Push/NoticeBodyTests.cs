/*
 * Calls NoticeBody.Shown directly with untidy and overlong bodies and compares the text or length
 * it returns.
 */
using Ferrovane.Services.Push;

namespace Ferrovane.Services.Tests.Push;

/// <summary>A notification's body as its toast shows it: one line, two lines of the toast at most.</summary>
public sealed class NoticeBodyTests
{
    /// <summary>
    /// Runs of white space become one space, and the ends are trimmed.
    /// </summary>
    [Theory]
    [InlineData("Your train is waiting", "Your train is waiting")]
    [InlineData("  two\n\nlines\r\n\tand a tab  ", "two lines and a tab")]
    [InlineData("bell\u0007 and nul\u0000 x", "bell and nul x")]
    public void A_body_is_shown_on_one_line(string body, string shown)
    {
        Assert.Equal(shown, NoticeBody.Shown(body));
    }

    [Fact]
    public void A_long_body_is_cut_to_two_lines_of_the_toast()
    {
        var shown = NoticeBody.Shown(string.Concat(Enumerable.Repeat("word ", 20_000)));
        Assert.Equal(NoticeBody.MaxChars, shown.Length);
        Assert.EndsWith("…", shown);
        // A body of exactly MaxChars comes back unchanged, without an ellipsis.
        Assert.Equal(new string('x', NoticeBody.MaxChars), NoticeBody.Shown(new string('x', NoticeBody.MaxChars)));
    }
}
