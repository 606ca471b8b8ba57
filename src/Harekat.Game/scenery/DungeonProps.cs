using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Player;
using Harekat.Game.Templates;

namespace Harekat.Game.Scenery;

/// <summary>
/// The dungeon's props: the charge the player plants, the arrow over a bomb site, the laptop on its
/// table, the pickups (a box of magazines tagged "Pistol", a first-aid kit tagged "Saglık") and the
/// wall torch with its flame and light.
/// </summary>
public static class DungeonProps
{
    /// <summary>The charge, built upright so that planted with a quarter turn about z it lies on its side on the floor.</summary>
    public static GameObject Bomb(Scene scene, Transform templates)
    {
        var bomb = TemplateParts.Template(scene, templates, "Bomba");
        // Lying on its side, the model's x axis points down: the bricks sit on the floor along -x.
        TemplateParts.Shape(scene, bomb.Transform, "Kalip", ShapeKind.Box, Palette.Explosive, new Vector3(-0.1f, 0, 0), new Vector3(0.2f, 0.5f, 0.32f));
        TemplateParts.Shape(scene, bomb.Transform, "Bant", ShapeKind.Box, Palette.Tape, new Vector3(-0.1f, 0.12f, 0), new Vector3(0.21f, 0.05f, 0.33f));
        TemplateParts.Shape(scene, bomb.Transform, "Bant", ShapeKind.Box, Palette.Tape, new Vector3(-0.1f, -0.12f, 0), new Vector3(0.21f, 0.05f, 0.33f));
        TemplateParts.Shape(scene, bomb.Transform, "Zamanlayici", ShapeKind.Box, Palette.Plastic, new Vector3(-0.22f, 0, 0), new Vector3(0.06f, 0.16f, 0.12f));
        var lamp = TemplateParts.Shape(scene, bomb.Transform, "Lamba", ShapeKind.Sphere, Palette.ArmedRed, new Vector3(-0.26f, 0.04f, 0), new Vector3(0.05f), emission: 1);
        lamp.AddComponent<YanipSonenIsik>();
        var light = TemplateParts.Template(scene, bomb.Transform, "Isik");
        light.Transform.LocalPosition = new Vector3(-0.4f, 0, 0);
        light.AddComponent(new Light { Kind = LightKind.Point, Color = Palette.ArmedRed, Intensity = 0.8f, Range = 3 });
        return bomb;
    }

    /// <summary>A golden arrow pointing down at a bomb site, bobbing and turning over it.</summary>
    public static GameObject Arrow(Scene scene, Transform parent, string name, Vector3 site)
    {
        var arrow = Placed(scene, parent, name, site + new Vector3(0, 2.2f, 0), 0);
        TemplateParts.Shape(scene, arrow.Transform, "Govde", ShapeKind.Box, Palette.Marker, new Vector3(0, 0.35f, 0), new Vector3(0.14f, 0.5f, 0.14f), emission: 0.8f);
        TemplateParts.Shape(scene, arrow.Transform, "Uc", ShapeKind.Box, Palette.Marker, Vector3.Zero, new Vector3(0.34f, 0.34f, 0.14f), MathUtil.FromEuler(0, 0, 45),
            emission: 0.8f);
        arrow.AddComponent<OkIsareti>();
        return arrow;
    }

    /// <summary>A table with an open laptop on it, its screen aglow; returns the laptop, which the player takes by walking up.</summary>
    public static GameObject LaptopOnTable(Scene scene, Transform parent, Vector3 floor, float yaw)
    {
        var table = Placed(scene, parent, "Masa", floor, yaw);
        var top = TemplateParts.Shape(scene, table.Transform, "Tabla", ShapeKind.Box, Palette.Wood, new Vector3(0, 0.8f, 0), new Vector3(1.6f, 0.08f, 0.9f));
        top.AddComponent<BoxCollider>().IsStatic = true;
        foreach (var (x, z) in new[] { (-0.7f, -0.35f), (0.7f, -0.35f), (-0.7f, 0.35f), (0.7f, 0.35f) })
            TemplateParts.Shape(scene, table.Transform, "Ayak", ShapeKind.Box, Palette.Wood, new Vector3(x, 0.38f, z), new Vector3(0.08f, 0.76f, 0.08f));

        var laptop = scene.Create("Laptop");
        laptop.Transform.SetParent(table.Transform, false);
        laptop.Transform.LocalPosition = new Vector3(0, 0.85f, 0);
        TemplateParts.Shape(scene, laptop.Transform, "Klavye", ShapeKind.Box, Palette.Plastic, new Vector3(0, 0.01f, 0), new Vector3(0.42f, 0.02f, 0.3f));
        var lid = TemplateParts.Shape(scene, laptop.Transform, "Kapak", ShapeKind.Box, Palette.Plastic, new Vector3(0, 0.15f, 0.16f), new Vector3(0.42f, 0.29f, 0.02f),
            MathUtil.FromEuler(-12, 0, 0));
        TemplateParts.Shape(scene, lid.Transform, "Ekran", ShapeKind.Box, Palette.Screen, new Vector3(0, 0, -0.6f), new Vector3(0.9f, 0.85f, 0.2f), emission: 1);
        var glow = TemplateParts.Template(scene, laptop.Transform, "Isik");
        glow.Transform.LocalPosition = new Vector3(0, 0.3f, -0.3f);
        glow.AddComponent(new Light { Kind = LightKind.Point, Color = Palette.Screen, Intensity = 0.9f, Range = 4 });
        return laptop;
    }

