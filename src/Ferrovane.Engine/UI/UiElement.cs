using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.UI;

/// <summary>A widget on the reference canvas. Drawn and hit-tested only while its object and every parent are active.</summary>
public abstract class UiElement : Component
{
    public RectF Rect { get; set; }

    /// <summary>Catches the pointer, so widgets under it get nothing.</summary>
    public bool BlocksPointer { get; set; } = true;

    public bool Visible => GameObject.ActiveInHierarchy;

    /// <summary>Tells the host's widget observer (a run being recorded) of an event about to reach the logic.</summary>
    private protected void Observed(WidgetEvent kind, float value = 0f) => Host?.Ui.Observer?.Seen(this, kind, value);

    internal int CanvasOrder
    {
        get
        {
            var c = GameObject.GetComponentInParent<Canvas>();
            return c?.SortOrder ?? 0;
        }
    }
}
