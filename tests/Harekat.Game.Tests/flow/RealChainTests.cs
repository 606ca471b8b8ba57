/*
 * Drives the flow through the real scenes from GameScenes.CreateTable, first by clicks and keys
 * and then with bots that play the levels. The shorter tests each take one stretch of the chain,
 * and the last one plays all of it from new game to the credits and back to the menu. Some of the
 * game's state is static, such as the published stick values and the lists of taken cover, and it
 * outlives a world. Tests that touch it therefore reset it around their run. AssertNoErrors closes
 * most of them, so an error logged on the way fails a run that otherwise arrived.
 */
using Harekat.Engine;
using Harekat.Game.Autoplay;
using Harekat.Game.Controls;
using Harekat.Game.Enemies;
using Harekat.Game.Flow;
using Harekat.Game.Player;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests.Flow;

/// <summary>The flow through the game's own scenes, level one included, as a player drives it.</summary>
public class RealChainTests
{
    private static FlowWorld Run(string dataDirectory) => new(dataDirectory, table: GameScenes.CreateTable());

    /// <summary>
    /// Pauses as a desktop player does: with the mouse captured by the game the pause button can't be
    /// clicked, so Esc opens the menu and the next frame hands the mouse back to it.
    /// </summary>
    private static void Pause(FlowWorld world)
    {
        world.Host.Input.TapKey(Key.Escape);
        world.Step(2);
        Assert.True(world.IsVisible("PauseMenu"));
    }

    /// <summary>
    /// Stops at the first line logged as an error and uses its text as the failure message.
    /// </summary>
    private static void AssertNoErrors(FlowWorld world)
    {
        foreach (var line in world.Log.Lines)
            Assert.False(line.Level == LogLevel.Error, line.Text);
    }

    [Fact]
    public void A_first_run_plays_level_one_pauses_restarts_goes_back_and_continues_after_a_program_restart()
    {
        using var dir = new TempDataDirectory();
        // The block disposes the first world before the second opens the same directory, which is
        // how the test restarts the program.
        using (var world = Run(dir.Path))
        {
            world.Step();
            Assert.False(world.Control<Button>("ContinueButton").Interactable);
            world.Click("NewGameButton");
            world.Step();
            Assert.Equal(SceneIds.Loading, world.ActiveSceneId);
            world.StepUntilScene(SceneIds.LevelOne);
            world.Step();
            Assert.Equal("FPS", Store.GetString(StoreKeys.SavedScene));

            // The briefing holds the game until the player starts.
            Assert.True(world.IsVisible("StartPanel"));
            Assert.Equal(0, Time.TimeScale);
            world.Click("StartButton");
            Assert.False(world.IsVisible("StartPanel"));
            Assert.Equal(1, Time.TimeScale);
            world.StepSeconds(0.5f);

            // Esc pauses: the world stands still until Esc again.
            world.Host.Input.TapKey(Key.Escape);
            world.Step();
            Assert.True(world.IsVisible("PauseMenu"));
            Assert.Equal(0, Time.TimeScale);
            // Kept for two checks: that the player stands still during the pause, and that the
            // restart makes a new one.
            var player = world.Runtime.FindComponents<PlayerMovement>().Single();
            var at = player.Transform.Position;
            double gameTime = world.Runtime.Clock.Time;
            JoystickLeft.positionY = 1; // the stick held forward all along
            try
            {
                world.StepSeconds(1);
                // Exact equality, although the stick is held forward: a paused player may not
                // drift at all.
                Assert.Equal(at, player.Transform.Position);
                Assert.Equal(gameTime, world.Runtime.Clock.Time);
                world.Host.Input.TapKey(Key.Escape);
                world.Step();
                Assert.False(world.IsVisible("PauseMenu"));
                Assert.Equal(1, Time.TimeScale);
                world.StepSeconds(0.5f);
                // Half a second of walking with the stick still held must cover more than one unit
                // along Z.
                Assert.True(player.Transform.Position.Z > at.Z + 1, "walks on once resumed");
            }
            finally { JoystickLeft.positionY = 0; }

            // Restart builds the level afresh, briefing and all.
            Pause(world);
            world.Click("RestartButton");
            world.Step();
            Assert.Equal(SceneIds.LevelOne, world.ActiveSceneId);
            Assert.NotSame(player, world.Runtime.FindComponents<PlayerMovement>().Single());
            Assert.True(world.IsVisible("StartPanel"));

            // Esc does nothing while the briefing is up, so the level must be started again before
            // Pause can open the menu.
            world.Click("StartButton");
            Pause(world);
            world.Click("MainMenuButton");
            world.Step();
            Assert.Equal(SceneIds.MainMenu, world.ActiveSceneId);
            Assert.Equal(1, Time.TimeScale);
            Assert.True(world.Control<Button>("ContinueButton").Interactable);
            AssertNoErrors(world);
        }

        // The same directory with a new world: Continue has just the stored "FPS" to go by and
        // must arrive at level one's briefing again.
        using var again = Run(dir.Path);
        again.Step();
        again.Click("ContinueButton");
        again.Step();
        Assert.Equal(SceneIds.Loading, again.ActiveSceneId);
        Assert.Equal("FPS", Store.GetString(StoreKeys.SceneToLoad));
        again.StepUntilScene(SceneIds.LevelOne);
        again.Step();
        Assert.True(again.IsVisible("StartPanel"));
        AssertNoErrors(again);
    }

