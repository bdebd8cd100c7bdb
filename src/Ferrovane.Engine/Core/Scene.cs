using Ferrovane.Engine.Physics;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Engine.Core;

/// <summary>The loaded scene: every object in creation order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = new();
    private long nextOrder;

    internal Scene(int buildIndex, GameHost? host)
    {
        BuildIndex = buildIndex;
        Host = host;
    }

    public int BuildIndex { get; internal set; }
    public GameHost? Host { get; }

    /// <summary>
    /// A scene built ahead, away from any host: each component added, in order, with its part in the
    /// contact test as the hierarchy stood then, for the host to register when the scene is moved in.
    /// </summary>
    internal List<(Component Component, TriggerPlan Triggers)>? Added { get; init; }
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Changes whenever an object is added or removed or gains a component, so a renderer can keep its lists until then.</summary>
    public int Version { get; private set; }

    /// <summary>Sky, fog and light the window draws this scene with.</summary>
    public SceneLook Look { get; set; } = new();

    /// <summary>Creates an object in this scene, optionally under a parent.</summary>
    public GameObject Create(string name, string tag = "Untagged", Transform? parent = null)
    {
        var go = new GameObject(name, tag);
        Adopt(go);
        if (parent != null)
        {
            go.Transform.SetParent(parent);
        }
        return go;
    }

    internal void Adopt(GameObject go)
    {
        go.Scene = this;
        go.CreationOrder = nextOrder++;
        objects.Add(go);
        Version++;
    }

    /// <summary>Lists an object of the running scene that will survive into this one (built ahead), without taking it over.</summary>
    internal void Carry(GameObject go)
    {
        nextOrder++;
        objects.Add(go);
        Version++;
    }

    internal void Remove(GameObject go)
    {
        objects.Remove(go);
        Version++;
    }

    internal void ComponentAdded(Component c)
    {
        Version++;
        Added?.Add((c, TriggerSystem.Plan(c)));
    }

    public GameObject? FindWithTag(string tag)
    {
        Host?.LookedUp?.Invoke(this, SceneLookup.Tag, tag);
        foreach (var go in objects)
        {
            if (go.Tag == tag && go.ActiveInHierarchy)
            {
                return go;
            }
        }
        return null;
    }

    public GameObject? Find(string name)
    {
        Host?.LookedUp?.Invoke(this, SceneLookup.Name, name);
        foreach (var go in objects)
        {
            if (go.Name == name && go.ActiveInHierarchy)
            {
                return go;
            }
        }
        return null;
    }

    /// <summary>Every object with the tag, active or not (for builders and tests).</summary>
    public List<GameObject> FindAllWithTag(string tag) => objects.FindAll(o => o.Tag == tag);

    /// <summary>Finds an object by name whether or not it is active (for builders and tests).</summary>
    public GameObject? FindAny(string name) => objects.Find(o => o.Name == name);

    public List<T> FindComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var go in objects)
        {
            foreach (var c in go.Components)
            {
                if (c is T t)
                {
                    result.Add(t);
                }
            }
        }
        return result;
    }
}
