using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Player;

/// <summary>
/// The first-person weapon's kick: each shot throws the weapon model back and up and lights the
/// flash at the muzzle for a moment; the model springs back to its rest pose.
/// </summary>
public sealed class SilahTepme : Component
{
    public float geriTepme = 0.06f;
    public float yukariTepme = 6f;
    public float toparlanma = 12f;
    /// <summary>Seconds the flash stays lit: six frames at 60 fps, long enough to be seen.</summary>
    public float alevSuresi = 0.1f;
    public GameObject? alev;

    private Vector3 restPosition;
    private Quaternion restRotation;
    private float kick;
    private float flashLeft;

    public override void Start()
    {
        restPosition = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
        alev?.SetActive(false);
    }

    public void Tepme()
    {
        kick = 1;
        flashLeft = alevSuresi;
        alev?.SetActive(true);
    }

    public override void Update()
    {
        // Unscaled time: the weapon settles even while the world is slowed at death.
        float dt = Time.UnscaledDeltaTime;
        if (flashLeft > 0)
        {
            flashLeft -= dt;
            if (flashLeft <= 0) alev?.SetActive(false);
        }
        if (kick <= 0) return;
        kick = MathF.Max(0, kick - toparlanma * dt * kick - dt);
        Transform.LocalPosition = restPosition - Vector3.UnitZ * (geriTepme * kick);
        Transform.LocalRotation = restRotation * MathUtil.FromEuler(-yukariTepme * kick, 0, 0);
    }
}
