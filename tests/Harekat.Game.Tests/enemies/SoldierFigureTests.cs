using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Scenery;
using Harekat.Game.Templates.Figures;
using Harekat.Game.Templates;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests;

/// <summary>What a built figure carries: nothing but its looks.</summary>
file sealed class Standing : Component { }

/// <summary>Every kind of figure is dressed on its own body: face ahead, feet on the floor, and a look of its own.</summary>
public sealed class SoldierFigureTests : IDisposable
{
    private static readonly SoldierKind[] Kinds = Enum.GetValues<SoldierKind>();
    private readonly ControlsWorld world;

    public SoldierFigureTests()
    {
        world = new ControlsWorld(scene =>
        {
            for (int i = 0; i < Kinds.Length; i++)
                SoldierKit.Build(scene, Kinds[i].ToString(), new Vector3(i * 3, 0, 0), 0, _ => new Standing(),
                    new SoldierLook { Kind = Kinds[i], Arms = Kinds[i] is SoldierKind.Soldier or SoldierKind.Swat ? SoldierArms.Rifle : SoldierArms.Pistol });
        });
        world.Host.Step(5);
    }

    public void Dispose() => world.Dispose();

    private List<ShapeRenderer> Shapes(SoldierKind kind)
    {
        var shapes = new List<ShapeRenderer>();
        world.Host.Find(kind.ToString())!.GetComponentsInChildren(shapes);
        return shapes;
    }

    /// <summary>The skinned body's corners where its bones now carry them.</summary>
    private IReadOnlyList<Vector3> Skin(SoldierKind kind) => FigureBodyTests.Skinned(world.Host.Find(kind.ToString())!.GetComponent<SkinnedBody>()!);

    private static float Bottom(ShapeRenderer s) => s.Transform.Position.Y - s.Transform.LossyScale.Y * (s.Shape is ShapeKind.Box or ShapeKind.Sphere ? 0.5f : 1f);

    private static float Top(ShapeRenderer s) => s.Transform.Position.Y + s.Transform.LossyScale.Y * (s.Shape is ShapeKind.Box or ShapeKind.Sphere ? 0.5f : 1f);

    [Theory]
    [InlineData(SoldierKind.Soldier)]
    [InlineData(SoldierKind.Sentry)]
    [InlineData(SoldierKind.Agent)]
    [InlineData(SoldierKind.Boss)]
    [InlineData(SoldierKind.Swat)]
    [InlineData(SoldierKind.Zombie)]
    public void The_eyes_look_the_way_the_figure_faces_and_it_stands_on_the_floor(SoldierKind kind)
    {
        var shapes = Shapes(kind);
        var skin = Skin(kind);
        var head = world.Host.Find(kind.ToString())!.Transform.Find("Head")!.Position;
        var eyes = shapes.Where(s => s.GameObject.Name == "Goz").ToList();
        Assert.Equal(2, eyes.Count);
        // Facing +z: both eyes on the front of the head, one each side of its middle.
        Assert.All(eyes, e => Assert.True(e.Transform.Position.Z > head.Z + 0.1f, $"{kind}'s eye at {e.Transform.Position}, head at {head}"));
        Assert.True(eyes[0].Transform.Position.X < head.X != eyes[1].Transform.Position.X < head.X);
        // Nothing sinks into the floor and nothing floats: the lowest piece rests on it.
        Assert.InRange(MathF.Min(shapes.Min(Bottom), skin.Min(p => p.Y)), -0.02f, 0.03f);
        // The headgear or hair tops the head.
        Assert.True(shapes.Max(Top) > skin.Max(p => p.Y), $"{kind}'s bare head tops its headgear");
    }

    [Fact]
    public void Each_kind_is_told_apart_by_the_colour_of_its_body_and_of_what_tops_its_head()
    {
        var looks = Kinds.Select(kind =>
        {
            var shapes = Shapes(kind);
            // What covers the chest: a vest or coat over the shirt, else the shirt itself.
            var cover = shapes.Where(s => s.Transform.Parent!.GameObject.Name == "Torso")
                .MaxBy(s => s.Transform.LossyScale.X * s.Transform.LossyScale.Y * s.Transform.LossyScale.Z)!;
            var shirt = world.Host.Find(kind.ToString())!.GetComponent<SkinnedBody>()!.Paint((int)BodyPaint.Uniform);
            var chest = cover.Transform.LossyScale.X * cover.Transform.LossyScale.Y > 0.1f ? cover.Color : shirt;
            return (kind, torso: chest, top: shapes.MaxBy(Top)!.Color);
        }).ToList();
        foreach (var a in looks)
            foreach (var b in looks.Where(b => b.kind > a.kind))
                Assert.False(a.torso == b.torso && a.top == b.top, $"{a.kind} and {b.kind} look alike");
    }

    [Fact]
    public void A_look_keeps_the_colours_it_is_given_and_takes_its_kinds_otherwise()
    {
        var swat = new SoldierLook { Kind = SoldierKind.Swat };
        var painted = swat with { Uniform = Palette.FlagRed };
        Assert.Equal(Palette.Navy, swat.Uniform);
        Assert.Equal(Palette.FlagRed, painted.Uniform);
        Assert.Equal(swat.Trousers, painted.Trousers);
        Assert.Equal(Palette.Olive, SoldierLook.Default.Uniform);
    }
}

/// <summary>A figure far from the camera keeps its outline and sheds the pieces too small to see.</summary>
public sealed class FigureDetailTests
{
    [Fact]
    public void Far_from_the_camera_a_figure_keeps_its_outline_and_hides_only_its_small_pieces()
    {
        GameObject eye = null!;
        using var w = new ControlsWorld(scene =>
        {
            SoldierKit.Build(scene, "Asker", Vector3.Zero, 0, _ => new Standing(), new SoldierLook { Arms = SoldierArms.Rifle });
            eye = scene.Create("Eye");
            eye.AddComponent<Camera>();
        });
        var soldier = w.Host.Find("Asker")!;
        var shapes = new List<ShapeRenderer>();
        soldier.GetComponentsInChildren(shapes, includeInactive: true);
        string[] Drawn() => shapes.Where(s => s.IsActiveAndEnabled).Select(s => s.GameObject.Name).ToArray();
        var all = Drawn();

        foreach (var (distance, seesDetail) in new[] { (5f, true), (40f, false), (23.5f, false), (20f, true) })
        {
            eye.Transform.Position = new Vector3(0, 1.6f, distance);
            w.Host.Step();
            var drawn = Drawn();
            // The body, helmet, vest, pack, boots and rifle always show; eyes and pouches only near.
            Assert.True(soldier.GetComponent<SkinnedBody>()!.IsActiveAndEnabled);
            Assert.Contains("Kask", drawn);
            Assert.Contains("Canta", drawn);
            Assert.Contains("Dipcik", drawn);
            Assert.Equal(seesDetail, drawn.Contains("Goz"));
            Assert.Equal(seesDetail, drawn.Contains("CepOrta"));
            Assert.Equal(seesDetail ? all.Length : all.Length - soldier.GetComponent<FigureDetail>()!.Pieces.Count, drawn.Length);
        }
    }
}
