using System.Numerics;
using Ferrovane.Desktop.Controls;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Overlays;

/// <summary>Where the Controls screen's rows and buttons stand on the canvas, and what a click there does.</summary>
public static class ControlsLayout
{
    public const float RowTop = 118f;
    public const float RowStep = 28f;
    public static readonly RectF Box = new(90, 24, 1100, 672);
    public static readonly RectF SaveButton = new(300, 640, 200, 40);
    public static readonly RectF ResetButton = new(520, 640, 260, 40);
    public static readonly RectF CloseButton = new(800, 640, 200, 40);

    /// <summary>Carries a click out on the screen: a button, or a row in view (which then waits for its new binding).</summary>
    public static void Click(ControlsScreen screen, Vector2 at)
    {
        if (SaveButton.Contains(at))
        {
            screen.Save();
        }
        else if (ResetButton.Contains(at))
        {
            screen.Reset();
        }
        else if (CloseButton.Contains(at))
        {
            screen.Close();
        }
        else if (at.X >= Box.X && at.X < Box.X + Box.W && at.Y >= RowTop && at.Y < RowTop + ControlsScreen.RowsPerPage * RowStep)
        {
            var row = screen.FirstRow + (int)((at.Y - RowTop) / RowStep);
            if (row < screen.Editor!.Entries.Count)
            {
                screen.Rebind(row);
            }
        }
    }
}