    [Fact]
    public void Level_ones_end_screen_leads_through_the_loading_scene_into_the_crypt_and_the_crypt_into_its_epilogue()
    {
        using var dir = new TempDataDirectory();
        using var world = Run(dir.Path);
        // Clears what earlier tests may have left in static fields: the look stick's published
        // values and the cover spots marked as taken, which would change how the enemies act.
        JoystickRight.ResetPublished();
        DusmanLevelİki.doluSiperler.Clear();
        AjanDusmanlari.doluSiperler.Clear();
        world.Step();
        world.Click("NewGameButton");
        world.StepUntilScene(SceneIds.LevelOne);
        world.Step();
        world.Click("StartButton");

        world.Step(); // the mouse is captured now
        // Plays level one to its end: the bot's script runs frame by frame inside Play, and the
        // end screen must be up when it returns.
        world.Host.Play(new LevelOneRun(world.Runtime, new PlaythroughBot(world.Runtime)).ToTheVehicle());
        Assert.True(world.IsVisible("Bitis"));
        world.Step(2); // the end screen lets the mouse go
        world.Click("DevamButonu");
        world.Step();
        Assert.Equal(SceneIds.Loading, world.ActiveSceneId);
        Assert.Equal(SceneIds.LevelTwo, Store.GetString(StoreKeys.SceneToLoad));
        world.StepUntilScene(SceneIds.LevelTwo);
        world.Step();
        Assert.Equal("crypt", Store.GetString(StoreKeys.SavedScene));
        Assert.True(world.IsVisible("StartPanel"));
        world.Click("StartButton");
        world.Step();

        // Winning the crypt leads straight into its epilogue, so the new scene is already active
        // when Play returns.
        world.Host.Play(new LevelTwoRun(world.Runtime).Win());
        Assert.Equal(SceneIds.LevelTwoEpilogue, world.ActiveSceneId);
        AssertNoErrors(world);
        JoystickRight.ResetPublished();
    }

    [Fact]
    public void The_menu_sensitivity_and_speed_sliders_reach_the_level_one_look_stick_and_player()
    {
        using var dir = new TempDataDirectory();
        using var world = Run(dir.Path);
        // Drag returns the value the slider ended on. The checks use that and not 3.5 or 8, so a
        // slider that stops near the asked value still passes.
        world.OpenSettings();
        float sensitivity = world.Drag("SensitivitySlider", 3.5f);
        float speed = world.Drag("SpeedSlider", 8f);
        world.Click("SettingsBackButton");
        world.Click("NewGameButton");
        world.StepUntilScene(SceneIds.LevelOne);
        world.Step();

        Assert.Equal(sensitivity, Store.GetFloat(StoreKeys.Sensitivity));
        // Follows the value the whole way: from the menu slider into the store, and from the store
        // into the component when level one is built.
        Assert.Equal(sensitivity, world.Runtime.FindComponents<JoystickRight>().Single().sensitivity);
        Assert.Equal(speed, Store.GetFloat(StoreKeys.Speed));
        Assert.Equal(speed, world.Runtime.FindComponents<PlayerMovement>().Single().speed);
    }

