/*
 * Checks that entering a level sets the shared view angles in JoystickRight to that level's start
 * direction. Each test first spoils the angles with LookAway, then boots or restarts a level on a
 * headless host and steps it before reading them. The angles are static, so both the constructor
 * and Dispose reset them; otherwise one test's view would leak into the next.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Flow;
using Harekat.Game.Scenes;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests.Player;

/// <summary>A level opens facing its start direction, whatever the view did before.</summary>
public sealed class StartFacingTests : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public StartFacingTests()
    {
        JoystickRight.ResetPublished();
        host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = GameScenes.CreateTable().Add("Tests/Turned", BuildTurned),
            DataDirectory = dataDirectory,
            CaptureLog = true,
            LogToConsole = false,
        });
        host.Runtime.Scenes.BuildOnWorker = false;
    }

    /// <summary>
    /// 90 differs from the 137 of LookAway and from the 0 the later levels open with, so it can
    /// only come from startYaw.
    /// </summary>
    private static void BuildTurned(Scene scene) => LevelOnePlayer.Build(scene, new Vector3(0, -9, 0), startYaw: 90);

    public void Dispose()
    {
        host.Dispose();
        JoystickRight.ResetPublished();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

    private Transform PlayerBody => host.FindWithTag("Player")!.Transform;

    private static void LookAway()
    {
        // Neither value is a start direction, and the restart test waits for 137 to disappear.
        JoystickRight.rotX = 137;
        JoystickRight.rotY = 30;
    }

    [Fact]
    public void Entering_level_one_after_looking_elsewhere_faces_north_up_the_yard()
    {
        LookAway();
        Assert.True(host.Boot(SceneIds.LevelOne));
        host.Step();
        Assert.Equal((LevelOneScene.StartYaw, 0f), (JoystickRight.rotX, JoystickRight.rotY));
        // A dot product above 0.99 allows about 8 degrees of error.
        Assert.True(Vector3.Dot(PlayerBody.Forward, Vector3.UnitZ) > 0.99f, $"forward is {PlayerBody.Forward}");
    }

    [Theory]
    [InlineData(SceneIds.LevelFour)]
    [InlineData(SceneIds.Final)]
    public void The_later_levels_open_looking_north_too(string scene)
    {
        LookAway();
        Assert.True(host.Boot(scene));
        host.Step();
        Assert.Equal((0f, 0f), (JoystickRight.rotX, JoystickRight.rotY));
    }

    [Theory]
    [InlineData("pause menu")]
    [InlineData("death screen")]
    public void A_restart_faces_the_start_direction_again(string route)
    {
        Assert.True(host.Boot(SceneIds.LevelOne));
        host.Step();
        LookAway();
        // Lets the game take in the turned view before the restart has to undo it.
        host.Step();
        if (route == "pause menu") host.Runtime.FindComponents<DevamEt>().First(d => d.menuelemanları != null).Restart();
        else host.Runtime.Objects.First(o => o.Name == "Blur").GetComponent<RestratButton>()!.Rsetart();
        // The scene is already called FPS before the restart, so the name alone would pass at
        // once; the changed angle shows that the level was really entered again.
        Assert.True(host.StepUntil(() => host.Runtime.Scenes.ActiveSceneName == "FPS" && host.FindWithTag("Player") != null && JoystickRight.rotX != 137, 2000));
        host.Step();
        Assert.Equal((LevelOneScene.StartYaw, 0f), (JoystickRight.rotX, JoystickRight.rotY));
    }

    [Fact]
    public void A_level_with_another_start_direction_opens_looking_that_way()
    {
        LookAway();
        Assert.True(host.Boot("Tests/Turned"));
        host.Step();
        Assert.Equal(90, JoystickRight.rotX);
        Assert.True(Vector3.Dot(PlayerBody.Forward, Vector3.UnitX) > 0.99f, $"forward is {PlayerBody.Forward}");
    }
}
