/*
 * Names the game's scenes by constant and lists those constants in play order. The text is a key
 * to match exactly, not a description: the loading scene's id ends in "Lighting".
 */
namespace Harekat.Game.Scenes;

/// <summary>The scene identifiers, in play order.</summary>
public static class SceneIds
{
    public const string MainMenu = "Vorlan UI Samples/Scenes/Menu 3D";
    public const string Loading = "Vorlan UI Samples/Scenes/Lighting";
    public const string LevelOne = "ProgramandoGames/FirstPersonArms/Scenes/FPS";
    public const string LevelTwo = "Crypt Dungeon Environment/Rooms/Crypt/Scenes/crypt";
    public const string LevelTwoEpilogue = "Crypt Dungeon Environment/Rooms/Crypt/Scenes/crypt 1";
    public const string LevelThree = "Decrepit Dungeon LITE/EXAMPLE/Demo_Scene";
    public const string FinalExplosion = "Decrepit Dungeon LITE/EXAMPLE/Demo_Scene 1";
    public const string LevelFour = "SciFi Warehouse Kit/Demo/Scene/SciFi_Warehouse";
    public const string Final = "SonSahne";
    public const string Credits = "Vorlan UI Samples/Scenes/Drag And Drop";

    /// <summary>
    /// readonly protects the reference, not the elements, so callers must treat the array as
    /// read-only. A new constant joins the order only when listed here too.
    /// </summary>
    public static readonly string[] PlayOrder =
    [
        MainMenu, Loading, LevelOne, LevelTwo, LevelTwoEpilogue, LevelThree, FinalExplosion, LevelFour, Final, Credits,
    ];
}
