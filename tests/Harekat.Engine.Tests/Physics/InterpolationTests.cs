/*
 * Tests that a body simulated in fixed steps can be drawn moving smoothly at another frame rate. A
 * kinematic walker advances by a constant amount each fixed step, and VisualOffset, added to its
 * transform, gives the place where it is drawn. The tests compare simulated and drawn movement per
 * frame, then check the cases where the offset must be zero.
 */
using System.Numerics;

namespace Harekat.Engine.Tests.Physics;

public class InterpolationTests
{
    private sealed class Walker : Component
    {
        public Rigidbody Body = null!;
        /// <summary>
        /// 0.05 a step at 100 steps a second makes 5 units a second.
        /// </summary>
        public override void FixedUpdate() => Body.MovePosition(Transform.Position + new Vector3(0, 0, 0.05f));
    }

    /// <summary>
    /// Returns the world already 30 frames into the walk; the caller must dispose it.
    /// </summary>
    private static (TestWorld World, Rigidbody Body) Walking(bool interpolate)
    {
        Rigidbody body = null!;
        var world = new TestWorld(main: s =>
        {
            var o = s.Create("walker");
            o.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
            body = (Rigidbody)o.AddComponent(new Rigidbody { UseGravity = false, IsKinematic = true, Interpolate = interpolate });
            o.AddComponent<Walker>().Body = body;
        });
        world.Step(30);
        return (world, body);
    }

    [Fact]
    public void A_body_stepped_100_times_a_second_is_drawn_moving_evenly_at_60_frames_a_second()
    {
        var (world, body) = Walking(interpolate: true);
        using var _ = world;
        var raw = new List<float>();
        var drawn = new List<float>();
        float lastRaw = body.Transform.Position.Z, lastDrawn = lastRaw + body.VisualOffset.Z;
        for (int i = 0; i < 12; i++)
        {
            world.Step();
            float z = body.Transform.Position.Z, seen = z + body.VisualOffset.Z;
            // A frame with one step moves 0.05 and one with two moves 0.10, hence the spread of
            // over 0.04 expected below.
            raw.Add(z - lastRaw);
            drawn.Add(seen - lastDrawn);
            (lastRaw, lastDrawn) = (z, seen);
        }
        // One or two steps land in each frame, so the simulated position jumps unevenly...
        Assert.True(raw.Max() - raw.Min() > 0.04f, string.Join(", ", raw));
        // ...while the picture advances 5 units a second, the same each frame.
        Assert.All(drawn, d => Assert.Equal(5f / 60f, d, 3));
    }

    [Fact]
    public void Without_interpolation_or_after_the_game_moves_the_object_the_picture_is_the_transform()
    {
        var (plain, plainBody) = Walking(interpolate: false);
        using (plain) Assert.Equal(Vector3.Zero, plainBody.VisualOffset);

        var (world, body) = Walking(interpolate: true);
        using var _ = world;
        body.Transform.Position += new Vector3(3, 0, 0); // a teleport between steps
        // Read without another step: the offset must vanish as soon as the transform is set.
        Assert.Equal(Vector3.Zero, body.VisualOffset);
    }
}
