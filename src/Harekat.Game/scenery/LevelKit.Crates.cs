using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Scenery;

/// <summary>What a crate is made of, which shows in its build.</summary>
public enum CrateKind
{
    /// <summary>Planks inside a dark frame, braced corner to corner.</summary>
    Wooden,
    /// <summary>An olive ammunition case: a lid, rope handles, latches and a stencilled band.</summary>
    Ammo,
    /// <summary>A ribbed steel case.</summary>
    Metal,
}

public sealed partial class LevelKit
{
    /// <summary>A crate of <paramref name="size"/> standing on the floor at <paramref name="foot"/>, one collider round it.</summary>
    public Transform Crate(string name, Vector3 foot, Vector3 size, CrateKind kind, float yawDegrees = 0)
    {
        var crate = Group(name, foot, yawDegrees);
        Bounds(crate, name + "Govde", new Vector3(0, size.Y / 2, 0), size);
        CrateLook(crate, Vector3.Zero, size, kind);
        return crate;
    }

    /// <summary>
    /// Two crates stacked to <paramref name="size"/>: a wooden one below and an ammunition case set askew on it,
    /// one collider round both.
    /// </summary>
    public Transform CrateStack(string name, Vector3 foot, Vector3 size, float yawDegrees = 0)
    {
        var stack = Group(name, foot, yawDegrees);
        Bounds(stack, name + "Govde", new Vector3(0, size.Y / 2, 0), size);
        float lower = size.Y * 0.55f;
        CrateLook(stack, Vector3.Zero, size with { Y = lower }, CrateKind.Wooden);
        var top = Scene.Create(name + "Ust").Transform;
        top.SetParent(stack, false);
        top.LocalPosition = new Vector3(0, lower, 0);
        top.LocalRotation = MathUtil.FromEuler(0, 14, 0);
        CrateLook(top, Vector3.Zero, new Vector3(size.X * 0.8f, size.Y - lower, size.Z * 0.7f), CrateKind.Ammo);
        return stack;
    }

    /// <summary>A shipping container of <paramref name="size"/> on the floor at <paramref name="foot"/>, long along z: ribbed sides, corner posts and locked doors at its +z end.</summary>
    public Transform Container(string name, Vector3 foot, Vector3 size, Color color)
    {
        var box = Group(name, foot);
        Part(box, name, color, new Vector3(0, size.Y / 2, 0), size);
        var rib = Color.Lerp(color, Palette.Shadow, 0.25f);
        int ribs = (int)(size.Z / 0.6f);
        for (int i = 1; i < ribs; i++)
            foreach (float s in Sides)
                Detail(box, "Nervur", ShapeKind.Box, rib, new Vector3(s * size.X / 2, size.Y / 2, -size.Z / 2 + size.Z * i / ribs), new Vector3(0.06f, size.Y * 0.9f, 0.12f));
        foreach (float sx in Sides)
            foreach (float sz in Sides)
                Detail(box, "Kose", ShapeKind.Box, Palette.Gunmetal, new Vector3(sx * (size.X / 2 - 0.08f), size.Y / 2, sz * (size.Z / 2 - 0.08f)),
                    new Vector3(0.2f, size.Y + 0.02f, 0.2f));
        foreach (float s in Sides)
        {
            Detail(box, "Kapak", ShapeKind.Box, rib, new Vector3(s * size.X * 0.25f, size.Y / 2, size.Z / 2 + 0.02f), new Vector3(size.X * 0.47f, size.Y * 0.9f, 0.04f));
            Detail(box, "Kol", ShapeKind.Box, Palette.Steel, new Vector3(s * 0.15f, size.Y / 2, size.Z / 2 + 0.06f), new Vector3(0.05f, size.Y * 0.8f, 0.05f));
        }
        return box;
    }

    /// <summary>A concrete blast barrier of <paramref name="size"/> on the floor at <paramref name="foot"/>, long along x: a wide foot, a lifting notch on top and a painted band.</summary>
    public Transform Barrier(string name, Vector3 foot, Vector3 size)
    {
        var barrier = Group(name, foot);
        Part(barrier, name, Palette.Concrete, new Vector3(0, size.Y / 2, 0), size);
        Detail(barrier, "Taban", ShapeKind.Box, Color.Lerp(Palette.Concrete, Palette.Grime, 0.4f), new Vector3(0, 0.2f, 0), new Vector3(size.X, 0.4f, size.Z * 1.8f));
        Detail(barrier, "Serit", ShapeKind.Box, Palette.Barricade, new Vector3(0, size.Y * 0.7f, 0), new Vector3(size.X + 0.02f, 0.18f, size.Z + 0.02f));
        Detail(barrier, "Kirlilik", ShapeKind.Box, Palette.Grime, new Vector3(0, 0.55f, 0), new Vector3(size.X + 0.01f, 0.3f, size.Z + 0.01f));
        foreach (float s in Sides)
            Detail(barrier, "Halka", ShapeKind.Box, Palette.Steel, new Vector3(s * size.X * 0.3f, size.Y + 0.06f, 0), new Vector3(0.08f, 0.12f, 0.25f));
        return barrier;
    }

