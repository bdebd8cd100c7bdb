/*
 * Checks the two decisions behind edge smoothing: whether a renderer string names a software
 * renderer, and how many samples follow from the player's choice and that finding.
 */
using Ferrovane.Desktop.Window;
using Ferrovane.Game.Menus;

namespace Ferrovane.Desktop.Tests.Window;

public sealed class MultisamplingTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void The_renderer_string_tells_a_software_renderer(string renderer, bool software)
    {
        Assert.Equal(software, Multisampling.IsSoftware(renderer));
    }

    /// <summary>
    /// Null means no renderer has been recorded. Automatic then gives 0 samples, as for software,
    /// while an explicit choice ignores the value.
    /// </summary>
    [Theory]
    [InlineData(EdgeSmoothing.Automatic, null, 0)]
    [InlineData(EdgeSmoothing.Automatic, true, 0)]
    [InlineData(EdgeSmoothing.Automatic, false, 4)]
    [InlineData(EdgeSmoothing.Off, false, 0)]
    [InlineData(EdgeSmoothing.FourTimes, true, 4)]
    [InlineData(EdgeSmoothing.FourTimes, null, 4)]
    public void The_players_choice_wins_and_otherwise_only_a_hardware_renderer_gets_samples(int choice, bool? softwareLastSeen, int samples)
    {
        Assert.Equal(samples, Multisampling.Samples(choice, softwareLastSeen));
    }
}
