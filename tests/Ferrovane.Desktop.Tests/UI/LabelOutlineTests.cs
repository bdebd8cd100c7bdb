using Ferrovane.Desktop.Tests.Input;
using Ferrovane.Desktop.UI;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Raylib_cs;

namespace Ferrovane.Desktop.Tests.Ui;

/// <summary>
/// Every text of the driving screen in each of the four environments reads over whatever the picture
/// shows behind it: the environment's sky and haze, fresh snow and a dark tunnel. Either the text or the
/// outline drawn around it stands out from that background by a contrast ratio of 3 or more.
/// </summary>
public sealed class LabelOutlineTests
{
    private const double Readable = 3.0;

    [Theory]
    [InlineData(1)]  // snow
    [InlineData(2)]  // desert
    [InlineData(3)]  // green land
    [InlineData(4)]  // city
    public void Every_text_of_the_driving_screen_reads_on_every_background(int mission)
    {
        var run = RealMission.Start(mission);
        var look = run.Host.Scene.Look;
        Rgba[] backgrounds = [look.Sky, look.Fog, new(240, 244, 250), new(236, 236, 230), new(24, 24, 28)];
        var labels = run.Host.Scene.FindComponents<Label>();
        Assert.Contains(labels, l => l.Text == "BRAKE");
        foreach (var label in labels.Where(l => l.Text.Length > 0))
        {
            var text = UiColors.ToColor(label.Color);
            var ring = UiColors.Outline(text);
            foreach (var bg in backgrounds)
            {
                var back = UiColors.ToColor(bg);
                var best = Math.Max(Contrast(text, back), Contrast(ring, back));
                Assert.True(best >= Readable, $"mission {mission}: \"{label.Text}\" ({text.R},{text.G},{text.B}) with its outline reaches only {best:0.0}:1 on ({bg.R},{bg.G},{bg.B})");
            }
        }
    }

    [Theory]
    [InlineData(255, 255, 255, true)]
    [InlineData(190, 200, 215, true)]
    [InlineData(255, 176, 32, true)]
    [InlineData(30, 30, 34, false)]
    [InlineData(60, 100, 180, false)]
    public void The_outline_is_dark_around_light_text_and_light_around_dark_text(byte r, byte g, byte b, bool dark)
    {
        var ring = UiColors.Outline(new Color(r, g, b, (byte)255));
        Assert.Equal(dark, UiColors.Luminance(ring) < 0.1f);
        Assert.True(ring.A >= 200, $"outline alpha {ring.A}");
    }

    /// <summary>The contrast ratio of two colours, the outline's own alpha taken as fully opaque.</summary>
    internal static double Contrast(Color a, Color b)
    {
        var la = UiColors.Luminance(a) + 0.05;
        var lb = UiColors.Luminance(b) + 0.05;
        return Math.Max(la, lb) / Math.Min(la, lb);
    }
}
