/*
 * Watches GameManager do its two jobs: tell the agent that the halls are clear, with the final
 * door's sound, and end the level at the boss. The nested Watched class adds a soldier, a boss, a
 * sound and the manager to an AgentWorld, then connects the agent. Tests change tags, flags or the
 * player's position and step the world to see the reaction.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests.Mission;

/// <summary>The level-two watcher: the halls-clear signal to the agent and the end of the level by the wounded boss.</summary>
public class WatcherTests
{
    private static readonly Vector3 BossAt = new(0, 0, 40);

    private sealed class Watched : IDisposable
    {
        public Watched(bool soldier, Vector3 player)
        {
            Agents = new AgentWorld(player, extra: (scene, w) =>
            {
                // The soldier is a bare object; its tag is what makes it count as an enemy.
                if (soldier) scene.Create("Asker").Tag = "Dusman";
                var boss = scene.Create("Patron");
                boss.Transform.Position = BossAt;
                var sound = (AudioSource)scene.Create("SonKapiSesi").AddComponent(new AudioSource { Clip = new AudioClip("door", 30) });
                scene.Create("GameManager").AddComponent(new GameManager
                {
                    Oyuncu = w.Player,
                    PatronKonum = boss,
                    playerMovementiki = w.Controller,
                    SonKapıses = sound,
                });
            });
            Watcher = Agents.World.Find<GameManager>();
            // The agent is connected here because Agents is not yet assigned while the callback
            // above runs.
            Watcher.ajanKontrol = Agents.Agent;
        }

        public AgentWorld Agents { get; }
        public GameManager Watcher { get; }
        public CryptWorld World => Agents.World;
        public void Dispose() => Agents.Dispose();
    }

    [Fact]
    public void With_a_soldier_left_the_agent_is_not_told_and_no_sound_plays()
    {
        using var w = new Watched(soldier: true, new Vector3(0, 0, 5));
        w.World.Step(10);
        Assert.False(w.Agents.Agent.herkesöldü);
        Assert.False(w.Watcher.SonKapıses!.IsPlaying);
        // The log count also catches a sound that started and stopped between two looks at
        // IsPlaying.
        Assert.Equal(0, w.World.Host.Log.Count("ses oynatıldı"));
    }

    [Fact]
    public void When_the_last_soldier_is_gone_the_agent_is_told_and_the_final_door_sounds_once_not_every_frame()
    {
        using var w = new Watched(soldier: true, new Vector3(0, 0, 5));
        w.World.Step();
        GameObject.Destroy(w.World.Host.FindWithTag("Dusman"));
        w.World.Step();
        Assert.True(w.Agents.Agent.herkesöldü);
        Assert.True(w.Watcher.SonKapıses!.IsPlaying);
        w.World.StepSeconds(1);
        // A sound restarted on each frame would stay near 0, while one left alone reaches about 1
        // after a second.
        Assert.InRange(w.Watcher.SonKapıses.Time, 0.9f, 1.1f); // heard through, not restarted
        Assert.Equal(1, w.World.Host.Log.Count("ses oynatıldı"));
        Assert.True(w.Agents.Agent.herkesöldü);
    }

    [Theory]
    [InlineData(true, false, true, 4.99f, true)]
    [InlineData(true, false, true, 5f, false)]      // exactly 5 units does nothing
    [InlineData(false, false, true, 1f, false)]     // the boss not wounded
    [InlineData(false, true, true, 1f, false)]      // the boss dead
    [InlineData(true, false, false, 1f, false)]     // the final SWAT still standing
    public void The_level_ends_by_the_wounded_living_boss_once_the_final_soldier_is_dead(bool wounded, bool dead, bool swatDead, float distance, bool ends)
    {
        // A soldier is left alive on purpose: ending the level must not depend on the halls being
        // clear. The boss does not move, so the offset is the exact distance, and 4.99 against 5
        // pins down a strict less-than.
        using var w = new Watched(soldier: true, BossAt + new Vector3(distance, 0, 0));
        w.World.Controller.patronyaralı = wounded;
        w.World.Controller.patronödlü = dead;
        w.World.Controller.swatöldü = swatDead;
        w.World.Step(2);
        Assert.Equal(ends ? SceneIds.LevelTwoEpilogue : CryptWorld.SceneId, w.World.Host.Runtime.Scenes.ActiveScene.Id);
    }
}
