using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// A scene object: a name, a tag, an active flag, a transform and its components.
/// Objects built into a scene that is not running yet are inert until the scene activates.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    // Kept up to date on every change of an active flag or a parent, so callbacks ask it for free.
    private bool activeInHierarchy = true;
    // Whether a component here takes contact callbacks; worked out again after the components change.
    private bool contactListener;
    private bool contactListenerKnown;

    /// <summary>Creates a root object in <paramref name="scene"/> (default: the running scene); live at once if that scene runs.</summary>
    public GameObject(string name = "GameObject", Scene? scene = null)
    {
        if (scene == null && !Runtime.Current.IsMainThread)
            throw new InvalidOperationException($"'{name}': objects built away from the main loop must name their scene (scene.Create)");
        Name = name;
        Transform = new Transform(this);
        Scene = scene ?? Runtime.Current.Scenes.ActiveScene;
        Scene.AddRoot(this);
        if (Scene.IsLive) Runtime.Current.BringLive(this);
    }

    /// <summary>A detached object for cloning: in no root list and not live.</summary>
    internal GameObject(string name, Scene scene, bool activeSelf)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
        this.activeSelf = activeSelf;
        activeInHierarchy = activeSelf;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>True once destroyed; a destroyed object gets no callbacks and is skipped by every search.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Registered with the running world (its scene is live).</summary>
    internal bool IsLive { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool before = ActiveInHierarchy;
        activeSelf = value;
        RefreshActiveInHierarchy();
        if (IsLive && before != ActiveInHierarchy) PropagateActivation(ActiveInHierarchy);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        component.Attach(this);
        components.Add(component);
        contactListenerKnown = false;
        if (IsLive) Runtime.Current.RegisterComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>This object's component of type T, else the first found in its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        // By index: a foreach over the read-only list would box its enumerator on every search.
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
        var own = Transform;
        for (int i = 0; i < own.ChildCount; i++)
            own.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    // ---- Static world operations, as the game's components use them ----

    /// <summary>The first active object with the tag, in registration order, or null.</summary>
    public static GameObject? FindWithTag(string tag) => Runtime.Current.FindWithTag(tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => Runtime.Current.FindAllWithTag(tag);

    /// <summary>The first active object with the name, in registration order, or null.</summary>
    public static GameObject? Find(string name) => Runtime.Current.FindByName(name);

    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.FindComponent<T>();

    public static List<T> FindObjectsOfType<T>() where T : class => Runtime.Current.FindComponents<T>();

    public static GameObject Instantiate(GameObject template) =>
        Instantiate(template, template.Transform.Position, template.Transform.Rotation);

    /// <summary>Spawns a copy of <paramref name="template"/> into the running scene (or under <paramref name="parent"/>).</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Current.Instantiate(template, position, rotation, parent);

    public static void Destroy(GameObject? obj, float delay = 0) { if (obj != null) Runtime.Current.Destroy(obj, delay); }

    public static void Destroy(Component? component) { if (component != null) Runtime.Current.DestroyComponent(component); }

    /// <summary>Keeps the object (its root) alive across scene changes.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => Runtime.Current.Scenes.KeepAcrossLoads(obj);

    public override string ToString() => Name;

    // ---- Runtime bookkeeping ----

    /// <summary>Works out this object's and its descendants' active-in-hierarchy flags again from their parents.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        activeInHierarchy = activeSelf && (parent == null || parent.GameObject.activeInHierarchy);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveInHierarchy();
    }

    internal void OnParentChanged()
    {
        RefreshActiveInHierarchy();
        var parent = Transform.Parent;
        if (parent == null) Scene.AddRoot(this);
        else
        {
            Scene.RemoveRoot(this);
            if (parent.GameObject.Scene != Scene) SetSceneRecursive(parent.GameObject.Scene);
            if (parent.GameObject.IsLive && !IsLive) Runtime.Current.BringLive(this);
        }
    }

    internal void MoveToScene(Scene scene)
    {
        bool isRoot = Transform.Parent == null;
        if (isRoot) Scene.RemoveRoot(this);
        SetSceneRecursive(scene);
        if (isRoot) scene.AddRoot(this);
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.SetSceneRecursive(scene);
    }

    /// <summary>Registers this object and its descendants with the world; runs creation where active.</summary>
    internal void GoLive(Runtime runtime)
    {
        if (IsLive || IsDestroyed) return;
        IsLive = true;
        runtime.RegisterObject(this);
        foreach (var c in components) runtime.RegisterComponent(c, wake: false);
        foreach (var child in Transform.Children.ToArray()) child.GameObject.GoLive(runtime);
    }

    // The callbacks may add or remove components and children, so both lists are walked from copies;
    // pooled copies, since lamps and markers are switched on and off many times a second.
    private void PropagateActivation(bool nowActive)
    {
        int count = components.Count;
        var own = ArrayPool<Component>.Shared.Rent(count);
        components.CopyTo(own);
        try
        {
            for (int i = 0; i < count; i++) own[i].OnHierarchyActiveChanged(nowActive);
        }
        finally { ArrayPool<Component>.Shared.Return(own, clearArray: true); }

        var t = Transform;
        count = t.ChildCount;
        var children = ArrayPool<Transform>.Shared.Rent(count);
        for (int i = 0; i < count; i++) children[i] = t.GetChild(i);
        try
        {
            for (int i = 0; i < count; i++)
                if (children[i].GameObject.activeSelf) children[i].GameObject.PropagateActivation(nowActive);
        }
        finally { ArrayPool<Transform>.Shared.Return(children, clearArray: true); }
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        foreach (var child in Transform.Children.ToArray()) child.GameObject.MarkDestroyed();
        foreach (var c in components.ToArray()) c.MarkDestroyed();
        IsDestroyed = true;
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        contactListenerKnown = false;
    }

    /// <summary>Whether any component of this object overrides a contact callback (enabled or not).</summary>
    internal bool HasContactListener
    {
        get
        {
            if (contactListenerKnown) return contactListener;
            contactListener = false;
            foreach (var c in components)
                if ((ComponentPassesOf.Get(c.GetType()) & ComponentPasses.Contacts) != 0) contactListener = true;
            contactListenerKnown = true;
            return contactListener;
        }
    }
}

/// <summary>Null-safe liveness checks for references that may outlive their objects.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this GameObject? obj) => obj != null && !obj.IsDestroyed;
    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component != null && !component.IsDestroyed;
}
