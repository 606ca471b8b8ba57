using System.Numerics;

namespace Harekat.Engine;

/// <summary>Creation settings of a world.</summary>
public sealed record RuntimeOptions
{
    public required SceneTable Scenes { get; init; }
    /// <summary>Where the key-value store and the log file live.</summary>
    public required string DataDirectory { get; init; }
    public int Seed { get; init; } = 1;
    /// <summary>Screen size in pixels; the desktop host updates it when the window changes.</summary>
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    /// <summary>Advertising stand-in behaviour: normal, nofill, offline or showfail.</summary>
    public string AdBehaviour { get; init; } = "normal";
    public bool LogToConsole { get; init; } = true;
    public bool CaptureLog { get; init; }
    /// <summary>Compile the game's code on a background thread ahead of its first call (see <see cref="CodeWarmer"/>).</summary>
    public bool WarmUpCode { get; init; }
    /// <summary>
    /// A log the host opened before the world, so its file holds every fault of the start; the host
    /// keeps it. Null gives the world a log of its own, set by <see cref="LogToConsole"/> and <see cref="CaptureLog"/>.
    /// </summary>
    public Log? Log { get; init; }
    /// <summary>The kinds and ranges of the keys the game keeps in the store.</summary>
    public IReadOnlyDictionary<string, StoreRule> StoreRules { get; init; } = new Dictionary<string, StoreRule>();
    /// <summary>Why nothing can be saved this run, found by the host before the world (a data directory that can't be written); null to save.</summary>
    public string? SavingOff { get; init; }
}

/// <summary>A service that runs once per frame after the timed sequences (audio model, ad network, ...).</summary>
public interface IFrameService
{
    void Frame();
}

