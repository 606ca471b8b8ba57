/*
 * Plays level one for at least 1.5 s of real time, then takes three readings from that same
 * running world: 2,000 physics steps timed on their own, a count of the components that override
 * each pass method, and 900 whole frames. Each reading starts from the state the one before it
 * left.
 */
using Harekat.Engine;
using Harekat.Game.Scenes;

namespace Harekat.Bench.Probes;

/// <summary>One physics step of level one in play, and what the component passes visit.</summary>
internal static class PhysicsProbe
{
    public static void Run()
    {
        using var world = new ProbeWorld(GameScenes.CreateTable());
        var player = LevelOneFight.Start(world.Host, everySoldierAttacking: false);
        // Long enough for the code to be compiled at its final tier.
        var warm = System.Diagnostics.Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1500)
        {
            LevelOneFight.KeepAlive(player);
            world.Runtime.Frame(1f / 60f);
        }
        var physics = world.Runtime.Physics;
        var steps = new Samples(2000);
        for (int i = 0; i < 2000; i++)
        {
            long start = Samples.Now();
            physics.Step(0.01f);
            // Delivery stays inside the timed span, so each sample is the cost of the step and its
            // contacts together.
            physics.DeliverContacts();
            steps.AddSince(start);
        }
        Console.WriteLine($"physics level one: step {steps}  bodies {physics.Bodies.Count}, colliders {physics.Colliders.Count}");

        int frame = 0, late = 0, fixedStep = 0, total = 0;
        foreach (var o in world.Runtime.Objects)
            foreach (var c in o.Components)
            {
                total++;
                var type = c.GetType();
                if (Overrides(type, nameof(Component.Update))) frame++;
                if (Overrides(type, nameof(Component.LateUpdate))) late++;
                if (Overrides(type, nameof(Component.FixedUpdate))) fixedStep++;
            }
        Console.WriteLine($"components level one: {total}, with a frame step {frame}, late step {late}, physics step {fixedStep}");
        var (times, bytes) = world.TimeFrames(900, () => LevelOneFight.KeepAlive(player));
        Console.WriteLine($"frame level one (guarding): {times}  {bytes:F1} B/frame");
    }

    /// <summary>
    /// DeclaringType is the most derived class that overrides the method, so a type that only
    /// inherits an override from a base class counts too. The name must be a public parameterless
    /// method, or GetMethod returns null.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
