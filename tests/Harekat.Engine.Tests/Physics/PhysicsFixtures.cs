using System.Numerics;

namespace Harekat.Engine.Tests.Physics;

/// <summary>Small level pieces for physics tests.</summary>
internal static class Level
{
    public static GameObject Box(Scene scene, string name, Vector3 centre, Vector3 size, string tag = "Untagged", bool isStatic = true)
    {
        var o = scene.Create(name);
        o.Tag = tag;
        o.Transform.Position = centre;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsStatic = isStatic;
        return o;
    }

    public static GameObject Ground(Scene scene, float size = 60) =>
        Box(scene, "Ground", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size), "Ground");

    /// <summary>An upright capsule body standing on the ground at <paramref name="feet"/>.</summary>
    public static Rigidbody Capsule(Scene scene, string name, Vector3 feet, bool kinematic = false, string tag = "Player")
    {
        var o = scene.Create(name);
        o.Tag = tag;
        o.Transform.Position = feet + new Vector3(0, 1, 0);
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        var rb = o.AddComponent<Rigidbody>();
        rb.IsKinematic = kinematic;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        return rb;
    }
}

/// <summary>Moves its body every physics step the way the player controller does: a move request, then zero velocity.</summary>
internal sealed class StepMover : Component
{
    public Vector3 Direction;
    public float Speed;

    public override void FixedUpdate()
    {
        var rb = GetComponent<Rigidbody>()!;
        rb.MovePosition(Transform.Position + Direction * (Speed * Time.FixedDeltaTime));
        rb.Velocity = Vector3.Zero;
    }
}

/// <summary>Writes every contact it receives, with the other object's name and tag.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Entries = new();

    public override void OnCollisionEnter(Collision collision) => Entries.Add($"collision {collision.GameObject.Name} {collision.GameObject.Tag}");
    public override void OnTriggerEnter(Collider other) => Entries.Add($"trigger {other.GameObject.Name} {other.GameObject.Tag}");
    public override void OnCloned() => Entries.Clear();
}
