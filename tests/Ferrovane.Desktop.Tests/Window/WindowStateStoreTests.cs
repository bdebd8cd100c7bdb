using Ferrovane.Desktop.Window;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Window;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class WindowStateStoreTests : IDisposable
{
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
        Assert.Equal(new[] { "window.json" }, Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, "window.json")));
        var windowed = saved with { Width = 800, Height = 600, Fullscreen = false };
        new WindowStateStore(folder, log).Save(windowed);
        Assert.Equal(windowed, new WindowStateStore(folder, log).Load());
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
        var error = Assert.Single(log.Errors);
        Assert.Contains(Path.Combine(folder, "window.json"), error);
        Assert.Equal(text, File.ReadAllText(Path.Combine(folder, "window.json")));
    }

    [Theory]
    [InlineData(10, 10, 1280, 720)]
    [InlineData(100000, 720, 1280, 720)]
    [InlineData(-5, 900, 1280, 720)]
    [InlineData(800, 600, 800, 600)]
    public void SizesOutOfRangeFallBackButTheOtherFieldsStay(int width, int height, int expectedWidth, int expectedHeight)
    {
        File.WriteAllText(Path.Combine(folder, "window.json"), $"{{\"Width\": {width}, \"Height\": {height}, \"Fullscreen\": true, \"VSync\": false}}");
        var state = new WindowStateStore(folder, log).Load();
        Assert.Equal((expectedWidth, expectedHeight, true, false), (state.Width, state.Height, state.Fullscreen, state.VSync));
        Assert.Equal(expectedWidth == width ? 0 : 1, log.Errors.Count);
    }

    [Fact]
    public void APlaceFarOffAnyScreenIsForgotten()
    {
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
        File.WriteAllText(first, "");
        var second = ScreenCapture.NextPath(folder, at);
        Assert.Equal(Path.Combine(folder, "screenshot-20250304-050607-2.png"), second);
    }
}
