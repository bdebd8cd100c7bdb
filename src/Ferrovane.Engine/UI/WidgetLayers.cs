using System.Numerics;
using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.UI;

/// <summary>
/// The widgets of the scene in the order they are drawn (canvas order, then creation order), worked out
/// again only when a widget comes or goes or a canvas changes its order; what a click at a point reaches
/// is the topmost visible widget there that catches the pointer.
/// </summary>
internal sealed class WidgetLayers
{
    private readonly List<UiElement> widgets = new();
    private readonly List<UiElement> ordered = new();
    private bool dirty;

    /// <summary>Widgets in draw order, bottom first.</summary>
    public IReadOnlyList<UiElement> Ordered
    {
        get
        {
            Sort();
            return ordered;
        }
    }

    public void Add(UiElement w)
    {
        widgets.Add(w);
        dirty = true;
    }

    public void Forget(GameObject go)
    {
        widgets.RemoveAll(w => w.GameObject == go);
        dirty = true;
    }

    public void Invalidate() => dirty = true;

    /// <summary>The topmost visible widget under the point that catches the pointer.</summary>
    public UiElement? HitTest(Vector2 p)
    {
        Sort();
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            var w = ordered[i];
            if (w.BlocksPointer && w.Visible && w.Rect.Contains(p))
            {
                return w;
            }
        }
        return null;
    }

    /// <summary>Usable, and topmost at its centre: a click there would reach it.</summary>
    public bool IsReachable(UiElement w) => w switch
    {
        Button b => b.CanInteract && HitTest(UiFocus.Centre(b)) == b,
        Slider s => s.CanInteract && HitTest(UiFocus.Centre(s)) == s,
        _ => false,
    };

    private void Sort()
    {
        if (!dirty)
        {
            return;
        }
        ordered.Clear();
        ordered.AddRange(widgets);
        ordered.Sort(static (a, b) =>
        {
            var c = a.CanvasOrder.CompareTo(b.CanvasOrder);
            return c != 0 ? c : a.GameObject.CreationOrder.CompareTo(b.GameObject.CreationOrder);
        });
        dirty = false;
    }
}
