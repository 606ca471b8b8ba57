using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Templates;
using Harekat.Game.Templates.Figures;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests;

/// <summary>A figure that only stands there until it is killed.</summary>
file sealed class Standing : Component { }

/// <summary>A killed figure falls and comes to rest on the floor under it, wherever its feet were.</summary>
public sealed class BodyFallTests
{
    public static TheoryData<string, float, float> Floors() => new()
    {
        // Feet on the floor: the fall lays it on that floor.
        { "on the floor", 0f, 0f },
        // Killed on a step's edge, its feet half a metre over the floor: it drops on down to it.
        { "feet over the floor", 0.5f, 0f },
        // Its feet sunk into a raised floor (off the walkable ground): it comes to lie on top, not in it.
        { "feet in a raised floor", -0.2f, 0f },
    };

    [Theory]
    [MemberData(nameof(Floors))]
    public void The_fall_ends_with_the_lowest_point_of_the_body_on_the_floor_and_it_stays_there(string where, float feet, float floorTop)
    {
        using var world = new ControlsWorld(scene =>
        {
            var floor = scene.Create("Floor");
            floor.Transform.Position = new Vector3(0, floorTop - 0.5f, 0);
            floor.Transform.LocalScale = new Vector3(20, 1, 20);
            floor.AddComponent<BoxCollider>().IsStatic = true;
            SoldierKit.Build(scene, "Figure", new Vector3(0, feet, 0), 0, _ => new Standing(), new SoldierLook { Agent = false });
        });
        var figure = world.Host.Find("Figure")!;
        world.Host.Step(10);
        figure.GetComponent<Animator>()!.SetBool("öldü", true);
        var fall = figure.GetComponent<BodyFall>()!;
        world.Host.Step(120);
        Assert.True(fall.Resting, $"{where}: still falling");
        float lowest = FigureBodyTests.Skinned(figure.GetComponent<SkinnedBody>()!).Min(p => p.Y);
        Assert.InRange(lowest, floorTop - 0.03f, floorTop + 0.03f);
        // Lying flat: the head is no higher than a body's thickness off the floor.
        Assert.InRange(figure.Transform.Find("Head")!.Position.Y, floorTop, floorTop + 0.35f);
        world.Host.Step(60);
        Assert.Equal(lowest, FigureBodyTests.Skinned(figure.GetComponent<SkinnedBody>()!).Min(p => p.Y), 3);
    }
}
