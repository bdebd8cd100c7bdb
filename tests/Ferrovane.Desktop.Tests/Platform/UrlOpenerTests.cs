/*
 * Checks which addresses UrlOpener accepts, how it hands them to xdg-open, and how it reports
 * failure. BuildStartInfo is tested alone, returning either start information or null with a
 * reason. The tests of Open pass a delegate in place of the process start, so nothing is launched
 * and the start information can be inspected. A refusal and a failed start both end in a false
 * result and a logged error.
 */
using System.ComponentModel;
using System.Diagnostics;
using Ferrovane.Desktop.Platform;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Platform;

public class UrlOpenerTests
{
    /// <summary>
    /// Besides other schemes, the cases cover an option-like word, a missing scheme, a leading
    /// space, a line break and web addresses without a host.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("xdg-open://x")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("example.com/page")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com/\nrm -rf ~")]
    [InlineData("https://")]
    [InlineData("http:///no-host")]
    public void RefusesAnythingButAbsoluteHttpAndHttps(string url)
    {
        Assert.Null(UrlOpener.BuildStartInfo(url, out var reason));
        Assert.NotEmpty(reason);
    }

    /// <summary>
    /// The expected argument is the address in normal form: scheme and host become lower case, the
    /// path keeps its case, an empty path becomes "/", and spaces, quotes, pipes and backticks are
    /// percent-encoded.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/ferrovane/rate", "https://example.com/ferrovane/rate")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/A?b=1#c", "https://example.com/A?b=1#c")]
    [InlineData("https://example.com/a b;rm -rf ~&x=$(id)|`id`", "https://example.com/a%20b;rm%20-rf%20~&x=$(id)%7C%60id%60")]
    [InlineData("https://example.com/\"quoted\" 'single'", "https://example.com/%22quoted%22%20'single'")]
    public void OpensWithTheOpenerAndTheAddressAsItsOnlyArgument(string url, string argument)
    {
        var info = UrlOpener.BuildStartInfo(url, out _)!;
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal("", info.Arguments);
        // ArgumentList passes each entry as one argument, so the ";" and "$(id)" that stay
        // unescaped are not split or expanded by a shell. Arguments must stay empty, since a
        // process cannot be started with both set.
        Assert.Equal([argument], info.ArgumentList);
    }

    [Fact]
    public void ARefusedAddressIsLoggedAndNothingStarts()
    {
        var log = new ListLog();
        var started = new List<ProcessStartInfo>();
        var opener = new UrlOpener(log, i => { started.Add(i); return true; });
        Assert.False(opener.Open("file:///etc/shadow"));
        Assert.Empty(started);
        // A single line must carry both the refused address and the reason.
        var line = Assert.Single(log.Errors);
        Assert.Contains("file:///etc/shadow", line);
        Assert.Contains("only http and https", line);
    }

    [Fact]
    public void AGoodAddressStartsTheOpenerOnce()
    {
        var started = new List<ProcessStartInfo>();
        var opener = new UrlOpener(new ListLog(), i => { started.Add(i); return true; });
        Assert.True(opener.Open("https://example.com/privacy"));
        var info = Assert.Single(started);
        Assert.Equal(["https://example.com/privacy"], info.ArgumentList);
    }

    [Fact]
    public void AMissingOpenerIsReportedNotThrown()
    {
        var log = new ListLog();
        // Win32Exception is what Process.Start throws when the program cannot be found; Open has
        // to turn it into a false result.
        var opener = new UrlOpener(log, _ => throw new Win32Exception(2, "No such file or directory"));
        Assert.False(opener.Open("https://example.com"));
        // The logged address has the trailing slash of the normal form, though the input had none.
        Assert.Contains(log.Errors, l => l.Contains("could not open https://example.com/") && l.Contains("No such file"));
    }
}
