using System.Numerics;
using Ferrovane.Engine.Core;

namespace Ferrovane.Splines;

/// <summary>
/// A point the spline passes through. Its scene object carries the point's metadata components
/// (a junction switch, for example); a connection ties it to control points of other splines.
/// </summary>
public sealed class SplineControlPoint : Component
{
    public Spline Spline { get; internal set; } = null!;
    public int Index { get; internal set; }

    /// <summary>Spline distance of this point from the spline's start.</summary>
    public float Distance { get; internal set; }

    public SplineConnection? Connection { get; internal set; }

    public Vector3 Position => Transform.Position;

    /// <summary>A metadata component of this point, or null.</summary>
    public T? GetMetadata<T>() where T : class => GameObject.GetComponent<T>();

    public override string ToString() => $"{Spline.GameObject.Name}[{Index}]";
}
