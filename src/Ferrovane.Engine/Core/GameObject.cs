namespace Ferrovane.Engine.Core;

/// <summary>A scene object: name, tag, active flag, transform and components.</summary>
public sealed class GameObject
{
    /// <summary>Moves on whenever any object's active flag, parent or destruction changes, so cached answers know they are stale.</summary>
    private static long hierarchyVersion;

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool destroyed;
    private long activeVersion = -1;
    private bool activeCached;

    public GameObject(string name, string tag = "Untagged")
    {
        Name = name;
        Tag = tag;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; }
    public Transform Transform { get; }
    public Scene? Scene { get; internal set; }

    /// <summary>Kept alive when another scene is loaded.</summary>
    public bool SurvivesSceneChange { get; set; }
    public bool Destroyed
    {
        get => destroyed;
        internal set
        {
            destroyed = value;
            HierarchyChanged();
        }
    }
    internal long CreationOrder { get; set; }
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active. Asked for every component every frame, so the answer is kept until the hierarchy changes.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            var version = Volatile.Read(ref hierarchyVersion);
            if (activeVersion != version)
            {
                activeCached = ComputeActiveInHierarchy();
                activeVersion = version;
            }
            return activeCached;
        }
    }

    /// <summary>The current hierarchy version (see <see cref="HierarchyChanged"/>).</summary>
    internal static long HierarchyVersion => Volatile.Read(ref hierarchyVersion);

    /// <summary>Some object's active flag, parent or destruction changed: every cached answer is stale.</summary>
    internal static void HierarchyChanged() => Interlocked.Increment(ref hierarchyVersion);

    private bool ComputeActiveInHierarchy()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (!t.GameObject.activeSelf)
            {
                return false;
            }
        }
        return !destroyed;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        activeSelf = value;
        HierarchyChanged();
        Scene?.Host?.OnActivationChanged(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component c)
    {
        c.GameObject = this;
        components.Add(c);
        Scene?.ComponentAdded(c);
        Scene?.Host?.OnComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>Components of type T on this object and its descendants, depth first in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = true) where T : class
    {
        var result = new List<T>();
        CollectInChildren(Transform, result, includeInactive);
        return result;
    }

    /// <summary>Fills a list the caller owns (cleared first), for the engine's own walks that must not allocate.</summary>
    internal void CollectComponentsInChildren(List<Component> into)
    {
        into.Clear();
        CollectInChildren(Transform, into, true);
    }

    private static void CollectInChildren<T>(Transform t, List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !t.GameObject.ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in t.GameObject.components)
        {
            if (c is T typed)
            {
                result.Add(typed);
            }
        }
        // By index: a foreach over the read-only list would box its enumerator on every walk.
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectInChildren(children[i], result, includeInactive);
        }
    }

    /// <summary>The component of type T on this object or its nearest ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }
        return null;
    }

    public override string ToString() => $"{Name} [{Tag}]";
}
