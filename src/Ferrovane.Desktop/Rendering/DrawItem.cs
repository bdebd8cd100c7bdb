using System.Numerics;
using Ferrovane.Engine.Rendering;
using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>One mesh part that passed culling this frame, with the raylib matrix and look it is drawn with.</summary>
internal readonly record struct DrawItem(Mesh Mesh, Matrix4x4 Matrix, Rgba Tint, bool Unlit);
