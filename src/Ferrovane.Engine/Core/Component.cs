using System.Collections;
using Ferrovane.Engine.Physics;
using Ferrovane.Engine.Services;

namespace Ferrovane.Engine.Core;

/// <summary>
/// A behaviour attached to a scene object. The host calls the steps in the frame order:
/// Awake (creation, when the object is first active), OnEnable, Start (once, before its first
/// Update), Update, LateUpdate (after-frame), OnDestroy, and the trigger contacts.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;

    /// <summary>The host running the scene; valid from Awake on.</summary>
    public GameHost Host { get; internal set; } = null!;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            GameObject?.Scene?.Host?.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active with all its parents.</summary>
    public bool IsActiveAndEnabled => enabled && GameObject.ActiveInHierarchy;

    public GameTime Time => Host.Time;
    public GameServices Services => Host.Services;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter(BoxCollider other) { }
    public virtual void OnTriggerStay(BoxCollider other) { }
    public virtual void OnTriggerExit(BoxCollider other) { }

    /// <summary>Calls the method after the given seconds of scaled time; keyed by the method's name.</summary>
    public void Invoke(Action method, float seconds) => Host.Scheduler.Invoke(this, method, seconds);

    /// <summary>Cancels every pending delayed call of this method name on this component.</summary>
    public void CancelInvoke(Action method) => Host.Scheduler.CancelInvoke(this, method);

    public void CancelInvoke() => Host.Scheduler.CancelInvoke(this, null);

    public bool IsInvoking(Action method) => Host.Scheduler.IsInvoking(this, method);

    /// <summary>Starts a timed routine: yield a <see cref="WaitForSeconds"/> or null (one frame).</summary>
    public void StartCoroutine(IEnumerator routine) => Host.Scheduler.StartRoutine(this, routine);

    /// <summary>First active object with the tag in the current scene, in creation order.</summary>
    public GameObject? FindWithTag(string tag) => Host.FindWithTag(tag);

    public GameObject? Find(string name) => Host.Find(name);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public IDebugLog Debug => Host.Services.Log;
}
