using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// The camera the window draws through, chosen as the host's ActiveCamera chooses it (the first active,
/// enabled camera with the greatest depth, one per object) but walking the lists by index, because
/// enumerating the scene's read-only list would allocate every frame.
/// </summary>
public static class CameraPicker
{
    public static Camera? Active(Scene scene)
    {
        Camera? best = null;
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var cam = objects[i].GetComponent<Camera>();
            if (cam != null && cam.IsActiveAndEnabled && (best == null || cam.Depth > best.Depth))
            {
                best = cam;
            }
        }
        return best;
    }
}
