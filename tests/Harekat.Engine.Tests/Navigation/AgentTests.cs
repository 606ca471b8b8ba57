/*
 * Walks a NavMeshAgent over small floors made of boxes and checks where it ends up and what it
 * reports on the way. The levels are built in the main callback; a test then sets a destination
 * and steps the world. SetDestination does not compute the path itself: a later step does, and
 * PathPending stays true until then. Navigation.PathQueries counts these computations, which lets
 * tests check how often the agent asks for a path. One test queries Navigation directly, without
 * an agent.
 */
using System.Numerics;
using Harekat.Engine.Tests.Physics;

namespace Harekat.Engine.Tests.Navigation;

public class AgentTests
{
    /// <summary>A floor with a wall across the middle (open at both ends) between the agent and its goal.</summary>
    private static void WalledFloor(Scene s)
    {
        Level.Ground(s, 30);
        // The wall covers x from -8 to 8 and z from -0.25 to 0.25. InsideWall repeats these half
        // sizes, so the two must change together.
        Level.Box(s, "Wall", new Vector3(0, 1.5f, 0), new Vector3(16, 3, 0.5f));
    }

    /// <summary>
    /// The speed is fixed because the tests' frame counts and distances depend on it: at 4 units a
    /// second, 120 frames cover at most about 8 units.
    /// </summary>
    private static NavMeshAgent Agent(Scene s, Vector3 at, float stopping = 0)
    {
        var o = s.Create("Agent");
        o.Transform.Position = at;
        var agent = o.AddComponent<NavMeshAgent>();
        agent.StoppingDistance = stopping;
        agent.Speed = 4;
        return agent;
    }

