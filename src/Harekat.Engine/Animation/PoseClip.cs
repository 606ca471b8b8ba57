using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// A short animation of a simple-shape character: key poses at times, blended in between. A clip
/// only drives the limbs its keys name, so a clip on an upper layer (aiming, reloading) leaves the
/// legs to the layer below. Clips are immutable once built and shared by every controller.
/// </summary>
public sealed class PoseClip
{
    private readonly float[] times;
    private readonly Quaternion[] keys; // times.Length * LimbCount
    private readonly Vector3[] offsets;
    private readonly bool[] drives = new bool[CharacterPose.LimbCount];

    private PoseClip(string name, float length, bool loop, IReadOnlyList<(float Time, Vector3 BodyOffset, (Limb Limb, Vector3 Euler)[] Limbs)> frames)
    {
        Name = name;
        Length = MathF.Max(length, 1e-3f);
        Loop = loop;
        times = new float[Math.Max(frames.Count, 1)];
        offsets = new Vector3[times.Length];
        keys = new Quaternion[times.Length * CharacterPose.LimbCount];
        Array.Fill(keys, Quaternion.Identity);
        for (int k = 0; k < frames.Count; k++)
        {
            times[k] = frames[k].Time;
            offsets[k] = frames[k].BodyOffset;
            if (frames[k].BodyOffset != Vector3.Zero) DrivesBody = true;
            foreach (var (limb, euler) in frames[k].Limbs)
            {
                drives[(int)limb] = true;
                keys[k * CharacterPose.LimbCount + (int)limb] = MathUtil.FromEuler(euler);
            }
        }
    }

    public string Name { get; }
    /// <summary>Seconds of one cycle.</summary>
    public float Length { get; }
    public bool Loop { get; }

    public bool Drives(Limb limb) => drives[(int)limb];

    /// <summary>Whether the clip moves the whole body (a crouch); others leave the body offset to the layers below.</summary>
    public bool DrivesBody { get; }

    /// <summary>Starts a clip description; add keys with <see cref="Builder.Key(float, Vector3, ValueTuple{Limb, Vector3}[])"/>.</summary>
    public static Builder Create(string name, float length, bool loop = true) => new(name, length, loop);

    /// <summary>Writes the pose at <paramref name="time"/> seconds into the driven limbs of <paramref name="pose"/>, blended by <paramref name="weight"/>.</summary>
    internal void Sample(float time, CharacterPose pose, float weight)
    {
        float t = Loop ? time % Length : MathF.Min(time, Length);
        if (t < 0) t += Length;
        int after = 0;
        while (after < times.Length && times[after] <= t) after++;
        int a, b;
        float blend;
        if (after == 0) { a = b = 0; blend = 0; }
        else if (after == times.Length)
        {
            a = times.Length - 1;
            b = Loop ? 0 : a;
            float span = (Length - times[a]) + (Loop ? times[0] : 0);
            blend = b == a || span <= 0 ? 0 : (t - times[a]) / span;
        }
        else
        {
            a = after - 1;
            b = after;
            blend = (t - times[a]) / MathF.Max(times[b] - times[a], 1e-5f);
        }
        var rotations = pose.Rotations;
        for (int limb = 0; limb < CharacterPose.LimbCount; limb++)
        {
            if (!drives[limb]) continue;
            var q = Quaternion.Slerp(keys[a * CharacterPose.LimbCount + limb], keys[b * CharacterPose.LimbCount + limb], blend);
            rotations[limb] = weight >= 1 ? q : Quaternion.Slerp(rotations[limb], q, weight);
        }
        if (!DrivesBody) return;
        var offset = Vector3.Lerp(offsets[a], offsets[b], blend);
        pose.BodyOffset = weight >= 1 ? offset : Vector3.Lerp(pose.BodyOffset, offset, weight);
    }

    public sealed class Builder(string name, float length, bool loop)
    {
        private readonly List<(float, Vector3, (Limb, Vector3)[])> frames = new();

        /// <summary>A key pose at <paramref name="time"/> seconds: limb rotations as Euler degrees (pitch, yaw, roll).</summary>
        public Builder Key(float time, params (Limb Limb, Vector3 Euler)[] limbs) => Key(time, Vector3.Zero, limbs);

        public Builder Key(float time, Vector3 bodyOffset, params (Limb Limb, Vector3 Euler)[] limbs)
        {
            frames.Add((time, bodyOffset, limbs));
            frames.Sort(static (x, y) => x.Item1.CompareTo(y.Item1));
            return this;
        }

        public PoseClip Build() => new(name, length, loop, frames);

        public static implicit operator PoseClip(Builder builder) => builder.Build();
    }
}
