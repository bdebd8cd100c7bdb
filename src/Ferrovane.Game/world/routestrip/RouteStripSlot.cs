using Ferrovane.Engine;

namespace Ferrovane.Game;

/// <summary>One kind of marker on the route strip: an icon placed by distance, its name and its distance text.</summary>
public sealed class RouteStripSlot
{
    private int lastShown = int.MinValue;

    public RouteStripSlot(GameObject root, Image icon, Label distance)
    {
        Root = root;
        Icon = icon;
        Distance = distance;
    }

    public GameObject Root { get; }
    public Image Icon { get; }
    public Label Distance { get; }

    /// <summary>Places the slot at its distance ahead of the train mark at the left end (within range) or hides it; texts change only when the value does.</summary>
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
        var x = bar.X + 40f + ahead / range * (bar.W - 80f);
        Icon.Rect = Icon.Rect with { X = x - Icon.Rect.W / 2 };
        Distance.Rect = Distance.Rect with { X = x - Distance.Rect.W / 2 };
        var metres = (int)MathF.Round(ahead / 10f) * 10;
        if (metres != lastShown)
        {
            lastShown = metres;
            Distance.Text = NumberText.Of(metres);
        }
    }
}
