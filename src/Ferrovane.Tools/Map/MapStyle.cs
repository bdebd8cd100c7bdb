using Ferrovane.Engine.Rendering;

namespace Ferrovane.Tools.Map;

/// <summary>
/// The map's colours, shared by the drawing and its legend. The legend sits on the map's own ground, and
/// every mark is dark or strong enough to stand out from it (a contrast of at least 3 to 1).
/// </summary>
public static class MapStyle
{
    public static readonly Rgba Ground = new(236, 239, 230);
    public static readonly Rgba Panel = new(250, 250, 247);
    public static readonly Rgba Rule = new(190, 194, 186);
    public static readonly Rgba Route = new(36, 40, 52);
    public static readonly Rgba WrongWay = new(118, 122, 132);
    public static readonly Rgba Closed = new(206, 32, 32);
    public static readonly Rgba Station = new(36, 100, 200);
    public static readonly Rgba Start = new(24, 132, 56);
    public static readonly Rgba Final = new(176, 20, 60);
    public static readonly Rgba Speed = new(196, 96, 0);
    public static readonly Rgba Tunnel = new(92, 68, 56);
    public static readonly Rgba Drop = new(140, 50, 180);
    public static readonly Rgba OtherLine = new(140, 100, 50);
    public static readonly Rgba Pole = new(150, 116, 0);
    public static readonly Rgba Sign = new(206, 32, 32);
    public static readonly Rgba Plate = new(255, 255, 255, 235);
    public static readonly Rgba Leader = new(90, 94, 104);
    public static readonly Rgba Ink = new(30, 34, 44);
    public static readonly Rgba SoftInk = new(84, 90, 102);

    /// <summary>The contrast ratio of two colours (1 to 21), from their relative luminance.</summary>
    public static double Contrast(Rgba a, Rgba b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Rgba c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(byte v)
    {
        var s = v / 255.0;
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }
}
