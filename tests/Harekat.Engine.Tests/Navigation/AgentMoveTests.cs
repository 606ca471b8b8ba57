using System.Numerics;
using Harekat.Engine.Tests.Physics;

namespace Harekat.Engine.Tests.Navigation;

/// <summary>A move given to an agent, as a character's own animation gives it: kept on the walkable surface.</summary>
public class AgentMoveTests
{
    private static NavMeshAgent Agent(TestWorld world, Vector3 at)
    {
        var o = world.Scene.Create("Agent");
        o.Transform.Position = at;
        return o.AddComponent<NavMeshAgent>();
    }

    /// <summary>Moves the agent by <paramref name="step"/> a frame for <paramref name="frames"/> frames.</summary>
    private static void Push(TestWorld world, NavMeshAgent agent, Vector3 step, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            agent.Move(step);
            world.Step();
        }
    }

    [Fact]
    public void A_move_into_a_wall_slides_along_it_and_never_enters_it()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s, 30);
            Level.Box(s, "Wall", new Vector3(0, 1.5f, 3), new Vector3(16, 3, 0.5f));
        });
        var agent = Agent(world, Vector3.Zero);
        // Mostly into the wall, a little along it.
        for (int i = 0; i < 200; i++)
        {
            agent.Move(new Vector3(0.02f, 0, 0.05f));
            world.Step();
            Assert.True(agent.Transform.Position.Z < 2.75f, $"into the wall at {agent.Transform.Position}");
        }
        Assert.True(agent.Transform.Position.X > 3.5f, $"no slide: {agent.Transform.Position}");
        Assert.Equal(0f, agent.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_move_up_a_ramp_keeps_the_feet_on_it_and_a_move_off_a_ledge_stops_at_its_edge()
    {
        // A platform 2 high for z in [6, 16], reached by a ramp from z = 0 to z = 6; its far edge drops back to the floor.
        const float top = 2f;
        float slope = MathF.Atan2(top, 6) * MathUtil.Rad2Deg;
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s, 40);
            Level.Box(s, "Platform", new Vector3(0, top / 2, 11), new Vector3(6, top, 10));
            var ramp = Level.Box(s, "Ramp", new Vector3(0, top / 2 - 0.2f, 3), new Vector3(3, 0.4f, MathF.Sqrt(top * top + 36)));
            ramp.Transform.Rotation = MathUtil.FromEuler(-slope, 0, 0);
        });
        var agent = Agent(world, new Vector3(0, 0, -2));
        for (int i = 0; i < 400; i++)
        {
            agent.Move(new Vector3(0, 0, 0.05f));
            world.Step();
            var p = agent.Transform.Position;
            if (p.Z > 0.5f && p.Z < 5.5f) Assert.InRange(p.Y, p.Z / 6 * top - 0.45f, p.Z / 6 * top + 0.45f);
        }
        var end = agent.Transform.Position;
        Assert.Equal(top, end.Y, 2);
        Assert.InRange(end.Z, 14.5f, 16f); // held at the far edge, not dropped off it
    }

    [Fact]
    public void Without_a_walkable_surface_the_move_is_made_as_given()
    {
        using var world = new TestWorld();
        var agent = Agent(world, Vector3.Zero);
        Push(world, agent, new Vector3(0.1f, 0.05f, 0), 10);
        Assert.True(Vector3.Distance(new Vector3(1, 0.5f, 0), agent.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_character_walking_on_its_animation_goes_through_its_agent()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s, 30);
            Level.Box(s, "Wall", new Vector3(0, 1.5f, 3), new Vector3(16, 3, 0.5f));
        });
        var agent = Agent(world, Vector3.Zero);
        var animator = agent.GameObject.AddComponent<Animator>();
        animator.Definition = new AnimatorDefinition { Name = "Walker" }.Layer("Base", l => l.State("Walk", PoseClips.Walk, forwardSpeed: 2));
        animator.ApplyRootMotion = true;
        world.Step(180);
        Assert.InRange(agent.Transform.Position.Z, 1.5f, 2.75f); // walked up to the wall and stopped there
        Assert.Equal(0f, agent.Transform.Position.X, 3);
    }
}
