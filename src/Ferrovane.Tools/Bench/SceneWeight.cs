using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Tools.Bench;

/// <summary>How much a scene gives the renderer to draw: vertices of every active mesh, counted per renderer.</summary>
internal static class SceneWeight
{
    public static long Vertices(Scene scene)
    {
        long total = 0;
        foreach (var go in scene.Objects)
        {
            foreach (var c in go.Components)
            {
                if (c is MeshRenderer { Mesh: { } mesh } r && r.IsActiveAndEnabled)
                {
                    total += mesh.VertexCount;
                }
            }
        }
        return total;
    }
}
