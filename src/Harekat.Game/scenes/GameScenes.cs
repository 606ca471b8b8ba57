/*
 * Registers the static Build methods under their SceneIds in a single chain and keeps no state, so
 * a new scene needs its own entry here.
 */
using Harekat.Engine;

namespace Harekat.Game.Scenes;

/// <summary>The game's scene table: every identifier with the code that builds its scene.</summary>
public static class GameScenes
{
    /// <summary>
    /// Makes a new table on each call; the Build methods are passed uncalled, so no scene is built
    /// here.
    /// </summary>
    public static SceneTable CreateTable() => new SceneTable()
        .Add(SceneIds.MainMenu, MainMenuScene.Build)
        .Add(SceneIds.Loading, LoadingScene.Build)
        .Add(SceneIds.LevelOne, LevelOneScene.Build)
        .Add(SceneIds.LevelTwo, LevelTwoScene.Build)
        .Add(SceneIds.LevelTwoEpilogue, LevelTwoEpilogueScene.Build)
        .Add(SceneIds.LevelThree, LevelThreeScene.Build)
        .Add(SceneIds.FinalExplosion, FinalExplosionScene.Build)
        .Add(SceneIds.LevelFour, LevelFourScene.Build)
        .Add(SceneIds.Final, FinalScene.Build)
        .Add(SceneIds.Credits, CreditsScene.Build);
}
