using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.UI;

/// <summary>
/// Splits the UI's draw order at the topmost open dialog: its shade covers the whole canvas and catches
/// the pointer, so everything before it lies under the dialog and is never drawn over it, not even
/// where a banner is laid over the UI.
/// </summary>
public static class UiLayers
{
    private const float CanvasWidth = 1280f;
    private const float CanvasHeight = 720f;

    /// <summary>Index of the topmost visible full-canvas shade in draw order; the count when no dialog is open.</summary>
    public static int ModalStart(IReadOnlyList<UiElement> order)
    {
        for (var i = order.Count - 1; i >= 0; i--)
        {
            if (IsShade(order[i]))
            {
                return i;
            }
        }
        return order.Count;
    }

    private static bool IsShade(UiElement w)
    {
        var r = w.Rect;
        return w is Image { Enabled: true } && w.BlocksPointer && w.Visible
            && r.X <= 0f && r.Y <= 0f && r.X + r.W >= CanvasWidth && r.Y + r.H >= CanvasHeight;
    }
}
