/*
 * Covers scene changes through the runtime's scene manager: direct loads, background loads held
 * back by the caller, unknown names and builders that throw. TestWorld supplies a Main scene that
 * runs at once and an Other scene to load. A load call only requests the change; the active scene
 * switches during a later Step, which is why the tests look at it on both sides of one.
 */
namespace Harekat.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    [Fact]
    public void A_direct_load_replaces_the_scene_at_the_end_of_the_frame()
    {
        using var world = new TestWorld(other: s => s.Create("other thing"));
        var loaded = new List<string>();
        world.Runtime.Scenes.SceneLoaded += s => loaded.Add(s.Name);
        world.Runtime.Scenes.LoadScene(TestWorld.OtherScene);
        // The old scene is still active right after the call, so code later in the same frame
        // keeps its objects.
        Assert.Equal("Main", world.Runtime.Scenes.ActiveSceneName);
        world.Step();
        Assert.Equal("Other", world.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(["Other"], loaded);
        Assert.NotNull(GameObject.Find("other thing"));
    }

    [Theory]
    [InlineData("nowhere")]
    [InlineData("")]
    [InlineData("../../etc/passwd")]
    [InlineData("tests/scenes/other")]
    public void An_unknown_scene_is_logged_by_name_and_the_running_scene_stays(string name)
    {
        using var world = new TestWorld(main: s => s.Create("stays"));
        // The two calls refuse differently, with false and with null, but each writes the same log
        // line, hence the count of 2 below.
        Assert.False(world.Runtime.Scenes.LoadScene(name));
        Assert.Null(world.Runtime.Scenes.LoadSceneAsync(name));
        world.Step();
        Assert.Equal("Main", world.Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("stays"));
        Assert.Equal(2, world.Log.Count($"Unknown scene '{name}': it is not in the scene table"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_background_load_holds_at_ninety_percent_until_activation_is_allowed(bool onWorker)
    {
        using var world = new TestWorld(other: s => s.Create("built"));
        world.Runtime.Scenes.BuildOnWorker = onWorker;
        var op = world.Runtime.Scenes.LoadSceneAsync("Other")!;
        op.AllowSceneActivation = false;
        // Worker may be null, and then there is nothing to wait for. Waiting lets a worker finish
        // its build first, so the hold at 0.9 comes from the activation flag and not from
        // unfinished work.
        op.Worker?.Wait();
        world.Step(10);

        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("Main", world.Runtime.Scenes.ActiveSceneName);
        Assert.Null(GameObject.Find("built"));

        op.AllowSceneActivation = true;
        world.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Other", world.Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("built"));
    }

    [Fact]
    public void A_scene_that_fails_to_build_is_reported_and_the_game_goes_on()
    {
        using var world = new TestWorld(other: _ => throw new InvalidDataException("bad layout"));
        world.Runtime.Scenes.LoadScene("Other");
        world.Step(2);
        // The load used the short name, but the report gives the full identifier.
        Assert.True(world.Log.Contains("Scene 'Tests/Scenes/Other' failed to build: InvalidDataException: bad layout", LogLevel.Error));
    }

    /// <summary>
    /// Only the text after the last slash is kept, spaces included; an identifier without a slash
    /// is returned whole.
    /// </summary>
    [Theory]
    [InlineData("Crypt Dungeon Environment/Rooms/Crypt/Scenes/crypt 1", "crypt 1")]
    [InlineData("SonSahne", "SonSahne")]
    public void Short_names_are_the_last_part_of_the_identifier(string id, string shortName) =>
        Assert.Equal(shortName, Scene.ShortNameOf(id));
}
