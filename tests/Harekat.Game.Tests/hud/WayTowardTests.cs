using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Hud;

namespace Harekat.Game.Tests.Hud;

/// <summary>The marker's point for a target: the target in plain line, else the next corner of the way round what stands between.</summary>
public sealed class WayTowardTests : IDisposable
{
    private const string Main = "Tests/Scenes/WayToward";
    private static readonly Vector3 Body = new(0, 0.9f, -6), Target = new(0, 1.3f, 6);
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    private HeadlessHost? host;

    public void Dispose()
    {
        host?.Dispose();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

    private void Boot(bool wall, bool figureAtTarget = false)
    {
        host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = new SceneTable().Add(Main, s =>
            {
                Box(s, "Zemin", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 30));
                // Across the way, open past its east end only.
                if (wall) Box(s, "Duvar", new Vector3(-3, 1.5f, 0), new Vector3(24, 3, 0.5f));
                if (figureAtTarget) Box(s, "Asker", Target - new Vector3(0, 0.4f, 0), new Vector3(0.6f, 1.8f, 0.6f), isStatic: false);
            }),
            DataDirectory = dataDirectory,
            CaptureLog = true,
            LogToConsole = false,
        });
        host.Runtime.Scenes.BuildOnWorker = false;
        Assert.True(host.Boot(Main));
        host.Step();
    }

    private static void Box(Scene scene, string name, Vector3 centre, Vector3 size, bool isStatic = true)
    {
        var o = scene.Create(name);
        o.Transform.Position = centre;
        o.AddComponent(new BoxCollider { Size = size, IsStatic = isStatic });
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)] // the line ends on the target's own body
    public void A_target_in_plain_line_is_marked_itself(bool wall, bool figure)
    {
        Boot(wall, figure);
        Assert.Equal(Target, WayToward.From(Body, 0.9f, Target, 1.3f));
    }

    [Fact]
    public void Behind_a_wall_the_mark_is_the_way_round_it_on_the_floor()
    {
        Boot(wall: true);
        var mark = WayToward.From(Body, 0.9f, Target, 1.3f);
        Assert.NotEqual(Target, mark);
        Assert.True(mark.X > 8.5f, $"the mark {mark} is not by the wall's open east end");
        Assert.InRange(mark.Z, -6f, 0.5f); // on the player's side, the corner to walk to first
        Assert.InRange(mark.Y, -0.1f, 0.3f);
        Assert.True(new Vector2(mark.X - Body.X, mark.Z - Body.Z).Length() > WayToward.CornerReach);
    }
}
