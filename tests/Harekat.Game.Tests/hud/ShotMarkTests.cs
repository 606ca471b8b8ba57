/*
 * Fires the player's gun in a small headless world with one soldier and one wall, then looks in
 * the live objects for the mark. The wall shot must leave one that later goes; the soldier shot
 * must leave none.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Hud;
using Harekat.Game.Tests.Controls;
using Harekat.Game.Tests.Player;

namespace Harekat.Game.Tests.Hud;

/// <summary>A shot leaves its mark on the level, not on the people in it.</summary>
public sealed class ShotMarkTests : IDisposable
{
    /// <summary>
    /// Static because a lambda in a field initializer cannot reach instance members; building the
    /// world sets it.
    /// </summary>
    private static SoldierDummy soldier = null!;
    private readonly HudWorld w = new(build: scene =>
    {
        soldier = SoldierDummy.Build(scene, new Vector3(0, -9, 12));
        var wall = scene.Create("Duvar");
        wall.Transform.Position = new Vector3(8, -8.5f, 0);
        wall.AddComponent(new BoxCollider { Size = new Vector3(1, 4, 6), IsStatic = true });
    });

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Destroyed and inactive marks are both left out, so either way of removing one counts as
    /// gone.
    /// </summary>
    private List<GameObject> Marks => w.Host.Runtime.Objects.Where(o => o.Name == "KursunIzi" && !o.IsDestroyed && o.ActiveInHierarchy).ToList();

    [Fact]
    public void A_shot_into_a_wall_leaves_sparks_and_a_mark_on_its_face_that_goes_after_a_while()
    {
        JoystickRight.rotX = 90;
        w.Host.Step();
        w.Player.ShootBullets();
        w.Host.Step();
        var mark = Assert.Single(Marks);
        // The wall is centred at X 8 and 1 thick, so its near face is at 8 - 0.5 = 7.5.
        Assert.Equal(7.5f, mark.Transform.Position.X, 1); // on the wall's near face
        Assert.True(Vector3.Dot(mark.Transform.Forward, -Vector3.UnitX) > 0.99f); // facing back out of it
        Assert.NotNull(mark.GetComponent<ParticleSystem>());
        w.Host.StepSeconds(ShotMarks.MarkLifetime + 0.1f);
        Assert.Empty(Marks);
    }

    [Fact]
    public void A_shot_into_a_soldier_leaves_no_mark()
    {
        w.Host.Step();
        w.Player.ShootBullets();
        w.Host.Step();
        // Proves the bullet hit; a plain miss would leave no mark either.
        Assert.True(soldier.Dusman.vuruldu);
        Assert.Empty(Marks);
    }
}
