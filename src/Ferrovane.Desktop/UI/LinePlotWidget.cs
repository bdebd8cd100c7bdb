using Ferrovane.Engine.UI;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>Draws a line plot as straight segments, leaving a gap wherever a point is not a number.</summary>
internal static class LinePlotWidget
{
    public static void Draw(LinePlot plot)
    {
        var color = UiColors.ToColor(plot.Color);
        for (var i = 1; i < plot.Count; i++)
        {
            var a = plot[i - 1];
            var b = plot[i];
            if (float.IsFinite(a.X) && float.IsFinite(a.Y) && float.IsFinite(b.X) && float.IsFinite(b.Y))
            {
                Raylib.DrawLineEx(a, b, plot.Thickness, color);
            }
        }
    }
}
