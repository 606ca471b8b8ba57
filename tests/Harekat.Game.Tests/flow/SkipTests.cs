using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Localization;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests.Flow;

/// <summary>Skipping a scene that plays by itself takes its own way out, only after its first second.</summary>
public sealed class SkipTests
{
    public static TheoryData<string> Presses => new() { "key", "click", "pad" };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_after_the_first_second_ends_the_epilogue_the_way_its_fade_would(string press)
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.LevelTwoEpilogue);
        world.Step();
        Assert.False(world.IsVisible("SkipHint"));

        world.Host.Input.TapKey(Key.Space); // too early: the first second belongs to the scene
        world.StepSeconds(0.5f);
        Assert.Equal(SceneIds.LevelTwoEpilogue, world.ActiveSceneId);

        world.StepSeconds(0.6f);
        Assert.True(world.IsVisible("SkipHint"));
        Assert.Equal(Texts.Get("skip.hint"), world.Control<Text>("SkipHint").Content);
        var hint = world.Control<RectTransform>("SkipHint").ScreenRect;
        var screen = new ScreenRect(0, 0, world.Runtime.Options.ScreenWidth, world.Runtime.Options.ScreenHeight);
        Assert.True(screen.Contains(hint.Min) && screen.Contains(hint.Max), $"the hint at {hint} is not whole on the screen");
        var picture = world.Control<Image>("Picture");
        switch (press)
        {
            case "key": world.Host.Input.TapKey(Key.Enter); break;
            case "click": world.Host.Input.Click(new System.Numerics.Vector2(640, 360)); break;
            default:
                world.Host.Input.Gamepads[0].Connected = true;
                world.Host.Input.Gamepads[0].SetButton(GamepadButton.South, true);
                break;
        }
        world.Step();
        Assert.Equal(1f, picture.Color.A);
        world.Step();
        Assert.Equal(SceneIds.Loading, world.ActiveSceneId);
        Assert.Equal(SceneIds.LevelThree, Store.GetString(StoreKeys.SceneToLoad));
        world.StepUntilScene(SceneIds.LevelThree);
    }

    [Fact]
    public void A_skip_of_the_epilogue_that_comes_again_after_it_has_left_brings_nothing_back()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.LevelTwoEpilogue);
        int loadings = 0;
        world.Runtime.Scenes.SceneLoaded += scene => { if (scene.Id == SceneIds.Loading) loadings++; };
        world.StepSeconds(1.1f);
        var fade = world.Host.FindComponent<ImageFadeIn>()!;
        fade.Skip();
        world.Step();
        Assert.Equal(SceneIds.Loading, world.ActiveSceneId);
        fade.Skip(); // a late call through a binding the scene change left behind
        world.StepUntilScene(SceneIds.LevelThree);
        Assert.Equal(1, loadings);
    }

    [Fact]
    public void A_key_after_the_first_second_ends_the_explosion_in_level_four_and_one_before_it_does_nothing()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.FinalExplosion, table: GameScenes.CreateTable());
        world.Step();
        world.Host.Input.TapKey(Key.Enter);
        world.Step();
        Assert.Equal(SceneIds.FinalExplosion, world.ActiveSceneId);
        world.StepSeconds(1.1f);
        Assert.True(world.IsVisible("SkipHint"));
        world.Host.Input.TapKey(Key.Enter);
        world.Step(2);
        Assert.Equal(SceneIds.LevelFour, world.ActiveSceneId);
    }
}
