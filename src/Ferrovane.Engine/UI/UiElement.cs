using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.UI;

/// <summary>A widget on the reference canvas. Drawn and hit-tested only while its object and every parent are active.</summary>
public abstract class UiElement : Component
{
    public RectF Rect { get; set; }

    /// <summary>Catches the pointer, so widgets under it get nothing.</summary>
    public bool BlocksPointer { get; set; } = true;

    public bool Visible => GameObject.ActiveInHierarchy;

    internal int CanvasOrder
    {
        get
        {
            var c = GameObject.GetComponentInParent<Canvas>();
            return c?.SortOrder ?? 0;
        }
    }
}
