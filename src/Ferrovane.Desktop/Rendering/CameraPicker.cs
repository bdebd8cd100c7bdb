using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// The camera the window draws through, chosen as the host's ActiveCamera chooses it (the first active,
/// enabled camera with the greatest depth, one per object). The cameras are found once per change of the
/// scene's objects, since asking a thousand objects for a camera every frame costs more than the choice;
/// whether each is active and enabled is read afresh each frame.
/// </summary>
public static class CameraPicker
{
    // Per thread: tests draw scenes on several at once.
    [ThreadStatic] private static List<Camera>? cameras;
    [ThreadStatic] private static Scene? seen;
    [ThreadStatic] private static int seenVersion;

    public static Camera? Active(Scene scene)
    {
        var list = Cameras(scene);
        Camera? best = null;
        for (var i = 0; i < list.Count; i++)
        {
            var cam = list[i];
            if (cam.IsActiveAndEnabled && (best == null || cam.Depth > best.Depth))
            {
                best = cam;
            }
        }
        return best;
    }

    /// <summary>Each object's camera in the scene's order, found again when an object or a component comes or goes.</summary>
    private static List<Camera> Cameras(Scene scene)
    {
        cameras ??= [];
        if (ReferenceEquals(seen, scene) && seenVersion == scene.Version)
        {
            return cameras;
        }
        cameras.Clear();
        // By index: enumerating the scene's read-only list would allocate.
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].GetComponent<Camera>() is { } cam)
            {
                cameras.Add(cam);
            }
        }
        seen = scene;
        seenVersion = scene.Version;
        return cameras;
    }
}
