/*
 * Checks the sound recipes from two sides. One side renders recipes through the synthesizer and
 * measures the samples: length, peak, loudness, loop ends and repeatability. The other checks
 * names: it boots each scene in the game's table without a window, gathers the clip names its
 * audio sources hold, and asks the resolver for a recipe for each.
 */
using Harekat.Desktop.Audio;
using Harekat.Engine;
using Harekat.Game.Scenes;

namespace Harekat.Desktop.Tests;

/// <summary>The synthesised sounds: every clip the game plays has one, and each comes out as a clean, audible signal.</summary>
public sealed class SoundRecipeTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "harekat-sound-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The tests that boot no scene never create this folder; the missing-directory error is an
        // IOException, so it is swallowed here too.
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    public static TheoryData<string> RecipeNames => new(SoundRecipes.All.Select(r => r.Name));

    [Theory]
    [MemberData(nameof(RecipeNames))]
    public void Each_recipe_renders_its_length_at_its_level_without_clipping(string name)
    {
        // Single throws on a repeated name, so recipe names must be unique.
        var recipe = SoundRecipes.All.Single(r => r.Name == name);
        var samples = Synthesizer.Render(recipe);
        // The cast drops any fraction of a sample, so the renderer must round down as well.
        Assert.Equal((int)(recipe.Length * Synthesizer.SampleRate), samples.Length);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        float peak = samples.Max(MathF.Abs);
        Assert.Equal(recipe.Level, peak, 3);
        // The peak alone would pass on a single spike; the root mean square takes in the whole
        // clip.
        double rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:0.000})");
        if (recipe.Sustained)
        {
            // Looped end to start: both ends fade to silence, so the seam does not click.
            Assert.InRange(MathF.Abs(samples[0]), 0, 0.01f);
            Assert.InRange(MathF.Abs(samples[^1]), 0, 0.01f);
        }
    }

    [Fact]
    public void Rendering_is_the_same_every_time()
    {
        var fire = SoundRecipes.All.Single(r => r.Name == "fire");
        Assert.Equal(Synthesizer.Render(fire), Synthesizer.Render(fire));
    }

    [Fact]
    public void Every_clip_the_game_builds_into_its_scenes_has_a_recipe_of_its_own()
    {
        var table = GameScenes.CreateTable();
        var clips = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var id in table.Ids)
        {
            // Disposed at the end of each pass, so only one scene's host is alive at a time.
            using var host = new HeadlessHost(new RuntimeOptions { Scenes = table, DataDirectory = dataDir, LogToConsole = false });
            Assert.True(host.Boot(id), id);
            var sources = new List<AudioSource>();
            foreach (var scene in new[] { host.Runtime.Scenes.ActiveScene, host.Runtime.Scenes.KeptScene })
                foreach (var root in scene.Roots)
                    root.GetComponentsInChildren(sources, includeInactive: true);
            foreach (var source in sources)
                if (source.Clip != null) clips.Add(source.Clip.Name);
        }
        Assert.NotEmpty(clips);
        // A borrowed or fallback recipe comes back under a different name, so getting the same
        // name back shows the clip has its own.
        Assert.All(clips, name => Assert.Equal(name, SoundRecipes.Resolve(name)));
    }

    [Theory]
    [InlineData("pistol_shot", "pistol_shot")]
    [InlineData("rifle_shot_2", "pistol_shot")]
    [InlineData("Yangın", "fire")]
    [InlineData("KAPI_acilis", "door")]
    [InlineData("zombie_growl", "zombie")]
    [InlineData("boss_death", "enemy_death")]
    [InlineData("wind", SoundRecipes.Fallback)]
    [InlineData("", SoundRecipes.Fallback)]
    public void A_name_without_a_recipe_borrows_the_one_its_words_suggest(string clip, string expected) =>
        Assert.Equal(expected, SoundRecipes.Resolve(clip));
}