    /// <summary>An ammunition box the player walks through for spare magazines.</summary>
    public static GameObject MagazinePickup(Scene scene, Transform parent, string name, Vector3 floor)
    {
        var box = Pickup(scene, parent, name, floor, "Pistol");
        TemplateParts.Shape(scene, box.Transform, "Kutu", ShapeKind.Box, Palette.AmmoGreen, Vector3.Zero, new Vector3(0.5f, 0.28f, 0.3f));
        TemplateParts.Shape(scene, box.Transform, "Mermi", ShapeKind.Box, Palette.Brass, new Vector3(0, 0.16f, 0), new Vector3(0.4f, 0.05f, 0.2f), emission: 0.3f);
        return box;
    }

    /// <summary>A first-aid kit the player walks through to heal.</summary>
    public static GameObject HealthPickup(Scene scene, Transform parent, string name, Vector3 floor)
    {
        var kit = Pickup(scene, parent, name, floor, "Saglık");
        TemplateParts.Shape(scene, kit.Transform, "Canta", ShapeKind.Box, Palette.Medic, Vector3.Zero, new Vector3(0.45f, 0.3f, 0.2f));
        TemplateParts.Shape(scene, kit.Transform, "Arti", ShapeKind.Box, Palette.MedicCross, new Vector3(0, 0, -0.105f), new Vector3(0.22f, 0.07f, 0.02f), emission: 0.6f);
        TemplateParts.Shape(scene, kit.Transform, "Arti", ShapeKind.Box, Palette.MedicCross, new Vector3(0, 0, -0.105f), new Vector3(0.07f, 0.22f, 0.02f), emission: 0.6f);
        return kit;
    }

    /// <summary>A torch in its iron bracket on a wall, <paramref name="facing"/> the way out of the wall; its flame flickers and lights the stone.</summary>
    public static GameObject WallTorch(Scene scene, Transform parent, Vector3 at, float facing)
    {
        var torch = Placed(scene, parent, "Mesale", at, facing);
        TemplateParts.Shape(scene, torch.Transform, "Kelepce", ShapeKind.Box, Palette.Iron, new Vector3(0, -0.25f, -0.1f), new Vector3(0.1f, 0.1f, 0.25f));
        TemplateParts.Shape(scene, torch.Transform, "Sap", ShapeKind.Cylinder, Palette.Wood, new Vector3(0, -0.1f, 0.02f), new Vector3(0.07f, 0.25f, 0.07f),
            MathUtil.FromEuler(15, 0, 0));
        TemplateParts.Shape(scene, torch.Transform, "Alev", ShapeKind.Sphere, Palette.Flame, new Vector3(0, 0.22f, 0.08f), new Vector3(0.16f, 0.26f, 0.16f), emission: 1);
        var flame = TemplateParts.Template(scene, torch.Transform, "Duman");
        flame.Transform.LocalPosition = new Vector3(0, 0.3f, 0.08f);
        flame.Transform.LocalRotation = MathUtil.FromEuler(-90, 0, 0);
        flame.AddComponent(new ParticleSystem { PlayOnAwake = true, Duration = 1, Loop = true });
        flame.AddComponent(new ParticleLook { StartColor = Palette.Flame, EndColor = new Color(0.6f, 0.15f, 0.02f, 0), StartSize = 0.16f, EndSize = 0.04f, Lifetime = 0.5f,
            Speed = 0.8f, Spread = 15, Gravity = -0.5f, Count = 10, Burst = false });
        var light = TemplateParts.Template(scene, torch.Transform, "Isik");
        light.Transform.LocalPosition = new Vector3(0, 0.3f, 0.4f);
        light.AddComponent(new Light { Kind = LightKind.Point, Color = new Color(1f, 0.62f, 0.3f), Intensity = 2.4f, Range = 14 });
        light.AddComponent(new AlevIsigi { parlaklik = 2.4f, titreme = 0.3f });
        return torch;
    }

    private static GameObject Pickup(Scene scene, Transform parent, string name, Vector3 floor, string tag)
    {
        var pickup = Placed(scene, parent, name, floor + new Vector3(0, 0.5f, 0), 0);
        pickup.Tag = tag;
        pickup.AddComponent(new SphereCollider { Radius = 0.8f, IsTrigger = true });
        pickup.AddComponent<PistolDonme>();
        return pickup;
    }

    /// <summary>An empty object under <paramref name="parent"/> at a world position, turned by <paramref name="yaw"/> degrees.</summary>
    private static GameObject Placed(Scene scene, Transform parent, string name, Vector3 at, float yaw)
    {
        var placed = scene.Create(name);
        placed.Transform.SetParent(parent, false);
        placed.Transform.Position = at;
        placed.Transform.Rotation = MathUtil.FromEuler(0, yaw, 0);
        return placed;
    }
}
