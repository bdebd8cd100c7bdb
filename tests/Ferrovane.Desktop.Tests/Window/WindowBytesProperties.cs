/*
 * Throws generated bytes at the window.json reader and asks each time for a state within its
 * ranges. The two seeds differ in their values and in their indentation. The inputs grown from
 * them go to HostileJson.Check together with Read, which gives the verdict on one input.
 */
using System.Text.Json;
using Ferrovane.Desktop.Window;
using Ferrovane.TestSupport;
using Xunit.Abstractions;

namespace Ferrovane.Desktop.Tests.Window;

/// <summary>Property test of window.json: whatever the bytes, a state within its ranges, every complaint naming the file.</summary>
public sealed class WindowBytesProperties(ITestOutputHelper output)
{
    private const string Name = "data/window.json";

    [Fact]
    public void A_window_file_reads_as_a_state_within_range_whatever_its_bytes()
    {
        var seeds = new[]
        {
            JsonSerializer.SerializeToUtf8Bytes(new WindowState { Width = 1600, Height = 900, X = 10, Y = -20, Fullscreen = true, SoftwareRenderer = false }),
            JsonSerializer.SerializeToUtf8Bytes(new WindowState(), new JsonSerializerOptions { WriteIndented = true }),
        };
        output.WriteLine("window.json: " + HostileJson.Check(HostileJson.From(seeds), Read, s => s));
    }

    private static bool Read(byte[] bytes)
    {
        var complaints = new List<string>();
        var s = WindowStateStore.Read(bytes, Name, complaints.Add);
        // A clean read passes the first condition, since All is true of an empty list. X and Y
        // must be both set or both null, as one coordinate alone places nothing.
        return complaints.All(c => c.StartsWith(Name + ":", StringComparison.Ordinal))
            && s.Width is >= WindowState.MinWidth and <= WindowState.MaxSide
            && s.Height is >= WindowState.MinHeight and <= WindowState.MaxSide
            && (s.X == null) == (s.Y == null);
    }
}
