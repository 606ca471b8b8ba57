using System.Numerics;

namespace Harekat.Engine.Tests.Physics;

/// <summary>Contacts are only worked out for pairs whose objects have a component that hears of them.</summary>
public class ContactListenerTests
{
    [Theory]
    [InlineData("ball")]   // the falling body's own object
    [InlineData("ground")] // the static floor it lands on
    [InlineData("body")]   // the object holding the body, one above the collider
    public void A_listener_on_either_side_hears_a_contact_even_when_it_arrives_after_the_objects(string where)
    {
        GameObject ball = null!, ground = null!, shell = null!;
        using var world = new TestWorld(main: s =>
        {
            ground = Level.Ground(s);
            ball = s.Create("Ball");
            ball.Transform.Position = new Vector3(0, 3, 0);
            ball.AddComponent<Rigidbody>();
            shell = s.Create("Shell");
            shell.Transform.SetParent(ball.Transform, false);
            shell.AddComponent<SphereCollider>().Radius = 0.25f;
        });
        world.Step(2);
        var log = (where switch { "ball" => shell, "ground" => ground, _ => ball }).AddComponent<ContactLog>();
        world.Step(120);
        Assert.Single(log.Entries);
    }

    [Fact]
    public void A_pair_no_component_hears_makes_no_contact_and_the_first_listener_hears_only_later_beginnings()
    {
        GameObject ball = null!;
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s);
            ball = s.Create("Ball");
            ball.Transform.Position = new Vector3(0, 1, 0);
            ball.AddComponent<SphereCollider>().Radius = 0.25f;
            ball.AddComponent<Rigidbody>();
        });
        world.Step(120);
        var log = ball.AddComponent<ContactLog>();
        world.Step(10);
        // Resting on the floor, silent pairs left no record, so the contact begins when someone listens.
        Assert.Single(log.Entries);
        world.Step(60);
        Assert.Single(log.Entries);
        // Lifted off and dropped again, it begins once more.
        ball.Transform.Position = new Vector3(0, 2, 0);
        world.Step(120);
        Assert.Equal(2, log.Entries.Count);
    }
}
