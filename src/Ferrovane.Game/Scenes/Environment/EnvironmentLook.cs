/*
 * Maps a scenery style to the fixed colours and surface pattern its structures are drawn with.
 * Every method is a stateless switch whose default arm serves any style not named, so a new style
 * gets colours without failing here. The palettes come back as newly built, non-empty arrays,
 * which lets FarScenery index Walls with a random number below its length; resizing one changes
 * which colour a given seed picks.
 */
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>The colours each scenery style dresses its structures in.</summary>
internal static class EnvironmentLook
{
    /// <summary>
    /// City has no arm of its own, so it takes the default: a grey wall with a hill only slightly
    /// lighter.
    /// </summary>
    public static (Rgba Wall, Rgba Hill) TunnelColours(SceneryStyle style) => style switch
    {
        SceneryStyle.Snow => (new Rgba(128, 132, 140), new Rgba(236, 240, 246)),
        SceneryStyle.Desert => (new Rgba(176, 120, 80), new Rgba(196, 138, 88)),
        SceneryStyle.Green => (new Rgba(120, 116, 106), new Rgba(78, 132, 58)),
        _ => (new Rgba(120, 122, 128), new Rgba(130, 132, 138)),
    };

    /// <summary>
    /// For Snow, Desert and Green this equals the first entry Walls returns, for example (222, 196,
    /// 150) for Desert, but the values are written out twice and must be edited in both places to
    /// stay equal.
    /// </summary>
    public static Rgba HouseWall(SceneryStyle style) => style switch
    {
        SceneryStyle.Snow => new Rgba(150, 90, 60),
        SceneryStyle.Desert => new Rgba(222, 196, 150),
        SceneryStyle.Green => new Rgba(236, 226, 200),
        _ => new Rgba(170, 160, 150),
    };

    /// <summary>Roof colours houses pick from.</summary>
    public static Rgba[] Roofs(SceneryStyle style) => style switch
    {
        SceneryStyle.Snow => new[] { new Rgba(240, 244, 250), new Rgba(225, 232, 240) },
        SceneryStyle.Desert => new[] { new Rgba(190, 110, 70), new Rgba(170, 96, 60) },
        SceneryStyle.Green => new[] { new Rgba(150, 52, 44), new Rgba(90, 90, 100), new Rgba(120, 70, 40) },
        _ => new[] { new Rgba(70, 74, 80) },
    };

    /// <summary>Facade colours of city towers and desert and snow buildings.</summary>
    public static Rgba[] Walls(SceneryStyle style) => style switch
    {
        SceneryStyle.City => new[] { new Rgba(160, 164, 172), new Rgba(120, 130, 150), new Rgba(190, 180, 165), new Rgba(100, 104, 112), new Rgba(176, 120, 96) },
        SceneryStyle.Desert => new[] { new Rgba(222, 196, 150), new Rgba(206, 170, 120) },
        SceneryStyle.Snow => new[] { new Rgba(150, 90, 60), new Rgba(120, 70, 50) },
        _ => new[] { new Rgba(236, 226, 200), new Rgba(220, 205, 180), new Rgba(200, 190, 170) },
    };

    /// <summary>The pattern a style's scenery is painted with: a skyline's window bands, or none.</summary>
    public static SurfacePattern Windows(SceneryStyle style) => style == SceneryStyle.City ? SurfacePattern.Windows : SurfacePattern.None;

    /// <summary>
    /// Green and City share the default grey; FarScenery asks only for Desert, when it scatters
    /// small rocks.
    /// </summary>
    public static Rgba Rock(SceneryStyle style) => style switch
    {
        SceneryStyle.Snow => new Rgba(120, 124, 132),
        SceneryStyle.Desert => new Rgba(170, 110, 70),
        _ => new Rgba(128, 124, 116),
    };
}