    /// <summary>The drawn crate, its base centred at <paramref name="foot"/> in <paramref name="parent"/>'s space.</summary>
    private void CrateLook(Transform parent, Vector3 foot, Vector3 size, CrateKind kind)
    {
        var mid = foot + new Vector3(0, size.Y / 2, 0);
        switch (kind)
        {
            case CrateKind.Ammo:
                Detail(parent, "Kasa", ShapeKind.Box, Palette.AmmoBox, mid - new Vector3(0, size.Y * 0.075f, 0), size with { Y = size.Y * 0.85f });
                Detail(parent, "Kapak", ShapeKind.Box, Palette.DarkOlive, foot + new Vector3(0, size.Y * 0.925f, 0),
                    new Vector3(size.X * 1.03f, size.Y * 0.15f, size.Z * 1.03f));
                foreach (float side in Sides)
                {
                    Detail(parent, "Kulp", ShapeKind.Box, Palette.Shadow, foot + new Vector3(side * size.X * 0.5f, size.Y * 0.6f, 0),
                        new Vector3(0.05f, 0.06f, size.Z * 0.4f));
                    Detail(parent, "Kilit", ShapeKind.Box, Palette.Steel, foot + new Vector3(side * size.X * 0.3f, size.Y * 0.78f, size.Z * 0.5f),
                        new Vector3(0.08f, 0.12f, 0.04f));
                    Detail(parent, "Serit", ShapeKind.Box, Palette.Stencil, foot + new Vector3(0, size.Y * 0.45f, side * size.Z * 0.5f),
                        new Vector3(size.X * 0.6f, size.Y * 0.1f, 0.012f));
                }
                break;
            case CrateKind.Metal:
                Detail(parent, "Kasa", ShapeKind.Box, Palette.Metal, mid, size * 0.98f);
                Detail(parent, "Kapak", ShapeKind.Box, Palette.Gunmetal, foot + new Vector3(0, size.Y * 0.98f, 0), new Vector3(size.X, 0.06f, size.Z));
                for (int i = 0; i < 4; i++)
                    foreach (float side in Sides)
                        Detail(parent, "Nervur", ShapeKind.Box, Palette.Corrugated, mid + new Vector3(size.X * (-0.36f + 0.24f * i), 0, side * size.Z * 0.49f),
                            new Vector3(0.06f, size.Y * 0.94f, 0.05f));
                break;
            default:
                Detail(parent, "Tahta", ShapeKind.Box, Palette.Wood, mid, size * 0.96f);
                float beam = MathF.Min(0.12f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.07f);
                var (hx, hy, hz) = (size.X / 2 - beam / 2, size.Y / 2 - beam / 2, size.Z / 2 - beam / 2);
                foreach (float sx in Sides)
                    foreach (float sz in Sides)
                        Detail(parent, "Dikme", ShapeKind.Box, Palette.DarkWood, mid + new Vector3(sx * hx, 0, sz * hz), new Vector3(beam, size.Y, beam));
                foreach (float sy in Sides)
                    foreach (float s in Sides)
                    {
                        Detail(parent, "Kusak", ShapeKind.Box, Palette.DarkWood, mid + new Vector3(0, sy * hy, s * hz), new Vector3(size.X, beam, beam));
                        Detail(parent, "Kusak", ShapeKind.Box, Palette.DarkWood, mid + new Vector3(s * hx, sy * hy, 0), new Vector3(beam, beam, size.Z));
                    }
                // A brace from corner to corner on each face.
                float acrossX = MathF.Atan2(size.Y, size.X) * MathUtil.Rad2Deg, acrossZ = MathF.Atan2(size.Y, size.Z) * MathUtil.Rad2Deg;
                foreach (float s in Sides)
                {
                    Detail(parent, "Capraz", ShapeKind.Box, Palette.DarkWood, mid + new Vector3(0, 0, s * hz),
                        new Vector3(MathF.Sqrt(size.X * size.X + size.Y * size.Y) * 0.92f, beam, beam * 0.8f), new Vector3(0, 0, s * acrossX));
                    Detail(parent, "Capraz", ShapeKind.Box, Palette.DarkWood, mid + new Vector3(s * hx, 0, 0),
                        new Vector3(beam * 0.8f, beam, MathF.Sqrt(size.Z * size.Z + size.Y * size.Y) * 0.92f), new Vector3(s * acrossZ, 0, 0));
                }
                break;
        }
    }
}
