namespace Harekat.Engine;

/// <summary>Builds the objects of one scene. Runs on a worker thread for background loads: it must only create objects in the given scene.</summary>
public delegate void SceneBuilder(Scene scene);

/// <summary>
/// The scenes the game knows, by full identifier and by short name. Loads only ever look names up
/// here; a name is never turned into a path.
/// </summary>
public sealed class SceneTable
{
    private readonly List<(string Id, SceneBuilder Build)> entries = new();

    public IReadOnlyList<string> Ids => entries.ConvertAll(e => e.Id);

    public SceneTable Add(string id, SceneBuilder build)
    {
        if (Resolve(id) != null) throw new ArgumentException($"Scene '{id}' is already in the table");
        entries.Add((id, build));
        return this;
    }

    /// <summary>The full identifier for an identifier or short name, or null when the table has no such scene.</summary>
    public string? Resolve(string? idOrName)
    {
        if (string.IsNullOrEmpty(idOrName)) return null;
        foreach (var e in entries) if (e.Id == idOrName) return e.Id;
        foreach (var e in entries) if (Scene.ShortNameOf(e.Id) == idOrName) return e.Id;
        return null;
    }

    internal SceneBuilder BuilderOf(string id) => entries.Find(e => e.Id == id).Build;
}
