/*
 * Drives the object's scale and colour from a single age counter: from zero size it swells for
 * buyume seconds, then shrinks to nothing over the next sonme seconds.
 */
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>A glowing ball that swells out of a blast and burns down: white-hot at first, then red, then gone.</summary>
public sealed class AtesTopu : Component
{
    public float buyume = 0.35f;
    public float sonme = 1.1f;
    public float boyut = 5f;

    private static readonly Color Hot = new(1f, 0.95f, 0.7f);
    private static readonly Color Warm = new(1f, 0.55f, 0.12f);
    private static readonly Color Dying = new(0.35f, 0.08f, 0.03f);

    private ShapeRenderer? shape;
    private float age;

    public override void Start()
    {
        shape = GetComponent<ShapeRenderer>();
        Transform.LocalScale = Vector3.Zero;
    }

    public override void Update()
    {
        age += Time.DeltaTime;
        float size;
        Color color;
        if (age < buyume)
        {
            float t = age / buyume;
            // Growth is fast at first and slows towards full size: at t = 0.5 it is already 0.75
            // of boyut, 3.75 by default.
            size = boyut * (1 - (1 - t) * (1 - t));
            color = Color.Lerp(Hot, Warm, t);
        }
        else
        {
            // The clamp holds t at 1 after the burn-down, keeping the size at 0 instead of letting
            // it turn negative.
            float t = Math.Clamp((age - buyume) / sonme, 0f, 1f);
            size = boyut * (1 - t * t);
            color = Color.Lerp(Warm, Dying, t);
        }
        Transform.LocalScale = new Vector3(size);
        if (shape != null) shape.Color = color;
    }
}
