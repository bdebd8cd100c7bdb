/*
 * Checks that window settings survive a save and a load through window.json, and that a missing,
 * damaged, linked or oversized file still yields a usable state. The tests write the file through
 * Save or by hand, load it with a new WindowStateStore so that nothing is remembered in memory,
 * and then look at both the state and the complaints in the shared log. Clamping to a monitor and
 * the naming of screenshots are tested beside it.
 */
using Ferrovane.Desktop.Window;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Window;

/// <summary>
/// The tests ask for Unix file modes, which .NET does not support on Windows. The attribute speaks
/// to the platform analyzer; it skips no test at run time.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class WindowStateStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder and an empty log,
    /// and Dispose removes the folder with whatever the case left in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ferrovane-window-").FullName;
    private readonly ListLog log = new();

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void NoFileGivesTheDefaultWindow()
    {
        var state = new WindowStateStore(folder, log).Load();
        Assert.Equal(new WindowState(), state);
        Assert.Equal((1280, 720, false, true), (state.Width, state.Height, state.Fullscreen, state.VSync));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void SizeModeAndPlaceComeBackAfterARestart()
    {
        var saved = new WindowState { Width = 1600, Height = 900, X = 40, Y = 60, Fullscreen = true, VSync = false };
        new WindowStateStore(folder, log).Save(saved);
        Assert.Equal(saved, new WindowStateStore(folder, log).Load());
        // Saving must leave window.json alone in the folder, so a helper file left over from
        // writing fails here.
        Assert.Equal(new[] { "window.json" }, Directory.GetFiles(folder).Select(Path.GetFileName));
        // The mode is compared whole: read and write for the owner, and not one bit for group or
        // others.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, "window.json")));
        // This second save meets an existing file, so it shows that the old content is replaced.
        var windowed = saved with { Width = 800, Height = 600, Fullscreen = false };
        new WindowStateStore(folder, log).Save(windowed);
        Assert.Equal(windowed, new WindowStateStore(folder, log).Load());
        Assert.Empty(log.Errors);
    }

    /// <summary>What the renderer was at the last start is written and read back, so a graphics card gets 4x smoothing by itself.</summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 0)]
    [InlineData(null, 0)]
    public void The_renderer_seen_at_the_last_start_comes_back_and_picks_the_smoothing(bool? software, int samples)
    {
        new WindowStateStore(folder, log).Save(new WindowState { SoftwareRenderer = software });
        var read = new WindowStateStore(folder, log).Load();
        Assert.Equal(software, read.SoftwareRenderer);
        // A renderer not yet known (null) must come back as null, not false, because false picks 4
        // samples while null picks 0, as a software renderer does.
        Assert.Equal(samples, Multisampling.Samples(0, read.SoftwareRenderer));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Width\": \"wide\"}")]
    [InlineData("null")]
    public void ADamagedFileIsReportedByNameAndTheDefaultsUsed(string text)
    {
        File.WriteAllText(Path.Combine(folder, "window.json"), text);
        var state = new WindowStateStore(folder, log).Load();
        Assert.Equal(new WindowState(), state);
        // Exactly one complaint is due per file, whether the text fails to parse, is valid JSON
        // but no object, or holds one bad field.
        var error = Assert.Single(log.Errors);
        Assert.Contains(Path.Combine(folder, "window.json"), error);
        // Loading must not write the defaults over the damaged file; its text stays as it was.
        Assert.Equal(text, File.ReadAllText(Path.Combine(folder, "window.json")));
    }

    // Each field stands alone: a bad one falls back to its default and is named, the others stay.
    [Theory]
    [InlineData("10", "10", "true", 1280, 720, true, "Width", "Height")]
    [InlineData("100000", "720", "true", 1280, 720, true, "Width")]
    [InlineData("-5", "900", "true", 1280, 900, true, "Width")]
    [InlineData("800", "600", "true", 800, 600, true)]
    [InlineData("800", "\"tall\"", "true", 800, 720, true, "Height")]
    [InlineData("800", "600", "\"yes\"", 800, 600, false, "Fullscreen")]
    [InlineData("16384", "600.5", "false", 16384, 720, false, "Height")]
    public void EachFieldIsCheckedOnItsOwn(string width, string height, string fullscreen, int expectedWidth, int expectedHeight, bool expectedFullscreen, params string[] named)
    {
        // The values go in as raw JSON, so a case can hold a string or a fraction where a whole
        // number belongs. A width of 100000 falls back to 1280 and is not cut to the limit, while
        // 16384 is still taken. VSync is false, unlike its default, to show that a good field
        // outlives its bad neighbours.
        File.WriteAllText(Path.Combine(folder, "window.json"), $"{{\"Width\": {width}, \"Height\": {height}, \"Fullscreen\": {fullscreen}, \"VSync\": false}}");
        var state = new WindowStateStore(folder, log).Load();
        Assert.Equal((expectedWidth, expectedHeight, expectedFullscreen, false), (state.Width, state.Height, state.Fullscreen, state.VSync));
        // The count comes first because Zip stops at the shorter list and would pass over a
        // missing or extra complaint. The names are paired in order, Width before Height.
        Assert.Equal(named.Length, log.Errors.Count);
        Assert.All(named.Zip(log.Errors), p => Assert.Contains(": " + p.First + " is ", p.Second));
    }

    /// <summary>
    /// Each side is cut on its own, without keeping the proportions: 4000x500 on a 2560x1440
    /// monitor becomes 2560x500. A monitor given as 0x0 leaves the size alone.
    /// </summary>
    [Theory]
    [InlineData(16384, 16384, 1920, 1080, 1920, 1080)]
    [InlineData(1600, 900, 1920, 1080, 1600, 900)]
    [InlineData(4000, 500, 2560, 1440, 2560, 500)]
    [InlineData(1600, 900, 0, 0, 1600, 900)]
    public void TheRememberedSizeIsClampedToTheMonitor(int width, int height, int monitorWidth, int monitorHeight, int expectedWidth, int expectedHeight)
    {
        var state = new WindowState { Width = width, Height = height }.ClampedTo(monitorWidth, monitorHeight);
        Assert.Equal((expectedWidth, expectedHeight), (state.Width, state.Height));
    }

    [Fact]
    public void ALinkOrAHugeFileIsNotReadAndTheDefaultsAreUsed()
    {
        var path = Path.Combine(folder, "window.json");
        var target = Path.Combine(folder, "elsewhere.json");
        // The target is a good file with a size other than the default, so following the link
        // would show up as 800x600.
        File.WriteAllText(target, "{\"Width\": 800, \"Height\": 600}");
        File.CreateSymbolicLink(path, target);
        Assert.Equal(new WindowState(), new WindowStateStore(folder, log).Load());
        Assert.Contains("is a link", Assert.Single(log.Errors));

        // The link has to go first, or the next write would pass through it into the target.
        File.Delete(path);
        // Spaces between fields are legal JSON, so only the size of the file can be the ground for
        // refusing it.
        File.WriteAllText(path, "{\"Width\": 800," + new string(' ', 70_000) + "\"Height\": 600}");
        Assert.Equal(new WindowState(), new WindowStateStore(folder, log).Load());
        // Both loads write to the same log; entry 0 is the complaint about the link.
        Assert.Contains("larger than", log.Errors[1]);
    }

    [Fact]
    public void APlaceFarOffAnyScreenIsForgotten()
    {
        // Y is good by itself but is dropped along with X, and the pair costs one complaint.
        File.WriteAllText(Path.Combine(folder, "window.json"), "{\"X\": 99999999, \"Y\": 5}");
        var state = new WindowStateStore(folder, log).Load();
        Assert.Null(state.X);
        Assert.Null(state.Y);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void ScreenshotNamesNeverOverwriteEachOther()
    {
        var at = new DateTime(2025, 3, 4, 5, 6, 7);
        var first = ScreenCapture.NextPath(folder, at);
        Assert.Equal(Path.Combine(folder, "screenshot-20250304-050607.png"), first);
        // The empty file takes the first name on disk, so the same second must yield a name ending
        // in -2.
        File.WriteAllText(first, "");
        var second = ScreenCapture.NextPath(folder, at);
        Assert.Equal(Path.Combine(folder, "screenshot-20250304-050607-2.png"), second);
    }
}
