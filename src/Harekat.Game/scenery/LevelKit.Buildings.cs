using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Scenery;

public sealed partial class LevelKit
{
    private const float StoreyHeight = 3.2f;

    /// <summary>
    /// A closed building of <paramref name="storeys"/> floors on the floor at <paramref name="center"/>: a solid
    /// block with framed windows on every face, a band between floors, a parapet and a water tank on the flat
    /// roof, and a shut door under an awning on its +z face (turn it with <paramref name="yawDegrees"/>).
    /// </summary>
    public Transform Building(string name, Vector3 center, Vector2 footprint, int storeys, Color walls, float yawDegrees = 0)
    {
        float height = storeys * StoreyHeight;
        var building = Group(name, center, yawDegrees);
        Part(building, name, walls, new Vector3(0, height / 2, 0), new Vector3(footprint.X, height, footprint.Y));
        var trim = Color.Lerp(walls, Palette.Coping, 0.5f);

        foreach (var (normal, across, width, depth) in Faces(footprint))
        {
            int count = Math.Max(1, (int)((width - 1) / 3f));
            for (int storey = 0; storey < storeys; storey++)
                for (int i = 0; i < count; i++)
                {
                    float u = (i + 0.5f) / count * width - width / 2;
                    bool doorway = storey == 0 && normal.Z > 0 && MathF.Abs(u) < 1.2f;
                    if (!doorway) Window(building, normal * depth + across * u + Vector3.UnitY * (storey * StoreyHeight + 1.7f), normal, across, trim);
                }
        }
        for (int storey = 1; storey < storeys; storey++)
            Detail(building, "Kat", ShapeKind.Box, trim, new Vector3(0, storey * StoreyHeight, 0), new Vector3(footprint.X + 0.12f, 0.16f, footprint.Y + 0.12f));
        Parapet(building, footprint, height, trim);
        Detail(building, "SuDeposu", ShapeKind.Cylinder, Palette.Metal, new Vector3(footprint.X * 0.25f, height + 0.7f, -footprint.Y * 0.2f),
            new Vector3(1.1f, 0.5f, 1.1f));
        Detail(building, "Klima", ShapeKind.Box, Palette.Corrugated, new Vector3(-footprint.X * 0.25f, height + 0.3f, 0), new Vector3(0.9f, 0.6f, 0.7f));
        Door(building, new Vector3(0, 0, footprint.Y / 2), Vector3.UnitZ, Vector3.UnitX, trim, shut: true);
        return building;
    }

    /// <summary>A hut's doorway framed with a lintel and a step, windows in its other walls, a parapet round its roof.</summary>
    private void HutTrim(string name, Vector3 center, Vector3 size, float doorSide, Color walls)
    {
        var hut = Group(name + "Suslemeler", center);
        var trim = Color.Lerp(walls, Palette.Coping, 0.5f);
        var facing = new Vector3(MathF.Sign(doorSide), 0, 0);
        // The walls are centred on the footprint's edge, so their outer faces stand half a wall further out.
        const float outside = 0.2f;
        Door(hut, facing * (size.X / 2 + outside), facing, Vector3.UnitZ, trim, shut: false);
        foreach (var (normal, across, _, depth) in Faces(new Vector2(size.X, size.Z)))
        {
            if (normal == facing) continue;
            Window(hut, normal * (depth + outside) + Vector3.UnitY * 1.7f, normal, across, trim);
        }
        Parapet(hut, new Vector2(size.X + 0.6f, size.Z + 0.6f), size.Y + 0.3f, trim);
    }

    /// <summary>The four faces of a footprint: outward normal, the axis across it, its width and its distance from the middle.</summary>
    private static (Vector3 Normal, Vector3 Across, float Width, float Depth)[] Faces(Vector2 footprint) =>
    [
        (Vector3.UnitZ, Vector3.UnitX, footprint.X, footprint.Y / 2),
        (-Vector3.UnitZ, -Vector3.UnitX, footprint.X, footprint.Y / 2),
        (Vector3.UnitX, -Vector3.UnitZ, footprint.Y, footprint.X / 2),
        (-Vector3.UnitX, Vector3.UnitZ, footprint.Y, footprint.X / 2),
    ];

