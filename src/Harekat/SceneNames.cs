using Harekat.Game.Scenes;


namespace Harekat;

/// <summary>The scenes by the short names a player types, in play order, with what each one is.</summary>
public static class SceneNames
{
    public static readonly (string Id, string Role)[] Scenes =
    [
        (SceneIds.MainMenu, "main menu"),
        (SceneIds.Loading, "loading screen"),
        (SceneIds.LevelOne, "level one"),
        (SceneIds.LevelTwo, "level two"),
        (SceneIds.LevelTwoEpilogue, "level two's epilogue"),
        (SceneIds.LevelThree, "level three"),
        (SceneIds.FinalExplosion, "the explosion"),
        (SceneIds.LevelFour, "level four"),
        (SceneIds.Final, "final scene"),
        (SceneIds.Credits, "credits"),
    ];

    /// <summary>The last part of an identifier, the name the scene runs under.</summary>
    public static string Short(string id) => id[(id.LastIndexOf('/') + 1)..];

    /// <summary>"Menu 3D (main menu), Lighting (loading screen), FPS (level one), ..."</summary>
    public static string Listing => string.Join(", ", Scenes.Select(s => $"'{Short(s.Id)}' ({s.Role})"));
}
