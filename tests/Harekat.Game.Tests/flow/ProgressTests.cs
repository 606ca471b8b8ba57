/*
 * Checks how the continue point moves between the menu, the loading scene and the levels. Two
 * store keys carry it: SceneToLoad names the scene to load next, and SavedScene is the continue
 * point that a level writes when it starts. New game deletes SavedScene, while Continue copies it
 * into SceneToLoad. The store lives in the data directory, so a second FlowWorld on the same
 * directory stands for a restarted program.
 */
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests.Flow;

public class ProgressTests
{
    [Fact]
    public void First_run_continue_is_unusable_and_new_game_leads_through_loading_into_level_one_which_records_the_continue_point()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path);
        world.Step();

        Assert.False(world.Control<Button>("ContinueButton").Interactable);
        world.Click("NewGameButton");
        world.Step();
        Assert.Equal(SceneIds.Loading, world.ActiveSceneId);
        // New game stores the full scene id, while levels record a short name such as "FPS"; the
        // loading scene accepts both.
        Assert.Equal(SceneIds.LevelOne, Store.GetString(StoreKeys.SceneToLoad));

        world.StepUntilScene(SceneIds.LevelOne);
        // The level records itself in its first frame, so it needs a step after the scene change.
        world.Step();
        Assert.Equal("FPS", Store.GetString(StoreKeys.SavedScene));
        Assert.True(world.IsVisible("StartPanel"));
    }

    [Fact]
    public void After_a_program_restart_continue_resumes_the_last_recording_scene_through_the_loading_scene()
    {
        using var dir = new TempDataDirectory();
        // The first world is disposed before the second opens the same directory, so the save can
        // reach the second only through the file.
        using (var first = new FlowWorld(dir.Path, boot: SceneIds.LevelTwo))
            first.Step();

        using var second = new FlowWorld(dir.Path);
        second.Step();
        Assert.True(second.Control<Button>("ContinueButton").Interactable);
        second.Click("ContinueButton");
        second.Step();
        Assert.Equal(SceneIds.Loading, second.ActiveSceneId);
        Assert.Equal("crypt", Store.GetString(StoreKeys.SceneToLoad));
        second.StepUntilScene(SceneIds.LevelTwo);
    }

    [Fact]
    public void New_game_after_a_save_deletes_the_continue_point_before_loading_and_level_one_records_a_new_one()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, beforeBoot: _ => Store.SetString(StoreKeys.SavedScene, "crypt"));
        world.Step();

        world.Click("NewGameButton");
        world.Step();
        Assert.Equal(SceneIds.Loading, world.ActiveSceneId);
        // Has to be checked while the loading scene is still active, because level one writes the
        // key again.
        Assert.False(Store.HasKey(StoreKeys.SavedScene));

        world.StepUntilScene(SceneIds.LevelOne);
        world.Step();
        Assert.Equal("FPS", Store.GetString(StoreKeys.SavedScene));
    }

    [Fact]
    public void The_continue_point_is_on_disk_as_soon_as_the_level_starts()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.LevelTwo);
        // Set before the level's first step, so the save that follows cannot rely on the store
        // writing each change by itself.
        world.Runtime.Store.WriteThrough = false;
        world.Step();

        // A second store reads the file afresh; the running one would answer from memory.
        var reopened = KeyValueStore.Open(world.Runtime.Store.FilePath, new Log { ToConsole = false });
        Assert.Equal("crypt", reopened.GetString(StoreKeys.SavedScene));
    }

    [Fact]
    public void The_chain_runs_from_the_menu_through_level_one_won_at_its_end_screen_into_level_two()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path);
        world.Step();
        world.Click("NewGameButton");
        world.StepUntilScene(SceneIds.LevelOne);
        world.Step();
        world.Click("StartButton");
        world.StepSeconds(1);

        // The end screen is shown with the game frozen; its control must start the next level running.
        Time.TimeScale = 0;
        world.Click("EndScreenButton");
        world.Step();
        Assert.Equal(SceneIds.Loading, world.ActiveSceneId);
        Assert.Equal(1, Time.TimeScale);
        world.StepUntilScene(SceneIds.LevelTwo);
        world.Step();
        Assert.Equal("crypt", Store.GetString(StoreKeys.SavedScene));
    }
}
