using System.Numerics;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Physics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;

namespace Ferrovane.Engine.Core;

/// <summary>
/// Owns the loaded scene, the clock, the scheduler and the services, and runs one logic frame per
/// <see cref="Step()"/> in the fixed order: scene load, input and UI, start steps, trigger contacts,
/// frame steps, delayed calls and routines, after-frame steps.
/// </summary>
public sealed class GameHost
{
    /// <summary>Room for a whole HUD canvas, so even the first activation walk through one does not grow its list.</summary>
    private const int WalkListSize = 256;

    private readonly List<Component> components = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Component> unstarted = new();
    private readonly List<GameObject> pendingDestroy = new();

    /// <summary>Lists for activation walks, reused; a walk whose callbacks change activation again takes another.</summary>
    private readonly Stack<List<Component>> walkLists = new();

    private readonly SceneRegistry registry;
    private ScenePreparation? preparation;
    private int? pendingLoad;
    private bool building;

    /// <summary>A component was added or enabled since the last look for components to start.</summary>
    private bool startsPending;

    /// <summary>The hierarchy version at the last look: while it holds, no waiting component can have become active.</summary>
    private long startsCheckedAt = -1;

    public GameHost(SceneRegistry registry, GameServices services, float fixedDelta = 1f / 60f)
    {
        this.registry = registry;
        Services = services;
        Time = new GameTime { FixedDelta = fixedDelta };
        Scheduler = new Scheduler(Time);
        Triggers = new TriggerSystem(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem();
        Scene = new Scene(-1, this);
    }

    public GameServices Services { get; }
    public GameTime Time { get; }
    public Scheduler Scheduler { get; }
    public TriggerSystem Triggers { get; }
    public UiSystem Ui { get; }
    public InputState Input { get; } = new();
    public AudioSystem Audio { get; }
    public GraphicsSettings Graphics { get; } = new();
    public Scene Scene { get; private set; }

    /// <summary>Screen sleep disabled by the current screen.</summary>
    public bool KeepAwake { get; set; }

    /// <summary>
    /// Scene opened instead of one whose builder fails (broken content): the player is told and the game goes on.
    /// Null: the failure is thrown to the caller.
    /// </summary>
    public int? FallbackScene { get; set; }

    /// <summary>Raised at the start of the step that will replace the scene by this one, before the clock moves.</summary>
    public event Action<int>? SceneLoading;

    /// <summary>Raised after a new scene has been built and its components created.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Asks for a scene load; it happens at the start of the next frame.</summary>
    public void LoadScene(int buildIndex) => pendingLoad = buildIndex;

    public int? PendingSceneLoad => pendingLoad;

    /// <summary>Scenes asked for with <see cref="Prepare"/> are built ahead (off: every load builds its scene itself).</summary>
    public bool PreparesAhead { get; set; } = true;

    /// <summary>
    /// The scene being built ahead once its worker is done, until its load: for the window to upload what it
    /// will show while the running scene goes on. Null while there is none or it is still being built.
    /// </summary>
    public Scene? PreparedScene => preparation?.Ready;

    /// <summary>The last scene load moved in a scene built ahead instead of building it.</summary>
    public bool LastLoadPrepared { get; private set; }

    /// <summary>
    /// Starts building the scene of this index on a worker, beside the running scene, for a load asked for
    /// later: that load moves it in instead of building it, waiting for the worker if it is still at work.
    /// A load of another scene, or after the surviving objects changed, builds as ever.
    /// </summary>
    public void Prepare(int buildIndex)
    {
        if (!PreparesAhead || !registry.Contains(buildIndex))
        {
            return;
        }
        preparation?.Take(-1, []);
        preparation = ScenePreparation.Start(buildIndex, registry.Get(buildIndex), this, Survivors().ToArray());
    }

    /// <summary>
    /// Lays out a scene by its index in this host and runs none of its components: for reading how a screen
    /// is built (its widgets and their bindings) without starting it. Use a host of its own for this.
    /// </summary>
    public Scene BuildWithoutRunning(int buildIndex)
    {
        Scene = new Scene(buildIndex, this);
        building = true;
        try
        {
            registry.Get(buildIndex).Build(Scene, this);
        }
        finally
        {
            building = false;
        }
        return Scene;
    }

    /// <summary>
    /// Told of every tag and object name the game looks up in its scene (the scene, the kind, the name),
    /// so a check can prove that each one exists; null (the default) costs one test per lookup.
    /// </summary>
    public Action<Scene, SceneLookup, string>? LookedUp { get; set; }

    public GameObject? FindWithTag(string tag) => Scene.FindWithTag(tag);

    public GameObject? Find(string name) => Scene.Find(name);

    /// <summary>Removes an object and its children at the end of the frame.</summary>
    public void Destroy(GameObject go)
    {
        if (!pendingDestroy.Contains(go))
        {
            pendingDestroy.Add(go);
        }
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>True while a logic frame runs (a network's report can land inside one or between two).</summary>
    public bool Stepping => stepping;

    private volatile bool stepping;

    /// <summary>Runs one logic frame.</summary>
    public void Step()
    {
        stepping = true;
        try
        {
            StepFrame();
        }
        finally
        {
            stepping = false;
        }
        Stepped?.Invoke();
    }

    /// <summary>Raised after each logic frame (a run being recorded looks at how it stands).</summary>
    public event Action? Stepped;

    private void StepFrame()
    {
        if (pendingLoad is int next)
        {
            SceneLoading?.Invoke(next);
        }
        Time.FrameCount++;
        Time.Time += Time.DeltaTime;
        Time.UnscaledTime += Time.UnscaledDeltaTime;
        if (pendingLoad is int index)
        {
            pendingLoad = null;
            ReplaceScene(index);
        }
        Input.BeginFrame();
        Ui.Process();
        RunStarts();
        if (Time.TimeScale > 0f)
        {
            Triggers.Step();
        }
        for (var i = 0; i < updaters.Count; i++)
        {
            var c = updaters[i];
            if (c.Started && c.IsActiveAndEnabled)
            {
                c.Update();
            }
        }
        Scheduler.Run();
        for (var i = 0; i < lateUpdaters.Count; i++)
        {
            var c = lateUpdaters[i];
            if (c.Started && c.IsActiveAndEnabled)
            {
                c.LateUpdate();
            }
        }
        Audio.Advance(Time.UnscaledDeltaTime);
        Input.EndFrame();
        FlushDestroyed();
    }

    /// <summary>
    /// Starts the waiting components that are active and enabled. Components on inactive objects wait
    /// for good; the list is looked through again only after something was added, enabled, shown,
    /// moved or destroyed, since nothing else can make one of them startable.
    /// </summary>
    private void RunStarts()
    {
        if (unstarted.Count == 0)
        {
            return;
        }
        var version = GameObject.HierarchyVersion;
        if (!startsPending && version == startsCheckedAt)
        {
            return;
        }
        startsPending = false;
        startsCheckedAt = version;
        for (var i = 0; i < unstarted.Count; i++)
        {
            var c = unstarted[i];
            if (c.IsActiveAndEnabled && !c.GameObject.Destroyed)
            {
                c.Started = true;
                c.Start();
                unstarted.RemoveAt(i);
                i--;
            }
        }
    }

    private List<GameObject> Survivors() => Scene.Objects.Where(IsSurvivor).ToList();

    private void ReplaceScene(int index)
    {
        var survivors = Survivors();
        var ahead = preparation?.Take(index, survivors);
        preparation = null;
        LastLoadPrepared = ahead != null;
        var dying = Scene.Objects.Where(o => !survivors.Contains(o)).ToList();
        foreach (var go in dying)
        {
            DestroyNow(go);
        }
        var builder = registry.Get(index);
        Scene = new Scene(index, this);
        foreach (var go in survivors)
        {
            Scene.Adopt(go);
        }
        building = true;
        try
        {
            if (ahead != null)
            {
                MoveIn(ahead);
            }
            else
            {
                builder.Build(Scene, this);
            }
        }
        catch (SceneBuildException e) when (FallbackScene is int fallback && fallback != index)
        {
            building = false;
            ReportFailedBuild(index, e);
            ReplaceScene(fallback);
            return;
        }
        finally
        {
            building = false;
        }
        // Creation steps, then enable, in creation order, for every object that is active.
        var snapshot = components.ToList();
        foreach (var c in snapshot)
        {
            if (!c.Awoken && c.GameObject.ActiveInHierarchy)
            {
                AwakeAndEnable(c);
            }
        }
        SceneLoaded?.Invoke(Scene);
    }

    /// <summary>Takes over a scene built ahead: its objects in creation order, then its components as they were added.</summary>
    private void MoveIn(Scene ahead)
    {
        Scene.Look = ahead.Look;
        foreach (var go in ahead.Objects)
        {
            if (go.Scene == ahead)
            {
                Scene.Adopt(go);
            }
        }
        foreach (var (c, triggers) in ahead.Added!)
        {
            Register(c, triggers);
        }
        GameObject.HierarchyChanged();
    }

    private void ReportFailedBuild(int index, SceneBuildException e)
    {
        Services.Log.LogError($"scene {index} could not be opened: {e.Message}");
        Services.Platform.ShowToast("This mission cannot be opened: its content has faults (see ferrovane.log)");
    }

    private static bool IsSurvivor(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.SurvivesSceneChange)
            {
                return true;
            }
        }
        return false;
    }

    private void DestroyNow(GameObject go)
    {
        if (go.Destroyed)
        {
            return;
        }
        foreach (var child in go.Transform.Children.ToList())
        {
            DestroyNow(child.GameObject);
        }
        foreach (var c in go.Components)
        {
            if (c.Awoken)
            {
                c.OnDestroy();
            }
        }
        go.Destroyed = true;
        Scene.Remove(go);
        components.RemoveAll(c => c.GameObject == go);
        updaters.RemoveAll(c => c.GameObject == go);
        lateUpdaters.RemoveAll(c => c.GameObject == go);
        unstarted.RemoveAll(c => c.GameObject == go);
        Scheduler.RemoveOwnedBy(c => c.GameObject == go);
        Triggers.Forget(go);
        Ui.Forget(go);
        Audio.Forget(go);
    }

    private void FlushDestroyed()
    {
        if (pendingDestroy.Count == 0)
        {
            return;
        }
        foreach (var go in pendingDestroy)
        {
            go.Transform.SetParent(null);
            DestroyNow(go);
        }
        pendingDestroy.Clear();
    }

    internal void OnComponentAdded(Component c) => Register(c, TriggerSystem.Plan(c));

    private void Register(Component c, TriggerPlan triggers)
    {
        c.Host = this;
        components.Add(c);
        startsPending = true;
        if (ComponentKinds.OverridesUpdate(c))
        {
            updaters.Add(c);
        }
        if (ComponentKinds.OverridesLateUpdate(c))
        {
            lateUpdaters.Add(c);
        }
        unstarted.Add(c);
        Triggers.Register(triggers);
        Ui.Register(c);
        Audio.Register(c);
        if (!building && c.GameObject.ActiveInHierarchy)
        {
            AwakeAndEnable(c);
        }
    }

    private static void AwakeAndEnable(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.Awake();
        }
        if (c.Enabled && c.GameObject.ActiveInHierarchy && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            c.OnEnable();
        }
    }

    internal void OnActivationChanged(GameObject go)
    {
        if (building)
        {
            return;
        }
        var list = walkLists.Count > 0 ? walkLists.Pop() : new List<Component>(WalkListSize);
        go.CollectComponentsInChildren(list);
        try
        {
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.GameObject.ActiveInHierarchy)
                {
                    AwakeAndEnable(c);
                }
                else if (c.EnabledCalled)
                {
                    c.EnabledCalled = false;
                    c.OnDisable();
                }
            }
        }
        finally
        {
            list.Clear();
            walkLists.Push(list);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        startsPending = true;
        if (building || !c.Awoken)
        {
            return;
        }
        if (c.Enabled && c.GameObject.ActiveInHierarchy && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            c.OnEnable();
        }
        else if (!c.Enabled && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            c.OnDisable();
        }
    }

    /// <summary>The camera the window draws through: the first active, enabled camera by depth.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in Scene.Objects)
            {
                var cam = c.GetComponent<Camera>();
                if (cam != null && cam.IsActiveAndEnabled && (best == null || cam.Depth > best.Depth))
                {
                    best = cam;
                }
            }
            return best;
        }
    }
}
