using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Replay;

/// <summary>
/// A widget's place in its scene by object names from the root ("Canvas/PausePanel/Resume"), with "#n" after
/// a name that siblings share, so a replay finds the same widget in a scene built again.
/// </summary>
public static class WidgetPaths
{
    public static string Of(UiElement widget)
    {
        var parts = new List<string>();
        for (var t = widget.Transform; t != null; t = t.Parent)
        {
            parts.Add(Step(t));
        }
        parts.Reverse();
        return string.Join('/', parts);
    }

    /// <summary>The widget at the path in the scene, or null when nothing is there.</summary>
    public static UiElement? Find(Scene scene, string path)
    {
        var parts = path.Split('/');
        Transform? at = null;
        foreach (var part in parts)
        {
            var level = at == null ? scene.Objects.Where(o => o.Transform.Parent == null).Select(o => o.Transform) : at.Children;
            at = level.FirstOrDefault(t => Step(t) == part);
            if (at == null)
            {
                return null;
            }
        }
        return at?.GameObject.GetComponent<UiElement>();
    }

    private static string Step(Transform t)
    {
        var name = t.GameObject.Name;
        var index = 0;
        var seen = false;
        var shared = false;
        foreach (var s in Siblings(t))
        {
            if (s == t)
            {
                seen = true;
            }
            else if (s.GameObject.Name == name)
            {
                shared = true;
                index += seen ? 0 : 1;
            }
        }
        return shared ? $"{name}#{index}" : name;
    }

    /// <summary>The object and those beside it, in their order (a scene's roots in creation order).</summary>
    private static IEnumerable<Transform> Siblings(Transform t) =>
        t.Parent?.Children ?? (t.GameObject.Scene?.Objects ?? []).Where(o => o.Transform.Parent == null).Select(o => o.Transform);
}
