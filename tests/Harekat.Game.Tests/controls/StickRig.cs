/*
 * Builds the minimal stick that joystick tests share, and offers its knob and base positions as 2D
 * points for comparison. Build must run inside a scene, and the caller then assigns the three
 * objects to a joystick.
 */
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Tests.Controls;

/// <summary>A stick's base with its knob anchored at the base's centre, placed at a pixel position.</summary>
public sealed class StickRig
{
    public GameObject Base = null!;
    public GameObject Knob = null!;
    public GameObject Area = null!;

    public static StickRig Build(Scene scene, Vector2 at)
    {
        var rig = new StickRig { Base = scene.Create("Base"), Knob = scene.Create("Knob"), Area = scene.Create("Area") };
        rig.Base.Transform.Position = new Vector3(at, 0);
        // The false argument keeps the knob's local offset, so it lands on the base and not at its
        // former world position.
        rig.Knob.Transform.SetParent(rig.Base.Transform, false);
        rig.Knob.AddComponent<RectTransform>();
        return rig;
    }

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public Vector2 KnobPosition => new(Knob.Transform.Position.X, Knob.Transform.Position.Y);
    public Vector2 BasePosition => new(Base.Transform.Position.X, Base.Transform.Position.Y);
}
