/*
 * Checks two effects driven by game time: the epilogue picture's fade, which ends by leaving for
 * level three through the loading scene, and the blinking loading label. Most tests step a
 * FlowWorld to chosen moments and read the alpha of the controls; the blink formula is also
 * checked alone through AlphaAt.
 */
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Scenes;
using Harekat.Game.Ui;

namespace Harekat.Game.Tests.Flow;

public class FadeAndBlinkTests
{
    [Fact]
    public void The_epilogue_picture_fades_in_over_25_seconds_then_the_loading_route_leads_to_level_three()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.LevelTwoEpilogue);
        var picture = world.Control<Image>("Picture");
        var veil = world.Control<Image>("Veil");
        // Read before the first step, so the measured 25 s includes that frame.
        double startedAt = world.Runtime.Clock.Time;
        world.Step();
        Assert.InRange(picture.Color.A, 0f, 0.01f);
        var own = picture.Color;

        world.StepSeconds(12.5f);
        Assert.InRange(picture.Color.A, 0.48f, 0.52f);
        Assert.Equal(own with { A = picture.Color.A }, picture.Color); // only its alpha changes
        // The veil over the picture clears as the picture appears, a frame behind.
        Assert.InRange(veil.Color.A - (1 - picture.Color.A), -0.002f, 0.002f);

        float lastAlpha = 0;
        // The fade needs about 1500 frames; the cap of 3000 ends the loop if the scene never
        // changes, and the next check then fails.
        while (world.ActiveSceneId == SceneIds.LevelTwoEpilogue && world.Host.FrameCount < 3000)
        {
            lastAlpha = picture.Color.A;
            world.Step();
        }
        Assert.Equal(SceneIds.Loading, world.ActiveSceneId);
        Assert.Equal(1f, picture.Color.A);
        Assert.InRange(world.Runtime.Clock.Time - startedAt, 25.0, 25.05);
        Assert.Equal(SceneIds.LevelThree, Store.GetString(StoreKeys.SceneToLoad));
        world.StepUntilScene(SceneIds.LevelThree);
    }

    [Fact]
    public void The_fade_stands_still_while_the_game_is_frozen()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.LevelTwoEpilogue);
        world.StepSeconds(5);
        float alpha = world.Control<Image>("Picture").Color.A;
        Time.TimeScale = 0;
        // Thirty seconds is more than the 20 the fade has left, so a fade running on real time
        // would finish and change the scene.
        world.StepSeconds(30);
        Assert.Equal(alpha, world.Control<Image>("Picture").Color.A);
        Assert.Equal(SceneIds.LevelTwoEpilogue, world.ActiveSceneId);
    }

    /// <summary>
    /// Alpha rises and falls between 0 and 1 as time multiplied by speed grows: 1.25 at speed 2
    /// gives 2.5, halfway up again, so 0.5; 7.5 gives 15, an odd number, so 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(0.5f, 2f, 1f)]
    [InlineData(1f, 2f, 0f)]
    [InlineData(1.25f, 2f, 0.5f)]
    [InlineData(7.5f, 2f, 1f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1f, 1f, 1f)]
    public void The_blinking_label_is_clear_at_whole_seconds_and_opaque_at_half_seconds(float time, float speed, float alpha)
    {
        Assert.Equal(alpha, TextYanipSonme.AlphaAt(time, speed), 4);
    }

    [Fact]
    public void The_loading_label_blinks_with_game_time()
    {
        using var dir = new TempDataDirectory();
        // The stored name matches no scene in the table, which keeps the loading scene on screen
        // long enough to watch its label.
        using var world = new FlowWorld(dir.Path, boot: SceneIds.Loading,
            beforeBoot: _ => Store.SetString(StoreKeys.SceneToLoad, "nowhere"));
        world.StepSeconds(0.5f);
        Assert.InRange(world.Control<Text>("LoadingLabel").Color.A, 0.95f, 1f);
        world.StepSeconds(0.5f);
        Assert.InRange(world.Control<Text>("LoadingLabel").Color.A, 0f, 0.05f);
    }
}