    /// <summary>
    /// The margin widens the wall by the clearance an agent must keep. Height is left out, as the
    /// paths tested here run along the floor.
    /// </summary>
    private static bool InsideWall(Vector3 p, float margin) =>
        MathF.Abs(p.X) < 8 + margin && MathF.Abs(p.Z) < 0.25f + margin;

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_walks_around_a_wall_and_arrives_with_the_right_remaining_distance(float stopping)
    {
        using var world = new TestWorld(main: s =>
        {
            WalledFloor(s);
            Agent(s, new Vector3(0, 0, -6), stopping);
        });
        var agent = world.Runtime.FindComponent<NavMeshAgent>()!;
        var goal = new Vector3(0, 0, 6);
        agent.SetDestination(goal);
        Assert.True(agent.PathPending);
        // Allows 20 simulated seconds but leaves early once the agent has its path, is within
        // stopping distance and stands still. If it never arrives, the loop just runs out and the
        // assertions below fail.
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            world.Step();
            Assert.False(InsideWall(agent.Transform.Position, 0.3f), $"the agent walked into the wall at {agent.Transform.Position}");
            if (!agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance && agent.Velocity == Vector3.Zero) break;
        }
        Assert.False(agent.PathPending);
        Assert.True(agent.PathReachesDestination);
        var flat = new Vector2(agent.Transform.Position.X - goal.X, agent.Transform.Position.Z - goal.Z).Length();
        Assert.InRange(flat, stopping - 0.05f, stopping + 0.05f);
        // RemainingDistance can be compared with the stopping distance just like the straight line
        // above, because the last leg, from the wall's end to the goal, has no more bends.
        Assert.InRange(agent.RemainingDistance, stopping - 0.05f, stopping + 0.01f);
        Assert.InRange(agent.Transform.Position.Y, -0.01f, 0.01f);
    }

    [Fact]
    public void Every_corner_of_a_path_keeps_clear_of_the_wall()
    {
        using var world = new TestWorld(main: WalledFloor);
        var corners = new List<Vector3>();
        Assert.True(world.Runtime.Physics.Navigation.CalculatePath(new Vector3(0, 0, -6), new Vector3(0, 0, 6), corners));
        // Start and goal alone make two corners, which would be a straight line through the wall;
        // a way round needs at least one more.
        Assert.True(corners.Count >= 3, "a path through a wall needs no corner");
        for (int i = 1; i < corners.Count; i++)
        {
            // Samples each segment in steps of 2 percent, since two corners can both be clear of
            // the wall while the line between them cuts it.
            for (float t = 0; t <= 1; t += 0.02f)
                Assert.False(InsideWall(Vector3.Lerp(corners[i - 1], corners[i], t), 0.3f), $"segment {i} crosses the wall");
        }
    }

    [Fact]
    public void A_stopped_agent_does_not_move_and_goes_on_when_resumed()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s, 30);
            Agent(s, Vector3.Zero);
        });
        var agent = world.Runtime.FindComponent<NavMeshAgent>()!;
        agent.SetDestination(new Vector3(10, 0, 0));
        world.Step(20);
        agent.IsStopped = true;
        // Taken right after the stop, with no step between, so the exact comparison below also
        // rules out any coasting.
        var held = agent.Transform.Position;
        world.Step(60);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        agent.IsStopped = false;
        world.Step(30);
        // No destination is set again, so this also shows that stopping keeps the old one.
        Assert.True(agent.Transform.Position.X > held.X + 0.5f);
    }

    [Fact]
    public void An_unreachable_destination_leads_to_the_nearest_reachable_point()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s, 30);
            // A tall block: its top can't be reached from the floor.
            Level.Box(s, "Block", new Vector3(8, 1.5f, 0), new Vector3(4, 3, 4));
            Agent(s, Vector3.Zero);
        });
        var agent = world.Runtime.FindComponent<NavMeshAgent>()!;
        agent.SetDestination(new Vector3(7, 3, 0));
        world.Step(60 * 6);
        Assert.False(agent.PathReachesDestination);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        var p = agent.Transform.Position;
        // The block's near face is at x = 6 (8 less half of 4). The agent must halt just short of
        // it, still on the floor, although the goal lies above at x = 7.
        Assert.InRange(p.X, 5.2f, 6f);
        Assert.InRange(p.Y, -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(1.0f, false)]
    public void Agents_climb_only_small_steps(float stepHeight, bool climbs)
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s, 30);
            // Centred at half its height, the platform has its top at exactly stepHeight. Its near
            // edge is at x = 5, so the agent meets the step on its way to x = 8.
            Level.Box(s, "Platform", new Vector3(8, stepHeight / 2, 0), new Vector3(6, stepHeight, 30));
            Agent(s, Vector3.Zero);
        });
        var agent = world.Runtime.FindComponent<NavMeshAgent>()!;
        agent.SetDestination(new Vector3(8, stepHeight, 0));
        world.Step(60 * 6);
        Assert.Equal(climbs, agent.PathReachesDestination);
        Assert.Equal(climbs, agent.Transform.Position.Y > stepHeight - 0.01f);
    }

    [Fact]
    public void Setting_a_nearby_destination_every_frame_does_not_compute_a_path_every_frame()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s, 30);
            Agent(s, new Vector3(-10, 0, 0));
        });
        var agent = world.Runtime.FindComponent<NavMeshAgent>()!;
        var navigation = world.Runtime.Physics.Navigation;
        // The counter is not reset by a new destination, so only the difference from here on is
        // meaningful.
        long before = navigation.PathQueries;
        // The target drifts 0.6 units per second: a new path about every second, not every frame.
        for (int frame = 0; frame < 120; frame++)
        {
            agent.SetDestination(new Vector3(10, 0, frame * 0.01f));
            world.Step();
        }
        long queries = navigation.PathQueries - before;
        // The goal drifts 1.19 units in 120 frames. One path is the least the agent needs, and
        // four is far below the 120 that a query in each frame would make.
        Assert.InRange(queries, 1, 4);
        // Keeping an older path must not hold the agent back: from x = -10 it has to gain 6 of the
        // 8 units that two seconds allow.
        Assert.True(agent.Transform.Position.X > -4);
    }

    [Fact]
    public void A_stopped_agent_given_a_new_destination_every_frame_computes_no_path_until_resumed()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s, 30);
            Agent(s, Vector3.Zero);
        });
        var agent = world.Runtime.FindComponent<NavMeshAgent>()!;
        var navigation = world.Runtime.Physics.Navigation;
        agent.IsStopped = true;
        long before = navigation.PathQueries;
        for (int frame = 0; frame < 30; frame++)
        {
            // Each goal is at least a whole unit from the last, unlike the slow drift in the test
            // above, so small changes can't explain the unchanged count.
            agent.SetDestination(new Vector3(10 + frame, 0, frame % 7));
            world.Step();
        }
        Assert.Equal(before, navigation.PathQueries);
        Assert.True(agent.PathPending);
        agent.IsStopped = false;
        world.Step();
        // The thirty requests made while stopped lead to one query in the first step after
        // resuming.
        Assert.Equal(before + 1, navigation.PathQueries);
        Assert.False(agent.PathPending);
    }

    [Fact]
    public void An_agent_turns_toward_its_motion()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s, 30);
            Agent(s, Vector3.Zero);
        });
        var agent = world.Runtime.FindComponent<NavMeshAgent>()!;
        agent.SetDestination(new Vector3(10, 0, 0));
        world.Step(120);
        // Forward has length one, so an X above 0.95 means within about 18 degrees of the
        // direction of travel. After two seconds at speed 4 the agent is still short of x = 10 and
        // walking.
        Assert.True(agent.Transform.Forward.X > 0.95f, $"forward {agent.Transform.Forward}");
    }
}
