namespace Harekat.Engine;

/// <summary>
/// The running scene and the two ways of changing it: a direct load replaces the running scene at
/// the end of the frame; a background load builds the next scene away from the main loop and
/// activates it only when allowed. Objects kept across loads live in a scene of their own.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly List<SceneLoadOperation> backgroundLoads = new();
    private string? pendingDirect;

    internal SceneManager(Runtime runtime, SceneTable table)
    {
        this.runtime = runtime;
        Table = table;
        ActiveScene = new Scene("(empty)") { IsLive = true };
        KeptScene = new Scene("DontDestroyOnLoad") { IsLive = true };
    }

    public SceneTable Table { get; }
    public Scene ActiveScene { get; private set; }
    /// <summary>Holds the objects that survive scene changes.</summary>
    public Scene KeptScene { get; }
    /// <summary>The running scene's short name.</summary>
    public string ActiveSceneName => ActiveScene.Name;
    /// <summary>Build background loads on a worker thread (true) or inline at the end of the requesting frame.</summary>
    public bool BuildOnWorker { get; set; } = true;

    /// <summary>Raised on the main loop after a scene has been activated.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Work to do on a scene once built, before it goes live, on the thread that built it (a background load's worker, say).</summary>
    internal event Action<Scene>? SceneBuilt;

    /// <summary>Requests a direct load; false (and an error line) when the table has no such scene.</summary>
    public bool LoadScene(string idOrName)
    {
        var id = Resolve(idOrName);
        if (id == null) return false;
        pendingDirect = id;
        return true;
    }

    /// <summary>Starts a background load; null (and an error line) when the table has no such scene.</summary>
    public SceneLoadOperation? LoadSceneAsync(string idOrName)
    {
        var id = Resolve(idOrName);
        if (id == null) return null;
        var op = new SceneLoadOperation(new Scene(id));
        var build = Table.BuilderOf(id);
        if (BuildOnWorker) op.Worker = Task.Run(() => Build(op, build));
        else Build(op, build);
        backgroundLoads.Add(op);
        return op;
    }

    public void KeepAcrossLoads(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.Scene != KeptScene) root.MoveToScene(KeptScene);
    }

    /// <summary>Builds and activates a scene at once; used by hosts for the first scene.</summary>
    internal void ActivateNow(string id)
    {
        var scene = new Scene(id);
        var op = new SceneLoadOperation(scene);
        Build(op, Table.BuilderOf(id));
        Activate(op);
    }

    /// <summary>End-of-frame work: a direct load wins over background loads requested earlier.</summary>
    internal void ProcessPendingLoads()
    {
        if (pendingDirect != null)
        {
            var id = pendingDirect;
            pendingDirect = null;
            foreach (var op in backgroundLoads) op.Worker?.Wait();
            backgroundLoads.Clear();
            ActivateNow(id);
            return;
        }
        for (int i = 0; i < backgroundLoads.Count; i++)
        {
            var op = backgroundLoads[i];
            if (!op.Built || !op.AllowSceneActivation) continue;
            backgroundLoads.RemoveAt(i);
            Activate(op);
            return;
        }
    }

    /// <summary>The scene identifier for an identifier or name; null, with an error logged, when the table has none.</summary>
    internal string? Resolve(string idOrName)
    {
        var id = Table.Resolve(idOrName);
        if (id == null) runtime.Log.Error($"Unknown scene '{idOrName}': it is not in the scene table");
        return id;
    }

    private void Build(SceneLoadOperation op, SceneBuilder build)
    {
        try
        {
            build(op.Scene);
            SceneBuilt?.Invoke(op.Scene);
            op.MarkBuilt();
        }
        catch (Exception e)
        {
            op.MarkFailed(e);
        }
    }

    private void Activate(SceneLoadOperation op)
    {
        if (op.BuildError != null)
            runtime.Log.Error($"Scene '{op.Scene.Id}' failed to build: {op.BuildError.GetType().Name}: {op.BuildError.Message}");
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray()) runtime.Destroy(root, 0);
        old.IsLive = false;
        runtime.CompactDestroyed();
        ActiveScene = op.Scene;
        op.Scene.IsLive = true;
        runtime.BringLive(op.Scene.Roots);
        op.IsDone = true;
        if (SceneLoaded == null) return;
        foreach (var handler in SceneLoaded.GetInvocationList())
        {
            try { ((Action<Scene>)handler)(op.Scene); }
            catch (Exception e) { runtime.Log.Error($"Error in a scene-loaded handler: {e.GetType().Name}: {e.Message}"); }
        }
    }
}
