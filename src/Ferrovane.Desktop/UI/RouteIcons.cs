namespace Ferrovane.Desktop.UI;

/// <summary>The route strip's marker icons, drawn in white shapes so the marker's colour tints them.</summary>
internal static class RouteIcons
{
    public static void Station(IconBox b)
    {
        var c = b.C(255, 255, 255);
        b.Tri(0.08f, 0.34f, 0.92f, 0.34f, 0.5f, 0.1f, c);
        b.Rect(0.18f, 0.34f, 0.08f, 0.44f, 0f, c);
        b.Rect(0.74f, 0.34f, 0.08f, 0.44f, 0f, c);
        b.Rect(0.06f, 0.78f, 0.88f, 0.12f, 0.3f, c);
    }

    /// <summary>A track that splits in two, the way a junction does.</summary>
    public static void Junction(IconBox b)
    {
        var c = b.C(255, 255, 255);
        b.Line(0.5f, 0.94f, 0.5f, 0.5f, 0.14f, c);
        b.Line(0.5f, 0.52f, 0.2f, 0.08f, 0.14f, c);
        b.Line(0.5f, 0.52f, 0.8f, 0.08f, 0.14f, c);
        b.Circle(0.5f, 0.52f, 0.08f, c);
    }

    public static void DropOff(IconBox b)
    {
        var c = b.C(255, 255, 255);
        b.Circle(0.5f, 0.2f, 0.14f, c);
        b.Rect(0.34f, 0.36f, 0.32f, 0.34f, 0.4f, c);
        b.Rect(0.36f, 0.62f, 0.11f, 0.32f, 0.3f, c);
        b.Rect(0.53f, 0.62f, 0.11f, 0.32f, 0.3f, c);
    }

    /// <summary>A chequered flag on its pole.</summary>
    public static void Finish(IconBox b)
    {
        b.Rect(0.14f, 0.08f, 0.07f, 0.86f, 0f, b.C(255, 255, 255));
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                var light = (row + col) % 2 == 0;
                b.Rect(0.21f + col * 0.17f, 0.1f + row * 0.15f, 0.17f, 0.15f, 0f, light ? b.C(255, 255, 255) : b.C(40, 40, 40));
            }
        }
    }
}
