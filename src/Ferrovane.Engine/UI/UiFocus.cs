using System.Numerics;
using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.UI;

/// <summary>
/// The focused button of the screen, for players without a pointer: the buttons a click could reach
/// (usable, and topmost at their centre) in reading order, next and previous in that order, or the
/// nearest one in a direction. A focus that can no longer be reached reads as none.
/// </summary>
internal sealed class UiFocus
{
    private static readonly IComparer<Button> LeftToRight = Comparer<Button>.Create(static (a, b) => Centre(a).X.CompareTo(Centre(b).X));
    private readonly WidgetLayers ui;
    private readonly List<Button> order = new();
    private Button? focused;

    public UiFocus(WidgetLayers ui)
    {
        this.ui = ui;
    }

    public Button? Focused
    {
        get
        {
            if (focused != null && !ui.IsReachable(focused))
            {
                focused = null;
            }
            return focused;
        }
    }

    public void Clear() => focused = null;

    public void Forget(GameObject go)
    {
        if (focused?.GameObject == go)
        {
            focused = null;
        }
    }

    public bool Set(Button b)
    {
        if (!ui.IsReachable(b))
        {
            return false;
        }
        focused = b;
        return true;
    }

    /// <summary>The reachable buttons by rows from the top, each row from the left.</summary>
    public IReadOnlyList<Button> Order()
    {
        order.Clear();
        foreach (var w in ui.Ordered)
        {
            if (w is Button b && ui.IsReachable(b))
            {
                order.Add(b);
            }
        }
        order.Sort(static (a, b) => Centre(a).Y.CompareTo(Centre(b).Y));
        var start = 0;
        while (start < order.Count)
        {
            // A row: the buttons whose centre lies within half the first one's height below it.
            var first = order[start];
            var end = start + 1;
            while (end < order.Count && Centre(order[end]).Y - Centre(first).Y <= first.Rect.H / 2f)
            {
                end++;
            }
            order.Sort(start, end - start, LeftToRight);
            start = end;
        }
        return order;
    }

    public bool Step(int by)
    {
        var list = Order();
        if (list.Count == 0)
        {
            return false;
        }
        var current = Focused;
        var at = current == null ? -1 : IndexOf(list, current);
        var next = at < 0 ? Default(list, by) : ((at + by) % list.Count + list.Count) % list.Count;
        focused = list[next];
        return true;
    }

    /// <summary>Where the focus starts: on the button Enter would press, else at the first (or last) one.</summary>
    private static int Default(IReadOnlyList<Button> list, int by)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].HasShortcut(Key.Enter))
            {
                return i;
            }
        }
        return by > 0 ? 0 : list.Count - 1;
    }

    /// <summary>The nearest button whose centre lies that way; off-axis distance counts double. Stays put when there is none.</summary>
    public bool Move(FocusDirection direction)
    {
        var current = Focused;
        if (current == null)
        {
            return Step(1);
        }
        var axis = Axis(direction);
        var from = Centre(current);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in Order())
        {
            var d = Centre(b) - from;
            var along = Vector2.Dot(d, axis);
            if (b == current || along <= 1f)
            {
                continue;
            }
            var across = MathF.Abs(d.X * axis.Y - d.Y * axis.X);
            var score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        if (best == null)
        {
            return false;
        }
        focused = best;
        return true;
    }

    private static int IndexOf(IReadOnlyList<Button> list, Button b)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == b)
            {
                return i;
            }
        }
        return -1;
    }

    private static Vector2 Axis(FocusDirection d) => d switch
    {
        FocusDirection.Up => new Vector2(0, -1),
        FocusDirection.Down => new Vector2(0, 1),
        FocusDirection.Left => new Vector2(-1, 0),
        _ => new Vector2(1, 0),
    };

    internal static Vector2 Centre(UiElement w) => new(w.Rect.X + w.Rect.W / 2f, w.Rect.Y + w.Rect.H / 2f);
}
