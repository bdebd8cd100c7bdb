using System.Diagnostics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Uploads what a scene built ahead will show on its first frame (the meshes of its active renderers at
/// the quality played), a few milliseconds of each frame drawn before it arrives, so that first frame
/// finds them on the GPU. A mesh is uploaded whole, at least one a frame.
/// </summary>
internal sealed class MeshPreload
{
    /// <summary>Well under the four logic steps a drawn frame may catch up, so the running scene's clock loses nothing.</summary>
    private static readonly long Budget = Stopwatch.Frequency * 4 / 1000;

    private readonly MeshCache meshes;
    private Scene? scene;
    private int next;

    public MeshPreload(MeshCache meshes)
    {
        this.meshes = meshes;
    }

    private void Upload(MeshData? mesh)
    {
        if (mesh != null && !meshes.IsUploaded(mesh))
        {
            meshes.Get(mesh);
        }
    }

    public void Step(Scene ahead, int quality)
    {
        if (!ReferenceEquals(ahead, scene))
        {
            scene = ahead;
            next = 0;
        }
        var start = Stopwatch.GetTimestamp();
        var objects = ahead.Objects;
        for (; next < objects.Count && Stopwatch.GetTimestamp() - start < Budget; next++)
        {
            var components = objects[next].Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is MeshRenderer { Mesh: { } mesh } r && r.MinQuality <= quality && r.IsActiveAndEnabled)
                {
                    Upload(mesh);
                    Upload(r.Far);
                }
            }
        }
    }
}
