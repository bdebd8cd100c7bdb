using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.World.RouteStrip;

/// <summary>One kind of marker on the route strip: its name, a coloured mark placed by distance, and the distance.</summary>
public sealed class RouteStripSlot
{
    private int lastShown = int.MinValue;

    public RouteStripSlot(GameObject root, Label name, Image mark, Label distance)
    {
        Root = root;
        Name = name;
        Mark = mark;
        Distance = distance;
    }

    public GameObject Root { get; }
    public Label Name { get; }
    public Image Mark { get; }
    public Label Distance { get; }

    /// <summary>Where the coloured mark stands on the strip (its centre), set by <see cref="Show"/>.</summary>
    public float MarkX { get; private set; }

    /// <summary>Centres the name and the distance at x, which may stand aside from the mark when marks crowd.</summary>
    public void PlaceText(float x)
    {
        Name.Rect = Name.Rect with { X = x - Name.Rect.W / 2 };
        Distance.Rect = Distance.Rect with { X = x - Distance.Rect.W / 2 };
    }

    /// <summary>
    /// The distance as the strip says it, in tens of metres rounded up: a mark not yet reached never reads
    /// "0 m", which is kept for being at it (a train stopped a few metres short of a platform is told how far).
    /// </summary>
    public static int ShownMetres(float ahead) => (int)MathF.Ceiling(ahead / 10f) * 10;

    /// <summary>Places the slot at its distance ahead of the train mark at the left end (within range) or hides it;
    /// texts change only when the value does.</summary>
    public void Show(float ahead, RectF bar, float range)
    {
        var visible = ahead >= 0f && ahead <= range;
        if (Root.ActiveSelf != visible)
        {
            Root.SetActive(visible);
        }
        if (!visible)
        {
            return;
        }
        var x = bar.X + 60f + ahead / range * (bar.W - 110f);
        MarkX = x;
        Mark.Rect = Mark.Rect with { X = x - Mark.Rect.W / 2 };
        PlaceText(x);
        var metres = ShownMetres(ahead);
        if (metres != lastShown)
        {
            lastShown = metres;
            Distance.Text = NumberText.Metres(metres);
        }
    }
}
