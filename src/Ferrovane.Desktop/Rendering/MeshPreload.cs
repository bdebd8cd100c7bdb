using System.Diagnostics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Uploads what a scene built ahead will show on its first frame (the meshes of its active renderers at
/// the quality played), a few milliseconds of each frame drawn before it arrives, so that first frame
/// finds them on the GPU. The meshes are put in line and go up a chunk at a time, so that no big mesh
/// takes a frame past its budget.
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

    public void Step(Scene ahead, int quality)
    {
        if (!ReferenceEquals(ahead, scene))
        {
            scene = ahead;
            next = 0;
        }
        var start = Stopwatch.GetTimestamp();
        do
        {
            if (!meshes.UploadChunk() && !LineUpNext(ahead.Objects, quality))
            {
                return;
            }
        }
        while (Stopwatch.GetTimestamp() - start < Budget);
    }

    /// <summary>Puts the meshes of the next object that shows any in line; false once every object has been looked at.</summary>
    private bool LineUpNext(IReadOnlyList<GameObject> objects, int quality)
    {
        for (; next < objects.Count; next++)
        {
            var lined = false;
            var components = objects[next].Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is MeshRenderer { Mesh: { } mesh } r && r.MinQuality <= quality && r.IsActiveAndEnabled)
                {
                    lined |= LineUp(mesh) | LineUp(r.Far) | LineUp(r.Distant);
                }
            }
            if (lined)
            {
                next++;
                return true;
            }
        }
        return false;
    }

    private bool LineUp(MeshData? mesh)
    {
        if (mesh == null || meshes.IsUploaded(mesh))
        {
            return false;
        }
        meshes.Defer(mesh);
        return true;
    }
}
