using Harekat.Engine;
using Harekat.Game.Autoplay;
using Harekat.Game.Controls;
using Harekat.Game.Flow;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests.Flow;

/// <summary>
/// The end of the game's chain as a player drives it: into the warehouse the way the explosion scene
/// sends the player (slowed down), out under the alarm, up on the roof, the helicopter down, the
/// credits, the menu, and continue, which leads back to the roof: the game is finished, and its last
/// scene is the one to play again.
/// </summary>
public class EndgameChainTests
{
    [Fact]
    public void From_the_warehouse_to_the_credits_and_the_menu_and_continue_leads_back_to_the_final_scene()
    {
        using var dir = new TempDataDirectory();
        JoystickRight.ResetPublished();
        try
        {
            using var world = new FlowWorld(dir.Path, boot: SceneIds.LevelFour, table: GameScenes.CreateTable(),
                beforeBoot: _ => Time.TimeScale = 0.5f);
            world.Step();
            Assert.Equal("SciFi_Warehouse", Store.GetString(StoreKeys.SavedScene));
            world.Click("StartButton");
            world.Step();

            world.Host.Play(new LevelFourRun(world.Runtime, new PlaythroughBot(world.Runtime)).Win());
            world.Step();
            Assert.Equal(SceneIds.Final, world.ActiveSceneId);
            Assert.Equal("SonSahne", Store.GetString(StoreKeys.SavedScene));

            world.Click("StartButton");
            world.Step();
            var man = world.Runtime.FindComponents<GameMan>().Single();
            var gunner = new FinalSceneGunner(world.Runtime);
            world.Host.Play(gunner.BringItDown(man));
            Assert.True(gunner.HelicopterHit, "the missile missed");
            Assert.True(world.Host.StepUntil(() => world.IsVisible("CreditsButonu"), 60 * 12));
            world.Click("CreditsButonu");
            world.Step();
            Assert.Equal(SceneIds.Credits, world.ActiveSceneId);
            Assert.Equal("SonSahne", Store.GetString(StoreKeys.SavedScene));

            world.Click("BackToMenuButton");
            world.Step();
            Assert.Equal(SceneIds.MainMenu, world.ActiveSceneId);
            Assert.True(world.Control<Button>("ContinueButton").Interactable);
            world.Click("ContinueButton");
            world.StepUntilScene(SceneIds.Final);
            world.Step();
            Assert.True(world.IsVisible("StartPanel"));
            foreach (var line in world.Log.Lines) Assert.False(line.Level == LogLevel.Error, line.Text);
        }
        finally { JoystickRight.ResetPublished(); }
    }
}
