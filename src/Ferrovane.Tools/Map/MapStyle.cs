/*
 * Holds the palette that RouteMap draws with and MapLegend explains, so that a mark and its entry
 * share one colour.
 */
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Tools.Map;

/// <summary>The map's colours, shared by the drawing and its legend.</summary>
public static class MapStyle
{
    public static readonly Rgba Ground = new(232, 236, 226);
    public static readonly Rgba Panel = new(32, 38, 50);
    public static readonly Rgba Route = new(40, 44, 56);
    public static readonly Rgba WrongWay = new(160, 164, 172);
    public static readonly Rgba Closed = new(214, 40, 40);
    public static readonly Rgba Station = new(40, 110, 210);
    public static readonly Rgba Start = new(40, 160, 80);
    public static readonly Rgba Final = new(200, 30, 60);
    /// <summary>
    /// Alpha below 255 here and for Tunnel lets the route line show through, as zones are painted
    /// over it.
    /// </summary>
    public static readonly Rgba Speed = new(245, 150, 20, 200);
    public static readonly Rgba Tunnel = new(90, 70, 60, 220);
    public static readonly Rgba Drop = new(150, 60, 190);
    public static readonly Rgba OtherLine = new(150, 110, 60);
    public static readonly Rgba Pole = new(230, 200, 30);
    /// <summary>
    /// Light, for the dark panel and label plates; Ink is the dark counterpart for writing straight
    /// on Ground.
    /// </summary>
    public static readonly Rgba Text = new(240, 242, 246);
    public static readonly Rgba Ink = new(30, 34, 44);
}
