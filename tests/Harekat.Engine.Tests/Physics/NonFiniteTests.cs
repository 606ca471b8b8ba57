/*
 * Feeds NaN or infinity into a live body through one of six entry points and checks that the body
 * carries on. A ball over a ground box is stepped, given one bad value by the switch, then stepped
 * again before its pose, velocity and the log are read. The names in Entries must match the switch
 * labels, because an unmatched name would skip the bad write and still pass.
 */
using System.Numerics;

namespace Harekat.Engine.Tests.Physics;

/// <summary>Not-a-number and infinite values are stopped at the physics world's door; the simulation never sees them.</summary>
public class NonFiniteTests
{
    private static readonly Vector3 Broken = new(float.NaN, 1, float.PositiveInfinity);

    public static TheoryData<string> Entries => ["pose", "velocity", "angular velocity", "move", "rotation", "force"];

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_non_finite_value_is_refused_and_the_body_goes_on_from_where_it_was(string entry)
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s);
            var ball = s.Create("Ball");
            ball.Transform.Position = new Vector3(0, 1, 0);
            ball.AddComponent<SphereCollider>().Radius = 0.25f;
            ball.AddComponent<Rigidbody>();
        });
        world.Step(30);
        var ball = GameObject.Find("Ball")!;
        var rb = ball.GetComponent<Rigidbody>()!;
        switch (entry)
        {
            case "pose": ball.Transform.Position = Broken; break;
            case "velocity": rb.Velocity = Broken; break;
            case "angular velocity": rb.AngularVelocity = Broken; break;
            case "move": rb.MovePosition(Broken); break;
            case "rotation": rb.MoveRotation(new Quaternion(float.NaN, 0, 0, 1)); break;
            case "force": rb.AddForce(Broken, ForceMode.Impulse); break;
        }
        world.Step(120);

        var p = ball.Transform.Position;
        var q = ball.Transform.Rotation;
        // One NaN or infinite component makes the whole sum non-finite, so a single check covers
        // all parts.
        Assert.True(float.IsFinite(p.X + p.Y + p.Z) && float.IsFinite(q.X + q.Y + q.Z + q.W), $"{entry}: {p}, {q}");
        Assert.InRange(p.Y, 0f, 1f); // resting on the ground, not lost
        Assert.True(float.IsFinite(rb.Velocity.Length()));
        Assert.DoesNotContain(world.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
