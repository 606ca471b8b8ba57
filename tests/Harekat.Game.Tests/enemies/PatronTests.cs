/*
 * Lets a boss run for his exit in a small test world and checks who is left at the end. WithBoss
 * places the exit, the boss and his agent; a test then steps frames and reads the outcome from
 * PlayerDead and from whether an object tagged Patron can still be found. Each test builds and
 * disposes its own world.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Tests.Mission;

namespace Harekat.Game.Tests.Enemies;

/// <summary>The boss's run for his exit: nearer than 5 units he escapes and the player dies; a stopped boss never gets there.</summary>
public class PatronTests
{
    private static readonly Vector3 Exit = new(0, 0, 30);

    /// <summary>
    /// The default speed of 0 keeps the boss where he is put, so the first frame judges exactly the
    /// distance the test chose.
    /// </summary>
    private static CryptWorld WithBoss(Vector3 bossAt, float speed = 0) => new(new Vector3(10, 0, 0), (scene, w) =>
    {
        var exit = scene.Create("PatronKapi");
        exit.Transform.Position = Exit;
        var boss = scene.Create("Patron");
        boss.Tag = "Patron";
        boss.Transform.Position = bossAt;
        boss.AddComponent(new NavMeshAgent { Speed = speed });
        boss.AddComponent(new Animator());
        boss.AddComponent(new Patron { kapı = exit, PlayerMovementiki = w.Controller });
    });

    [Theory]
    [InlineData(4.99f, true)]
    [InlineData(5f, false)]
    public void A_boss_nearer_than_five_units_to_his_exit_escapes_in_his_first_frame(float distance, bool escapes)
    {
        using var w = WithBoss(Exit - new Vector3(0, 0, distance));
        w.Step();
        Assert.Equal(escapes, w.PlayerDead);
        Assert.Equal(!escapes, w.Host.FindWithTag("Patron") != null);
    }

    [Fact]
    public void A_running_boss_reaches_his_exit_and_the_player_dies()
    {
        using var w = WithBoss(Vector3.Zero, speed: 4);
        w.Step();
        Assert.Equal(Exit, w.Find<Patron>().agent!.Destination);
        // Starting 30 units away he has 25 to cover, about 6.25 s at speed 4, so a limit of 15 s
        // leaves ample room.
        Assert.True(w.Host.StepUntil(() => w.PlayerDead, 60 * 15));
        w.Step();
        Assert.Null(w.Host.FindWithTag("Patron"));
    }

    [Fact]
    public void A_boss_whose_agent_was_stopped_stays_where_he_stood()
    {
        using var w = WithBoss(Vector3.Zero, speed: 4);
        w.Step(30);
        var boss = w.Find<Patron>();
        boss.agent!.IsStopped = true;
        var at = boss.Transform.Position;
        // Ten seconds outlasts the whole run, so a boss who ignored the stop would be out by now.
        w.StepSeconds(10);
        Assert.Equal(at, boss.Transform.Position);
        Assert.False(w.PlayerDead);
    }
}
