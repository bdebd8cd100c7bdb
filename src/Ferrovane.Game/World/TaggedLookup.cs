using Ferrovane.Engine.Core;

namespace Ferrovane.Game.World;

/// <summary>
/// Tag lookups done every frame without scanning the scene each time: the last object found for a
/// tag is reused while it is still alive, active and carries the tag; otherwise the scene is searched.
/// </summary>
internal sealed class TaggedLookup
{
    private readonly Dictionary<string, GameObject> found = new();

    public GameObject? Find(Scene scene, string tag)
    {
        if (found.TryGetValue(tag, out var cached) && IsValid(cached, tag))
        {
            return cached;
        }
        var fresh = scene.FindWithTag(tag);
        if (fresh == null)
        {
            found.Remove(tag);
        }
        else
        {
            found[tag] = fresh;
        }
        return fresh;
    }

    private static bool IsValid(GameObject go, string tag) =>
        !go.Destroyed && go.Tag == tag && go.ActiveInHierarchy;
}