    /// <summary>A size given across a face, upward and out of it, as a box's size along the world axes.</summary>
    private static Vector3 OnFace(Vector3 normal, Vector3 across, float width, float height, float depth) =>
        Vector3.Abs(across) * width + Vector3.UnitY * height + Vector3.Abs(normal) * depth;

    /// <summary>A window centred at <paramref name="center"/> on a wall face: frame, dark glass and a sill.</summary>
    private void Window(Transform parent, Vector3 center, Vector3 normal, Vector3 across, Color trim)
    {
        Detail(parent, "Pencere", ShapeKind.Box, trim, center + normal * 0.03f, OnFace(normal, across, 1.25f, 1.35f, 0.06f));
        Detail(parent, "Cam", ShapeKind.Box, Palette.Shadow, center + normal * 0.05f, OnFace(normal, across, 1f, 1.1f, 0.06f));
        Detail(parent, "Kayit", ShapeKind.Box, trim, center + normal * 0.085f, OnFace(normal, across, 0.06f, 1.1f, 0.02f));
        Detail(parent, "Esik", ShapeKind.Box, Palette.Coping, center + normal * 0.1f - Vector3.UnitY * 0.7f, OnFace(normal, across, 1.4f, 0.08f, 0.22f));
    }

    /// <summary>A doorway at the foot of a wall face: frame, step and an awning, and a door leaf when <paramref name="shut"/>.</summary>
    private void Door(Transform parent, Vector3 foot, Vector3 normal, Vector3 across, Color trim, bool shut)
    {
        foreach (float s in Sides)
            Detail(parent, "Kasa", ShapeKind.Box, trim, foot + across * (s * 1.05f) + Vector3.UnitY * 1.25f, OnFace(normal, across, 0.14f, 2.5f, 0.5f));
        Detail(parent, "Lento", ShapeKind.Box, trim, foot + Vector3.UnitY * 2.55f, OnFace(normal, across, 2.3f, 0.22f, 0.5f));
        Detail(parent, "Basamak", ShapeKind.Box, Palette.Concrete, foot + normal * 0.45f + Vector3.UnitY * 0.06f, OnFace(normal, across, 2.2f, 0.12f, 0.6f));
        var awningTilt = normal.Z != 0 ? new Vector3(-12 * normal.Z, 0, 0) : new Vector3(0, 0, 12 * normal.X);
        Detail(parent, "Sundurma", ShapeKind.Box, Palette.Corrugated, foot + normal * 0.7f + Vector3.UnitY * 2.9f, OnFace(normal, across, 2.6f, 0.06f, 1.2f),
            awningTilt);
        var lamp = Detail(parent, "Lamba", ShapeKind.Box, Palette.Lamplight, foot + normal * 0.3f + Vector3.UnitY * 2.75f, OnFace(normal, across, 0.2f, 0.12f, 0.12f));
        lamp.GetComponent<ShapeRenderer>()!.Emission = 0.8f;
        if (!shut) return;
        Detail(parent, "Kapi", ShapeKind.Box, Palette.DarkWood, foot + normal * 0.04f + Vector3.UnitY * 1.1f, OnFace(normal, across, 1.9f, 2.2f, 0.1f));
        Detail(parent, "Tokmak", ShapeKind.Box, Palette.Steel, foot + normal * 0.1f + across * 0.7f + Vector3.UnitY * 1.05f, OnFace(normal, across, 0.08f, 0.05f, 0.06f));
    }

    /// <summary>A low wall round the edge of a flat roof whose top is at <paramref name="roof"/>.</summary>
    private void Parapet(Transform parent, Vector2 footprint, float roof, Color trim)
    {
        foreach (var (normal, across, width, depth) in Faces(footprint))
            Detail(parent, "Korkuluk", ShapeKind.Box, trim, normal * (depth - 0.1f) + Vector3.UnitY * (roof + 0.25f), OnFace(normal, across, width, 0.5f, 0.2f));
    }
}
