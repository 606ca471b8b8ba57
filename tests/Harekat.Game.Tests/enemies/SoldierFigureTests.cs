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
    private static readonly int BodySlots = Enum.GetValues<BodyPaint>().Length;
    private readonly ControlsWorld world;

    public SoldierFigureTests()
    {
        world = new ControlsWorld(scene =>
        {
            // Each figure is named after its kind, which Shapes relies on to find it. A yaw of 0
            // makes it face +z, and the 3-unit spacing keeps the bodies apart.
            for (int i = 0; i < Kinds.Length; i++)
                SoldierKit.Build(scene, Kinds[i].ToString(), new Vector3(i * 3, 0, 0), 0, _ => new Standing(),
                    new SoldierLook { Kind = Kinds[i], Arms = Kinds[i] is SoldierKind.Soldier or SoldierKind.Swat ? SoldierArms.Rifle : SoldierArms.Pistol });
        });
        world.Host.Step(5);
    }

    public void Dispose() => world.Dispose();

    private SkinnedBody Body(SoldierKind kind) => world.Host.Find(kind.ToString())!.GetComponent<SkinnedBody>()!;

    private static DressedBody Dressed(SoldierKind kind, SkinnedBody body) => FigureBody.For(kind, body.GetComponent<ShapePoseRig>()!);

    /// <summary>The middle of each piece of that name, where the body now carries it.</summary>
    private static List<Vector3> Pieces(DressedBody dressed, Vector3[] skin, string name) =>
        dressed.Pieces[0].Where(p => p.Name == name).Select(p => skin.Skip(p.First).Take(p.Count).Aggregate(Vector3.Zero, (a, b) => a + b) / p.Count).ToList();

    [Theory]
    [InlineData(SoldierKind.Soldier)]
    [InlineData(SoldierKind.Sentry)]
    [InlineData(SoldierKind.Agent)]
    [InlineData(SoldierKind.Boss)]
    [InlineData(SoldierKind.Swat)]
    [InlineData(SoldierKind.Zombie)]
    public void The_eyes_look_the_way_the_figure_faces_and_it_stands_on_the_floor(SoldierKind kind)
    {
        var body = Body(kind);
        var dressed = Dressed(kind, body);
        var skin = FigureBodyTests.Skinned(body);
        var head = body.Transform.Find("Head")!.Position;
        var eyes = Pieces(dressed, skin, "Goz");
        Assert.Equal(2, eyes.Count);
        // Facing +z: both eyes on the front of the head, one each side of its middle.
        Assert.All(eyes, e => Assert.True(e.Z > head.Z + 0.1f, $"{kind}'s eye at {e}, head at {head}"));
        Assert.True(eyes[0].X < head.X != eyes[1].X < head.X);
        // Nothing sinks into the floor and nothing floats: the lowest point rests on it.
        Assert.InRange(skin.Min(p => p.Y), -0.02f, 0.03f);
        // The headgear or hair tops the head: the highest point is not bare skin.
        int top = Array.IndexOf(skin, skin.MaxBy(p => p.Y));
        Assert.True(body.Mesh!.Levels[0].Paint[top] >= BodySlots, $"{kind}'s bare head tops its headgear");
    }

    [Fact]
    public void Each_kind_is_told_apart_by_the_colour_of_its_chest_and_of_what_tops_its_head()
    {
        var looks = Kinds.Select(kind =>
        {
            var body = Body(kind);
            var skin = FigureBodyTests.Skinned(body);
            var paint = body.Mesh!.Levels[0].Paint;
            // What covers the chest: the corner furthest forward at chest height, near the middle.
            var chest = Enumerable.Range(0, skin.Length).Where(i => MathF.Abs(skin[i].Y - 1.3f) < 0.06f && MathF.Abs(skin[i].X - body.Transform.Position.X) < 0.05f)
                .MaxBy(i => skin[i].Z);
            int top = Array.IndexOf(skin, skin.MaxBy(p => p.Y));
            return (kind, chest: body.Paint(paint[chest]), top: body.Paint(paint[top]));
        }).ToList();
        foreach (var a in looks)
            foreach (var b in looks.Where(b => b.kind > a.kind))
                Assert.False(a.chest == b.chest && a.top == b.top, $"{a.kind} and {b.kind} look alike");
    }

    [Fact]
    public void A_look_keeps_the_colours_it_is_given_and_takes_its_kinds_otherwise()
    {
        var swat = new SoldierLook { Kind = SoldierKind.Swat };
        // The copy overrides only the uniform. Its trousers still come from the Swat kind, which
        // shows that one given colour does not disturb the others.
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
    public void The_coarser_levels_keep_the_helmet_vest_pack_and_boots_and_leave_out_the_face_and_pouches()
    {
        using var w = new ControlsWorld(scene => SoldierKit.Build(scene, "Asker", Vector3.Zero, 0, _ => new Standing(), new SoldierLook { Arms = SoldierArms.Rifle }));
        var body = w.Host.Find("Asker")!.GetComponent<SkinnedBody>()!;
        var dressed = FigureBody.For(SoldierKind.Soldier, body.GetComponent<ShapePoseRig>()!);
        string[] Worn(int detail) => dressed.Pieces[detail].Select(p => p.Name).Distinct().ToArray();
        foreach (var (detail, seesDetail) in new[] { (0, true), (1, false), (2, false) })
        {
            var worn = Worn(detail);
            Assert.Contains("Kask", worn);
            Assert.Contains("Yelek", worn);
            Assert.Contains("Canta", worn);
            Assert.Contains("Bot", worn);
            Assert.Equal(seesDetail, worn.Contains("Goz"));
            Assert.Equal(seesDetail, worn.Contains("CepOrta"));
        }
        // The finest level dresses the whole outfit, each paired piece on both sides.
        Assert.Equal(2, dressed.Pieces[0].Count(p => p.Name == "Bot"));
    }

    [Fact]
    public void Far_from_the_camera_the_weapon_keeps_its_outline_and_hides_only_its_small_pieces()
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
            // The stock and the body always show; the sights only near.
            Assert.Contains("Dipcik", drawn);
            Assert.True(soldier.GetComponent<SkinnedBody>()!.IsActiveAndEnabled);
            Assert.Equal(seesDetail, drawn.Contains("Arpacik"));
            Assert.Equal(seesDetail ? all.Length : all.Length - soldier.GetComponent<FigureDetail>()!.Pieces.Count, drawn.Length);
        }
    }
}
