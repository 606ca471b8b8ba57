using Harekat.Game.Options;

namespace Harekat.Game.Tests.Flow;

public class SceneSoundTests
{
    [Fact]
    public void The_menu_plays_its_music_on_the_background_mixer_and_buttons_click_on_the_game_mixer()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path);
        world.Step(2);

        var voices = world.Runtime.Audio.Voices;
        var music = Assert.Single(voices, v => v.Source.Clip?.Name == "music");
        Assert.Equal(SoundManager.BackgroundParameter, music.Source.MixerGroup);

        // Opening the settings is the only button use here, so exactly one click voice is
        // expected.
        world.OpenSettings();
        world.Step();
        var click = Assert.Single(world.Runtime.Audio.Voices, v => v.Source.Clip?.Name == "menu_click");
        Assert.Equal(SoundManager.GameParameter, click.Source.MixerGroup);
    }
}