/// <summary>
/// The running world: its objects and components, the clock, the sequences, the scenes and the
/// engine services. One world runs at a time and is reachable as <see cref="Current"/>; everything
/// runs on the thread that calls <see cref="Frame"/>.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private static Runtime? current;

    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();
    // The passes visit only the components that override them, in the order they joined.
    private readonly List<Component> frameSteps = new();
    private readonly List<Component> lateSteps = new();
    private readonly List<Component> physicsSteps = new();
    private readonly List<Component> waitingToStart = new();
    private readonly List<(GameObject Target, double At)> delayedDestroys = new();
    private readonly List<IFrameService> services = new();
    private bool anyDestroyed;
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        current = this;
        Log = options.Log ?? new Log { ToConsole = options.LogToConsole, Capture = options.CaptureLog };
        Clock = new GameClock();
        Scheduler = new Scheduler(this, Clock);
        Random = new GameRandom(options.Seed);
        Scenes = new SceneManager(this, options.Scenes);
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Directory.CreateDirectory(options.DataDirectory);
        Store = KeyValueStore.Open(Path.Combine(options.DataDirectory, KeyValueStore.FileName), Log,
            new StoreOptions { Rules = options.StoreRules, SingleWriter = true, SavingOff = options.SavingOff });
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
        Ads = new AdNetwork(this, options.AdBehaviour);
        AddService(Audio);
        AddService(Ads);
        if (options.WarmUpCode) CodeWarmer.Start();
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No game world is running");
    public static bool HasCurrent => current != null;

    public RuntimeOptions Options { get; }
    public Log Log { get; }
    public GameClock Clock { get; }
    public Scheduler Scheduler { get; }
    public GameRandom Random { get; }
    public SceneManager Scenes { get; }
    public KeyValueStore Store { get; }
    public ScreenInfo Screen { get; }
    public InputState Input { get; }
    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public AdNetwork Ads { get; }
    public QualitySettings Quality { get; } = new();
    public DisplayRequest Display { get; } = new();

    public IReadOnlyList<GameObject> Objects => objects;
    /// <summary>Set by a quit control; hosts end after the frame.</summary>
    public bool QuitRequested { get; set; }
    public int ComponentCount => components.Count;

    public void AddService(IFrameService service) => services.Add(service);

    /// <summary>Builds and activates the first scene at once.</summary>
    public bool Boot(string idOrName)
    {
        var id = Scenes.Resolve(idOrName);
        if (id == null) return false;
        Scenes.ActivateNow(id);
        return true;
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/>, in the fixed order of the main loop.</summary>
    public void Frame(float realSeconds)
    {
        int steps = Clock.BeginFrame(realSeconds);

        // 1. Input: pointer events to the canvas.
        Ui.DispatchPointerEvents(Input);

        // 2. Start for components that have not started, then the fixed steps.
        RunStarts();
        Clock.InFixedStep = true;
        for (int s = 0; s < steps; s++)
        {
            int count = physicsSteps.Count;
            for (int i = 0; i < count; i++)
            {
                var c = physicsSteps[i];
                if (!c.Started || !c.IsActiveAndEnabled) continue;
                try { c.FixedUpdate(); } catch (Exception e) { ReportFault(c, e); }
            }
            Physics.Step(Clock.FixedDeltaTime);
            Physics.DeliverContacts();
        }
        Clock.InFixedStep = false;

        // 3. Frame steps, then the late frame steps.
        // Components that join during the frame steps take their first late step in the next frame.
        int frameCount = frameSteps.Count, lateCount = lateSteps.Count;
        for (int i = 0; i < frameCount; i++)
        {
            var c = frameSteps[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.Update(); } catch (Exception e) { ReportFault(c, e); }
        }
        for (int i = 0; i < lateCount; i++)
        {
            var c = lateSteps[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.LateUpdate(); } catch (Exception e) { ReportFault(c, e); }
        }

        // 4. Timed sequences that are due, then the per-frame services.
        Scheduler.Tick();
        foreach (var service in services)
        {
            try { service.Frame(); }
            catch (Exception e) { Log.Error($"Error in {service.GetType().Name}: {e.GetType().Name}: {e.Message}"); }
        }

        // 5. Late work: due destructions, scene loads.
        RunDelayedDestroys();
        Scenes.ProcessPendingLoads();
        CompactDestroyed();
        Input.EndFrame();
    }

    internal void Guard(Component c, Action<Component> callback)
    {
        try { callback(c); } catch (Exception e) { ReportFault(c, e); }
    }

    internal void ReportFault(Component c, Exception e) =>
        Log.Error($"Error in {c.GetType().Name} on '{c.Name}': {e.GetType().Name}: {e.Message}");

    /// <summary>Starts the components waiting for it that are awake and active; the others wait on, in order.</summary>
    private void RunStarts()
    {
        int count = waitingToStart.Count;
        if (count == 0) return;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var c = waitingToStart[i];
            if (c.Started || c.IsDestroyed) continue;
            if (!c.Awoken || !c.IsActiveAndEnabled)
            {
                waitingToStart[kept++] = c;
                continue;
            }
            c.Started = true;
            try { c.Start(); } catch (Exception e) { ReportFault(c, e); }
        }
        // Components that joined during these starts wait behind the ones kept.
        waitingToStart.RemoveRange(kept, count - kept);
    }

    // ---- Object registry ----

    internal void RegisterObject(GameObject obj) => objects.Add(obj);

    /// <summary>Adds a component to the frame lists; <paramref name="wake"/> runs its Awake at once.</summary>
    internal void RegisterComponent(Component c, bool wake = true)
    {
        components.Add(c);
        var passes = ComponentPassesOf.Get(c.GetType());
        if ((passes & ComponentPasses.Frame) != 0) frameSteps.Add(c);
        if ((passes & ComponentPasses.Late) != 0) lateSteps.Add(c);
        if ((passes & ComponentPasses.Physics) != 0) physicsSteps.Add(c);
        waitingToStart.Add(c);
        if (wake) c.TryAwake();
    }

    /// <summary>True on the thread that runs the frames; scene builds on a worker are not.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    internal void BringLive(GameObject obj) => BringLive([obj]);

    /// <summary>Registers whole hierarchies first, then wakes their components, so Awake can find every new object.</summary>
    internal void BringLive(IReadOnlyList<GameObject> roots)
    {
        int first = components.Count;
        foreach (var root in roots.ToArray()) root.GoLive(this);
        int last = components.Count;
        for (int i = first; i < last && i < components.Count; i++) components[i].TryAwake();
    }

    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var scene = parent?.GameObject.Scene ?? Scenes.ActiveScene;
        var copy = ObjectCloner.Clone(template, scene);
        if (parent != null) copy.Transform.SetParent(parent, false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        if (scene.IsLive) BringLive(copy);
        return copy;
    }

    public void Destroy(GameObject obj, float delay)
    {
        if (obj.IsDestroyed) return;
        if (delay > 0)
        {
            delayedDestroys.Add((obj, Clock.Time + delay));
            return;
        }
        obj.MarkDestroyed();
        obj.Transform.Parent?.DetachChildForDestroy(obj.Transform);
        obj.Scene.RemoveRoot(obj);
        anyDestroyed = true;
    }

    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.MarkDestroyed();
        c.GameObject.RemoveComponent(c);
        anyDestroyed = true;
    }

    private void RunDelayedDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = delayedDestroys[i];
            if (target.IsDestroyed) { delayedDestroys.RemoveAt(i); continue; }
            if (Clock.Time < at) continue;
            delayedDestroys.RemoveAt(i);
            Destroy(target, 0);
        }
    }

    internal void CompactDestroyed()
    {
        if (!anyDestroyed) return;
        anyDestroyed = false;
        objects.RemoveAll(static o => o.IsDestroyed);
        components.RemoveAll(static c => c.IsDestroyed);
        frameSteps.RemoveAll(static c => c.IsDestroyed);
        lateSteps.RemoveAll(static c => c.IsDestroyed);
        physicsSteps.RemoveAll(static c => c.IsDestroyed);
        waitingToStart.RemoveAll(static c => c.IsDestroyed);
    }

    // ---- Searches: active objects only, in registration order ----

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (o.CompareTag(tag) && o.ActiveInHierarchy) return o;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag) => objects.FindAll(o => o.CompareTag(tag) && o.ActiveInHierarchy);

    public GameObject? FindByName(string name)
    {
        foreach (var o in objects)
            if (o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) return t;
        return null;
    }

    public List<T> FindComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) list.Add(t);
        return list;
    }

    public void Dispose()
    {
        foreach (var root in Scenes.ActiveScene.Roots.ToArray()) Destroy(root, 0);
        foreach (var root in Scenes.KeptScene.Roots.ToArray()) Destroy(root, 0);
        CompactDestroyed();
        Physics.Dispose();
        Audio.Dispose();
        Store.Dispose();
        if (Options.Log == null) Log.Dispose();
        if (current == this) current = null;
    }
}

/// <summary>The size of the screen (or window) in pixels.</summary>
public sealed class ScreenInfo(int width, int height)
{
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;
}

/// <summary>The screen's size, as behaviour code reads it.</summary>
public static class Screen
{
    public static int Width => Runtime.Current.Screen.Width;
    public static int Height => Runtime.Current.Screen.Height;
}
