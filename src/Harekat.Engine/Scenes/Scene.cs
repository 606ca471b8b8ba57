namespace Harekat.Engine;

/// <summary>One scene of the table: its identifier, short name and root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    public Scene(string id)
    {
        Id = id;
        Name = ShortNameOf(id);
    }

    /// <summary>The full identifier from the scene table, e.g. "Crypt Dungeon Environment/Rooms/Crypt/Scenes/crypt".</summary>
    public string Id { get; }
    /// <summary>The last component of the identifier, e.g. "crypt": what the game calls the running scene's name.</summary>
    public string Name { get; }
    public IReadOnlyList<GameObject> Roots => roots;
    /// <summary>True once activated: objects added to it from then on are live at once.</summary>
    public bool IsLive { get; internal set; }

    public static string ShortNameOf(string id)
    {
        int slash = id.LastIndexOf('/');
        return slash < 0 ? id : id[(slash + 1)..];
    }

    /// <summary>Creates a root object in this scene (live at once if the scene is running).</summary>
    public GameObject Create(string name) => new(name, this);

    internal void AddRoot(GameObject obj)
    {
        if (!roots.Contains(obj)) roots.Add(obj);
    }

    internal void RemoveRoot(GameObject obj) => roots.Remove(obj);

    public override string ToString() => Id;
}
