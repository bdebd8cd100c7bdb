using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.Rendering;

/// <summary>Draws a mesh at its object's world transform, tinted by a colour.</summary>
public sealed class MeshRenderer : Component
{
    public MeshData? Mesh { get; set; }
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>Lowest quality level at which this mesh is drawn (scenery density).</summary>
    public int MinQuality { get; set; }

    /// <summary>Drawn without lighting (skies, signal lamps, effects).</summary>
    public bool Unlit { get; set; }

    /// <summary>A far backdrop (mountains, a skyline's outline): drawn at any distance, since its outline shows through the fog.</summary>
    public bool Backdrop { get; set; }

    /// <summary>Detail painted on the surface from the mesh's pattern coordinates.</summary>
    public SurfacePattern Pattern { get; set; }

    /// <summary>How far from the eye (across the ground, to a cell's nearest edge) the mesh's cells are drawn: near detail with a far stand-in.</summary>
    public float DrawTo { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// A far stand-in's reach of hiding: its vertices nearer the eye than this (across the ground) sink out
    /// of sight under the near detail that is drawn there instead.
    /// </summary>
    public float SinkWithin { get; set; }

    /// <summary>
    /// A plainer stand-in for <see cref="Mesh"/> with the same outline (no fittings a pixel or two across,
    /// rounds with fewer sides), drawn instead of it where the object's origin lies <see cref="FarFrom"/> or
    /// more from the eye across the ground; a moving thing chooses one of the two each frame, never both.
    /// </summary>
    public MeshData? Far { get; set; }

    /// <summary>How far from the eye (across the ground) <see cref="Far"/> is drawn instead of the mesh.</summary>
    public float FarFrom { get; set; } = float.PositiveInfinity;

    /// <summary>The pictures a <see cref="SurfacePattern.Picture"/> mesh's quads show: models of one thing each, foot at the origin, one unit in size.</summary>
    public IReadOnlyList<MeshData>? Pictures { get; set; }
}
