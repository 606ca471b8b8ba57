using Harekat.Engine;

namespace Harekat.Game;

/// <summary>The game's scene table: every identifier with the code that builds its scene.</summary>
public static class GameScenes
{
    public static SceneTable CreateTable()
    {
        var table = new SceneTable();
        foreach (var id in SceneIds.PlayOrder) table.Add(id, BuilderFor(id));
        return table;
    }

    private static SceneBuilder BuilderFor(string id) => id switch
    {
        // Scenes not built yet start empty; each gets its own definition as it is made.
        _ => static _ => { },
    };
}
