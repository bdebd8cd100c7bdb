using System.Numerics;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// What can be seen from the line being played: the camera stays by the track, and the fog leaves
/// nothing of a colour beyond about 2.5 / density, so detail farther than that from every point of the
/// line would never be seen (outlines against the sky are another matter: see the far layer).
/// </summary>
internal sealed class LineSight
{
    /// <summary>Fog depth past which nothing of a colour is left to see.</summary>
    public const float FogOpaque = 2.5f;

    /// <summary>How far the camera may stand from the line (the chase view behind and above the train).</summary>
    public const float CameraOffset = 30f;

    private readonly LandGrid line;

    private LineSight(LandGrid line, float reach)
    {
        this.line = line;
        Reach = reach;
    }

    /// <summary>The sight from a line through these points; the grid reaches past the fog's reach, so a point beyond it reads as far.</summary>
    public static LineSight Around(IReadOnlyList<Vector3> line, float fogDensity)
    {
        var reach = fogDensity > 0f ? FogOpaque / fogDensity + CameraOffset : 5000f;
        return new LineSight(new LandGrid(line, reach + 2f * LandGrid.Cell), reach);
    }

    /// <summary>Distance from the line beyond which nothing shows through the fog.</summary>
    public float Reach { get; }

    /// <summary>Whether anything within the radius of the point can show from the line.</summary>
    public bool Shows(Vector3 p, float radius = 0f) => line.DistanceAt(p) - radius <= Reach;
}
