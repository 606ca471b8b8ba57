using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Enemies;

/// <summary>
/// The streak a soldier's shot leaves in the air for a moment: a thin glowing bar from the muzzle to
/// where the ray ended. It lives on an object of its own outside the soldier's figure and is shown
/// and placed again for every shot, so firing creates nothing.
/// </summary>
public sealed class ShotTracer : Component
{
    /// <summary>How far the streak of a shot that met nothing is drawn.</summary>
    public const float OpenLength = 100;

    public float görünmeSüresi = 0.08f;
    public float kalınlık = 0.04f;

    /// <summary>The bar to draw: a box scaled along its forward axis, kept on a child so this object's scale stays 1.</summary>
    public GameObject? çizgi;

    private float shownAt = float.NegativeInfinity;
    private ShapeRenderer? bar;

    // The bar is shown and hidden by its renderer alone: switching its object on and off for every shot
    // would wake and put to sleep the whole object each time.
    private ShapeRenderer? Bar => bar ??= çizgi?.GetComponent<ShapeRenderer>();

    public bool Showing => Bar is { Enabled: true };

    public void Show(Vector3 from, Vector3 to)
    {
        if (çizgi == null) return;
        var along = to - from;
        float length = along.Length();
        if (length < 0.01f) return;
        Transform.Position = (from + to) * 0.5f;
        Transform.Rotation = MathUtil.LookRotation(along / length, MathF.Abs(along.Y) > 0.99f * length ? Vector3.UnitX : Vector3.UnitY);
        çizgi.Transform.LocalScale = new Vector3(kalınlık, kalınlık, length);
        if (Bar != null) Bar.Enabled = true;
        shownAt = Time.TimeSinceStart;
    }

    /// <summary>The streak of a single-ray shot from <paramref name="origin"/> along <paramref name="aim"/>: to what it met, or far along the aim when it met nothing.</summary>
    public void ShowShot(Vector3 origin, Vector3 aim, bool met, in RaycastHit hit) =>
        Show(origin, met ? hit.Point : origin + aim * OpenLength);

    public override void Update()
    {
        if (Showing && Time.TimeSinceStart - shownAt >= görünmeSüresi) Bar!.Enabled = false;
    }

    /// <summary>A hidden tracer of <paramref name="color"/> as a root object of <paramref name="scene"/>.</summary>
    public static ShotTracer Build(Scene scene, string name, Color color)
    {
        var root = scene.Create(name);
        var bar = scene.Create(name + " Cizgi");
        bar.Transform.SetParent(root.Transform, false);
        bar.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Color = color, Emission = 1, Enabled = false });
        return (ShotTracer)root.AddComponent(new ShotTracer { çizgi = bar });
    }
}
