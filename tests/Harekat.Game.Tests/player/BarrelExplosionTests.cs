/*
 * Hits a barrel with a prepared ray hit and follows the explosion on one timeline, from the shot
 * to the removal of the soldier it fells. The scene callback places the barrel, a wall and two
 * soldiers; after that, stepping the host moves everything on. Each assertion reads what the
 * earlier waits left behind, so neither the waits nor the checks between them can be reordered.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Hud;

namespace Harekat.Game.Tests.Player;

public sealed class BarrelExplosionTests
{
    [Fact]
    public void A_shot_barrel_explodes_two_seconds_later_through_walls_and_fells_what_has_a_body_within_ten_units()
    {
        GameObject barrel = null!;
        SoldierDummy near = null!, far = null!;
        using var w = new PlayerWorld(scene =>
        {
            barrel = scene.Create("Barrel");
            barrel.Tag = "Barrel";
            barrel.Transform.Position = new Vector3(0, -9, 8);
            barrel.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.2f });
            var wall = scene.Create("Wall"); // between the barrel and the player
            wall.Transform.Position = new Vector3(0, -9, 4);
            wall.AddComponent(new BoxCollider { Size = new Vector3(6, 4, 0.5f), IsStatic = true });
            // The distance from the barrel is sqrt(5² + 4²), about 6.4 units, while the other
            // soldier stands 11 away, so the two lie on either side of the ten-unit reach.
            near = SoldierDummy.Build(scene, new Vector3(5, -9, 12));
            far = SoldierDummy.Build(scene, new Vector3(0, -9, 19));
        });
        w.Host.Step();

        w.Player.ApplyHit(SoldierDummy.HitOn(barrel.GetComponent<Collider>()!));
        w.Host.Step();
        Assert.True(w.Player.barrelvurldu);
        Assert.True(barrel.IsDestroyed);
        Assert.True(w.Player.patlamases!.IsPlaying);
        Assert.Equal("caption.explosion", HudSignals.Current.SoundAt(HudSignals.Current.Sounds - 1)?.Key);
        Assert.Equal(1, w.LiveCount("PatlamaEfekti"));

        // Together with the next wait this brackets the two seconds: nothing has reached the
        // player after 1.9, and everything has happened by 2.1.
        w.Host.StepSeconds(1.9f);
        Assert.False(w.Hud.DeathScreen.GameObject.ActiveSelf);

        w.Host.StepSeconds(0.2f);
        Assert.Equal(0, w.LiveCount("PatlamaEfekti"));
        Assert.Equal(1, w.LiveCount("YanginEfekti"));
        Assert.True(w.Player.yangınses!.IsPlaying);
        Assert.True(w.Player.olmesesi!.IsPlaying); // the soldier it felled
        Assert.True(w.Hud.DeathScreen.GameObject.ActiveSelf);
        Assert.True(near.Animator.GetBool("kafadanvuruldu"));
        Assert.Equal(5, near.Dusman.saglık);
        Assert.False(far.Animator.GetBool("kafadanvuruldu"));
        Assert.Equal(0, w.LiveCount("PistolPickup"));

        w.Host.StepSeconds(5.5f * 2); // time runs at half speed after the player's death
        Assert.True(near.Root.IsDestroyed);
        Assert.False(far.Root.IsDestroyed);
        Assert.DoesNotContain(near.Head.GameObject, near.Head.GameObject.Scene.Roots); // the head went with its root
    }
}
