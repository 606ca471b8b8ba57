using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Scenery;

/// <summary>
/// Builds a level's world under one root object: solid boxes that block, are hit by shots and are
/// drawn; ground the player stands on; blocks and huts standing on the level's floor; barrels,
/// triggers and marker points. A level's scene gives the places, the kit gives the build.
/// </summary>
public sealed partial class LevelKit
{
    public LevelKit(Scene scene, float floor, string rootName = "Level")
    {
        Scene = scene;
        Floor = floor;
        Root = scene.Create(rootName).Transform;
    }

    public Scene Scene { get; }
    /// <summary>Height of the level's floor: blocks and huts stand on it.</summary>
    public float Floor { get; }
    public Transform Root { get; }

    /// <summary>
    /// A box that blocks, is hit by shots and is drawn: its collider and shape both follow its scale.
    /// It is made of <paramref name="surface"/>, or else of what its palette colour usually is.
    /// </summary>
    public GameObject Solid(string name, Vector3 center, Vector3 size, Color color, bool isStatic = true, Surface? surface = null)
    {
        var solid = Scene.Create(name);
        solid.Transform.SetParent(Root, false);
        solid.Transform.Position = center;
        solid.Transform.LocalScale = size;
        solid.AddComponent<BoxCollider>().IsStatic = isStatic;
        // What never moves is merged into the level's few meshes.
        solid.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Color = color, Static = isStatic, Surface = surface ?? Palette.SurfaceOf(color) });
        return solid;
    }

    /// <summary>
    /// Scenery that is only seen: a shape that never moves, with no collider, merged with the rest of
    /// the level's still geometry when drawn (distant buildings, lit windows, lamp shades).
    /// </summary>
    public GameObject Decor(string name, ShapeKind kind, Vector3 center, Vector3 size, Color color, float emission = 0, Surface? surface = null)
    {
        var decor = Scene.Create(name);
        decor.Transform.SetParent(Root, false);
        decor.Transform.Position = center;
        decor.Transform.LocalScale = size;
        decor.AddComponent(new ShapeRenderer { Shape = kind, Color = color, Static = true, Emission = emission, Surface = surface ?? Palette.SurfaceOf(color) });
        return decor;
    }

    /// <summary>A solid the player stands on (tagged "Ground", so landing on it counts as ground contact).</summary>
    public GameObject Ground(string name, Vector3 center, Vector3 size, Color color, Surface? surface = null)
    {
        var ground = Solid(name, center, size, color, surface: surface);
        ground.Tag = "Ground";
        return ground;
    }

    /// <summary>A static box standing on the floor at <paramref name="foot"/> (only its x and z count).</summary>
    public GameObject Block(string name, Vector3 foot, Vector3 size, Color color, Surface? surface = null) =>
        Solid(name, new Vector3(foot.X, Floor + size.Y / 2f, foot.Z), size, color, surface: surface);

    /// <summary>
    /// Four walls and a roof on the floor, with a framed doorway in the wall that faces the middle of the
    /// level (east for a hut west of x = 0, west otherwise) and windows in the others. Only
    /// <paramref name="center"/>'s x and z count.
    /// </summary>
    public void Hut(string name, Vector3 center, Vector3 size, Color walls, Color roof)
    {
        const float thickness = 0.4f;
        const float doorway = 2f;
        float y = Floor + size.Y / 2f;
        float hx = size.X / 2f, hz = size.Z / 2f;
        Solid(name + "Guney", new Vector3(center.X, y, center.Z - hz), new Vector3(size.X, size.Y, thickness), walls);
        Solid(name + "Kuzey", new Vector3(center.X, y, center.Z + hz), new Vector3(size.X, size.Y, thickness), walls);
        float doorSide = center.X < 0 ? hx : -hx;
        Solid(name + "Arka", new Vector3(center.X - doorSide, y, center.Z), new Vector3(thickness, size.Y, size.Z), walls);
        float segment = (size.Z - doorway) / 2f;
        Solid(name + "OnSol", new Vector3(center.X + doorSide, y, center.Z - hz + segment / 2f), new Vector3(thickness, size.Y, segment), walls);
        Solid(name + "OnSag", new Vector3(center.X + doorSide, y, center.Z + hz - segment / 2f), new Vector3(thickness, size.Y, segment), walls);
        Solid(name + "Cati", new Vector3(center.X, Floor + size.Y + 0.15f, center.Z), new Vector3(size.X + 0.6f, 0.3f, size.Z + 0.6f), roof);
        HutTrim(name, center, size, doorSide, walls);
    }

    /// <summary>A red barrel standing at <paramref name="feet"/>, tagged "Barrel": shooting it sets off its blast.</summary>
    public GameObject Barrel(string name, Vector3 feet)
    {
        var barrel = Scene.Create(name);
        barrel.Tag = "Barrel";
        barrel.Transform.SetParent(Root, false);
        barrel.Transform.Position = feet + new Vector3(0, 0.6f, 0);
        barrel.Transform.LocalScale = new Vector3(0.8f, 1.2f, 0.8f);
        barrel.AddComponent<BoxCollider>();
        barrel.AddComponent(new ShapeRenderer { Shape = ShapeKind.Cylinder, Color = Palette.BarrelRed, Surface = Surface.Metal });
        return barrel;
    }

    /// <summary>A scene-root trigger box of <paramref name="size"/> tagged <paramref name="tag"/>, for the player to walk into.</summary>
    public GameObject Trigger(string name, string tag, Vector3 position, Vector3 size)
    {
        var trigger = Scene.Create(name);
        trigger.Tag = tag;
        trigger.Transform.Position = position;
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return trigger;
    }

    /// <summary>An invisible scene-root point: a spawn point, a cover point, a destination.</summary>
    public GameObject Marker(string name, Vector3 position, string tag = "Untagged")
    {
        var marker = Scene.Create(name);
        marker.Tag = tag;
        marker.Transform.Position = position;
        return marker;
    }
}