    [Fact]
    public void From_the_level_two_epilogue_through_loading_into_the_dungeon_out_through_the_explosion_into_level_four()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.LevelTwoEpilogue, table: GameScenes.CreateTable());
        // The epilogue needs no input; it moves on to the loading scene by itself and has 30
        // seconds to do so.
        world.StepUntilScene(SceneIds.Loading, 30);
        Assert.Equal(SceneIds.LevelThree, Store.GetString(StoreKeys.SceneToLoad));
        world.StepUntilScene(SceneIds.LevelThree);
        world.Step();
        Assert.Equal("Demo_Scene", Store.GetString(StoreKeys.SavedScene));
        Assert.True(world.IsVisible("StartPanel"));
        Assert.Equal(0, Time.TimeScale);

        // Reset before the bot plays and again in the finally block, so the run neither starts
        // with old look input nor leaves any behind.
        JoystickRight.ResetPublished();
        try
        {
            var bot = new PlaythroughBot(world.Runtime);
            world.Host.Click("StartButton");
            world.Step();
            world.Host.Play(new LevelThreeRun(world.Runtime, bot).ToTheExit());
        }
        finally { JoystickRight.ResetPublished(); }

        // The exit loads the explosion directly, leaving the continue point at the dungeon.
        Assert.Equal(SceneIds.FinalExplosion, world.ActiveSceneId);
        Assert.Equal(SceneIds.LevelThree, Store.GetString(StoreKeys.SceneToLoad));
        Assert.Equal("Demo_Scene", Store.GetString(StoreKeys.SavedScene));
        world.StepUntilScene(SceneIds.LevelFour, 20);
        Assert.Equal(0.5f, Time.TimeScale); // the explosion's slow motion carries over into level four's first frame
        AssertNoErrors(world);
    }

    /// <summary>Which scene was left, and the continue point the store held as it was left.</summary>
    private static readonly (string Scene, string ContinuePoint)[] ChainWithContinuePoints =
    [
        ("Menu 3D", ""), ("Lighting", ""), ("FPS", "FPS"), ("Lighting", "FPS"), ("crypt", "crypt"), ("crypt 1", "crypt"),
        ("Lighting", "crypt"), ("Demo_Scene", "Demo_Scene"), ("Demo_Scene 1", "Demo_Scene"),
        ("SciFi_Warehouse", "SciFi_Warehouse"), ("SonSahne", "SonSahne"), ("Drag And Drop", "SonSahne"),
    ];

    [Fact]
    public void The_bots_play_from_new_game_through_every_level_and_scene_to_the_credits_and_back_and_each_level_keeps_the_continue_point()
    {
        using var dir = new TempDataDirectory();
        JoystickRight.ResetPublished();
        DusmanLevelİki.doluSiperler.Clear();
        AjanDusmanlari.doluSiperler.Clear();
        try
        {
            using var world = Run(dir.Path);
            var autoplay = new GameAutoplay(world.Runtime);
            var left = new List<(string, string)>();
            string scene = world.ActiveSceneId;
            // The cap is 60 * 60 * 30 = 108000 frames, half an hour at 60 frames a second. A stuck
            // run ends there and fails on Succeeded below.
            for (int frame = 0; frame < 60 * 60 * 30 && !autoplay.Finished; frame++)
            {
                // The autoplay acts before the step, so its input counts in the same frame.
                autoplay.Frame();
                world.Step();
                if (world.ActiveSceneId == scene) continue;
                // Noted in the step that changed the scene, before the new level has recorded
                // itself. The loading scene before level one is therefore left with an empty
                // continue point, and "FPS" first appears when level one is left.
                left.Add((Scene.ShortNameOf(scene), Store.GetString(StoreKeys.SavedScene)));
                scene = world.ActiveSceneId;
            }
            Assert.True(autoplay.Succeeded, autoplay.Summary());
            Assert.Equal(ChainWithContinuePoints, left);
            // The closing menu is added by hand: it is entered but never left, so it has no entry
            // in the list of scenes left.
            Assert.Equal([.. ChainWithContinuePoints.Select(c => c.Scene), "Menu 3D"], autoplay.ScenesPassed);
            Assert.Equal(SceneIds.MainMenu, world.ActiveSceneId);
            // The credits do not clear the continue point, which still names the final scene, so
            // Continue stays usable after the game is finished.
            Assert.True(world.Control<Button>("ContinueButton").Interactable);
            AssertNoErrors(world);
        }
        finally { JoystickRight.ResetPublished(); }
    }
}
