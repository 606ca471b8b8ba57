using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>
/// The keep coming apart when the charges go off: its front, battlements, towers and roof, built
/// whole, are swapped for the blocks they are made of, each thrown away from the charge nearest it,
/// tumbling under gravity until it comes to rest on the ground, while dust rolls out of every blast.
/// The blocks fly on their own reckoning (no physics bodies): hundreds of them cost little.
/// </summary>
public sealed class KeepBreakup : Component
{
    /// <summary>The sequence whose blasts break the keep: it breaks in the frame they appear.</summary>
    public PatlamaYoneticisi? Sequence;
    /// <summary>The whole walls and towers, hidden once they break.</summary>
    public List<GameObject> Whole = new();
    /// <summary>The blocks, inactive until the break.</summary>
    public GameObject? Rubble;
    public List<Vector3> Charges = new();
    public GameObject? Dust;
    /// <summary>The ground's height under the keep's hill and beyond it.</summary>
    public Func<Vector3, float> GroundAt = static _ => 0;

    private struct Block
    {
        public Transform Transform;
        public Vector3 Velocity;
        public Vector3 Spin;
        public float Half;
        public bool Resting;
    }

    private readonly List<Block> blocks = new();

    public bool Broken { get; private set; }

    public override void Update()
    {
        if (!Broken)
        {
            if (Sequence != null && Sequence.patlamaObjeleri.Count > 0) Break();
            return;
        }
        float dt = Time.DeltaTime;
        var gravity = Physics.Gravity;
        for (int i = 0; i < blocks.Count; i++)
        {
            var b = blocks[i];
            if (b.Resting || !b.Transform.GameObject.IsAlive()) continue;
            b.Velocity += gravity * dt;
            var p = b.Transform.Position + b.Velocity * dt;
            b.Transform.Rotation = Quaternion.Normalize(MathUtil.FromEuler(b.Spin * dt) * b.Transform.Rotation);
            float floor = GroundAt(p) + b.Half;
            if (p.Y < floor)
            {
                // A bounce that takes most of the speed; slow enough, it lies where it landed.
                p.Y = floor;
                b.Velocity = new Vector3(b.Velocity.X * 0.5f, -b.Velocity.Y * 0.25f, b.Velocity.Z * 0.5f);
                b.Spin *= 0.5f;
                b.Resting = b.Velocity.LengthSquared() < 0.5f;
            }
            b.Transform.Position = p;
            blocks[i] = b;
        }
    }

    private void Break()
    {
        Broken = true;
        foreach (var whole in Whole) whole.SetActive(false);
        Rubble?.SetActive(true);
        var pieces = new List<Transform>();
        if (Rubble != null) foreach (var child in Rubble.Transform.Children) pieces.Add(child);
        for (int i = 0; i < pieces.Count; i++)
        {
            var t = pieces[i];
            var charge = Nearest(t.Position);
            var away = t.Position - charge;
            float distance = MathF.Max(away.Length(), 0.5f);
            // The nearer the charge, the harder the throw; every block also lifts and scatters a little.
            float push = 10f / (1 + 0.45f * distance);
            var scatter = new Vector3(Hash(i, 1) - 0.5f, Hash(i, 2) * 0.8f + 0.3f, Hash(i, 3) - 0.5f);
            var velocity = Vector3.Normalize(away / distance + scatter) * push * (0.6f + 0.6f * Hash(i, 4));
            var spin = new Vector3(Hash(i, 5) - 0.5f, Hash(i, 6) - 0.5f, Hash(i, 7) - 0.5f) * 720f * (push / 10f);
            blocks.Add(new Block { Transform = t, Velocity = velocity, Spin = spin, Half = t.LossyScale.Y * 0.5f });
        }
        if (Dust != null)
            foreach (var charge in Charges) GameObject.Instantiate(Dust, charge, Quaternion.Identity);
    }

    private Vector3 Nearest(Vector3 at)
    {
        var best = at - Vector3.UnitY;
        float bestDistance = float.MaxValue;
        foreach (var charge in Charges)
        {
            float d = Vector3.DistanceSquared(charge, at);
            if (d < bestDistance) (best, bestDistance) = (charge, d);
        }
        return best;
    }

    /// <summary>A fixed number in [0, 1) for block <paramref name="i"/>: the same throw every time.</summary>
    private static float Hash(int i, int salt)
    {
        uint h = (uint)(i * 73856093) ^ (uint)(salt * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
