/*
 * Runs ControlsFile.Read over byte inputs that HostileJson derives from two valid files, and lets
 * Sound judge each result. One seed is written by ControlsFile.Save and the other is keyed by
 * object names, so both forms are covered.
 */
using System.Text;
using Ferrovane.Desktop.Controls;
using Ferrovane.Engine.UI;
using Ferrovane.TestSupport;
using Xunit.Abstractions;

namespace Ferrovane.Desktop.Tests.Controls;

/// <summary>Property test of controls.json: whatever the bytes, bindings of known actions or a message naming the file.</summary>
public sealed class ControlsBytesProperties(ITestOutputHelper output)
{
    [Fact]
    public void A_controls_file_reads_as_bindings_or_a_named_fault_whatever_its_bytes()
    {
        var dir = Directory.CreateTempSubdirectory("ferrovane-controls-fuzz-").FullName;
        try
        {
            // Saving through the real writer keeps this seed in the format the game writes now.
            ControlsFile.Save(dir, new Dictionary<string, ControlBinding>
            {
                ["driving.brake"] = new(Key.B, Key.None, PadButton.Y),
                ["driving.lever.up"] = new(Key.L, Key.Right, PadButton.RightShoulder),
                ["menu.play"] = new(Key.Enter, Key.None, PadButton.A),
            });
            var current = File.ReadAllBytes(Path.Combine(dir, ControlsFile.FileName));
            var old = Encoding.UTF8.GetBytes("""{"bindings": {"Driving/BrakeButton": {"key": "B", "pad": "Y"}, "Driving/TurnSlider/up": {"key": "L"}}}""");
            output.WriteLine("controls.json: " + HostileJson.Check(HostileJson.From(current, old), b => ControlsFile.Read(b), Sound));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// A result is either bindings or a fault, not a mixture: without a message each key must be a
    /// known action id, and with one there must be no bindings at all. An empty set without a
    /// message passes.
    /// </summary>
    private static bool Sound(ControlsLoad r) =>
        r.Message == null
            ? r.Bindings.Keys.All(ActionIds.Known)
            : r.Bindings.Count == 0 && r.Message.StartsWith(ControlsFile.FileName + ":", StringComparison.Ordinal);
}
