using System.Collections;
using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// A behaviour attached to a scene object. The runtime calls <see cref="Awake"/> when the component
/// first becomes part of an active, running object, <see cref="Start"/> once before its first frame,
/// then <see cref="FixedUpdate"/> per physics step and <see cref="Update"/> per frame while it is
/// enabled and its object is active. Destroyed components get no callbacks at all.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public Transform Transform => GameObject.Transform;
    public string Name => gameObject?.Name ?? GetType().Name;
    public string Tag => GameObject.Tag;
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public bool IsDestroyed { get; private set; }
    internal bool Awoken { get; private set; }
    internal bool Started { get; set; }
    /// <summary>Whether OnEnable has run without a matching OnDisable.</summary>
    internal bool EnabledNotified { get; private set; }

    /// <summary>A disabled component gets no start, frame or physics callbacks; its sequences keep running.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Awoken && !IsDestroyed && GameObject.ActiveInHierarchy) SetEnabledNotified(value);
        }
    }

    /// <summary>Enabled, alive and on an active object: the condition for every callback.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && gameObject != null && gameObject.IsLive && gameObject.ActiveInHierarchy;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void FixedUpdate() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Called on the copy after <see cref="GameObject.Instantiate(GameObject)"/> cloned this component, before it goes live.</summary>
    public virtual void OnCloned() { }

    // ---- Timed sequences ----

    /// <summary>Starts a timed sequence owned by this component; its first step runs at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine) { if (coroutine != null) Runtime.Current.Scheduler.Stop(coroutine); }

    public void StopAllCoroutines() => Runtime.Current.Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time, unless this component is gone by then.</summary>
    public void Invoke(Action action, float delay) => Runtime.Current.Scheduler.Start(this, DelayedCall(action, delay));

    private static IEnumerator DelayedCall(Action action, float delay)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        action();
    }

    // ---- Shortcuts to the world, as behaviour code reads them ----

    protected static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        GameObject.Instantiate(template, position, rotation, parent);

    protected static void Destroy(GameObject? obj, float delay = 0) => GameObject.Destroy(obj, delay);
    protected static void Destroy(Component? component) => GameObject.Destroy(component);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>() where T : class => GameObject.GetComponentInChildren<T>();
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public override string ToString() => $"{GetType().Name} on '{Name}'";

    // ---- Runtime bookkeeping ----

    internal void Attach(GameObject owner)
    {
        if (gameObject != null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{gameObject.Name}'");
        gameObject = owner;
    }

    /// <summary>A field-by-field copy, not yet attached to any object.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.gameObject = null;
        copy.IsDestroyed = false;
        copy.Awoken = false;
        copy.Started = false;
        copy.EnabledNotified = false;
        return copy;
    }

    /// <summary>Runs Awake (and OnEnable) if the object is active and this has not awoken yet.</summary>
    internal void TryAwake()
    {
        if (Awoken || IsDestroyed || !GameObject.IsLive || !GameObject.ActiveInHierarchy) return;
        Awoken = true;
        Runtime.Current.Guard(this, static c => c.Awake());
        if (!IsDestroyed && enabled && GameObject.ActiveInHierarchy) SetEnabledNotified(true);
    }

    internal void OnHierarchyActiveChanged(bool nowActive)
    {
        if (IsDestroyed) return;
        if (nowActive)
        {
            if (!Awoken) TryAwake();
            else if (enabled) SetEnabledNotified(true);
        }
        else
        {
            Runtime.Current.Scheduler.StopAll(this);
            SetEnabledNotified(false);
        }
    }

    private void SetEnabledNotified(bool value)
    {
        if (EnabledNotified == value) return;
        EnabledNotified = value;
        if (value) Runtime.Current.Guard(this, static c => c.OnEnable());
        else Runtime.Current.Guard(this, static c => c.OnDisable());
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        var runtime = Runtime.Current;
        runtime.Scheduler.StopAll(this);
        if (Awoken)
        {
            SetEnabledNotified(false);
            runtime.Guard(this, static c => c.OnDestroy());
        }
        IsDestroyed = true;
    }
}
