using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Enemies;
using Harekat.Game.Hud;
using Harekat.Game.Tests.Controls;
using Harekat.Game.Tests.Player;

namespace Harekat.Game.Tests.Hud;

/// <summary>What the screen tells the player about shots given and taken.</summary>
public sealed class FeedbackTests : IDisposable
{
    private static SoldierDummy soldier = null!;
    private readonly HudWorld w = new(build: scene => soldier = SoldierDummy.Build(scene, new Vector3(0, -9, 12)));

    public void Dispose() => w.Dispose();

    private HitMarker Marker => w.Hud.Crosshair.GameObject.GetComponent<HitMarker>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_shows_the_marker_a_head_shot_in_red_with_its_word_and_it_goes_after_a_moment(bool head)
    {
        w.Player.ApplyHit(SoldierDummy.HitOn(head ? soldier.Head : soldier.Body));
        w.Host.Step();
        Assert.True(Marker.Showing);
        Assert.True(Marker.cross!.Color.A > 0);
        Assert.Equal(head, Marker.headWord!.GameObject.ActiveSelf);
        Assert.Equal(head ? HitMarker.HeadColor with { A = 1 } : HitMarker.BodyColor, Marker.cross.Color with { A = 1 });
        w.Host.StepSeconds(HitMarker.ShowTime + 0.05f);
        Assert.False(Marker.Showing);
        Assert.Equal(0, Marker.cross.Color.A);
        Assert.False(Marker.headWord.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_shot_into_the_sand_shows_no_hit_marker()
    {
        JoystickRight.rotY = 40; // down into the ground, short of the soldier
        w.Host.Step();
        w.Player.ShootBullets();
        w.Host.Step();
        Assert.False(Marker.Showing);
    }

    [Theory]
    [InlineData(10, 0, 1, 0)]   // on the right
    [InlineData(-10, 0, -1, 0)] // on the left
    [InlineData(0, -10, 0, -1)] // behind
    [InlineData(0, 10, 0, 1)]   // ahead
    public void A_soldier_s_hit_marks_the_direction_it_came_from_and_the_mark_follows_the_view(float x, float z, float dx, float dy)
    {
        var player = w.Player.Transform.Position;
        var shooter = w.Host.Runtime.Scenes.ActiveScene.Create("Shooter");
        shooter.Transform.Position = player + new Vector3(x, 0.6f, z);
        var gun = new SoldierGun(w.Player, static () => { });
        Assert.True(gun.Fire(null, null, shooter, player, out var hit));
        Assert.True(hit.Collider.CompareTag("Player"));
        w.Host.Step();
        var indicator = w.Hud.Canva.GameObject.GetComponent<DamageIndicator>()!;
        Assert.True(indicator.Showing);
        var mark = indicator.mark!;
        var at = Pointing(mark);
        Assert.True(Vector2.Distance(new Vector2(dx, dy), at) < 0.1f, $"mark at {at}");
        Assert.True(mark.Color.A > 0);

        JoystickRight.rotX += 180; // turning round swaps the sides
        w.Host.Step();
        at = Pointing(mark);
        Assert.True(Vector2.Distance(new Vector2(-dx, -dy), at) < 0.1f, $"after turning, mark at {at}");
        w.Host.StepSeconds(DamageIndicator.ShowTime + 0.1f);
        Assert.False(indicator.Showing);
    }

    /// <summary>The screen direction the arc is centred on (up is ahead).</summary>
    private static Vector2 Pointing(Image arc) =>
        new(MathF.Sin(arc.ArcAngle * MathF.PI / 180), MathF.Cos(arc.ArcAngle * MathF.PI / 180));

    private Text Message => w.Hud.Canva.Transform.Find("Mesaj")!.GameObject.GetComponent<Text>()!;

    [Fact]
    public void A_refused_reload_says_why_and_a_pistol_pickup_says_what_it_gave()
    {
        w.Host.Step();
        Assert.False(Message.GameObject.ActiveSelf);
        w.Player.Reload();
        w.Host.Step();
        Assert.True(Message.GameObject.ActiveSelf);
        Assert.Equal(Harekat.Game.Localization.Texts.Format("msg.reloadRefused", 14), Message.Content);
        w.Host.StepSeconds(MessageLine.ShowTime + 0.1f);
        Assert.False(Message.GameObject.ActiveSelf);

        w.Player.gecerlimermi = 5;
        var pistol = w.Host.Runtime.Scenes.ActiveScene.Create("Pistol");
        pistol.Tag = "Pistol";
        w.Player.OnTriggerEnter((Collider)pistol.AddComponent(new SphereCollider { IsTrigger = true }));
        w.Host.Step();
        Assert.Equal(Harekat.Game.Localization.Texts.Format("msg.pistolPickup.1", w.Player.gecerlimermi - 5), Message.Content);
        Assert.StartsWith("Tabanca alındı: +1 şarjör, +", Message.Content);
    }

    [Fact]
    public void After_a_shot_the_flash_stays_lit_for_several_frames_and_the_readiness_ring_fills_until_the_next_shot_may_go()
    {
        var flash = w.Host.Runtime.Objects.First(o => o.Name == "Alev");
        var readiness = w.Hud.Crosshair.GameObject.GetComponent<ReadinessRing>()!;
        w.Host.StepSeconds(1.1f);
        Assert.False(readiness.ring!.ActiveSelf);

        JoystickRight.shot = true;
        w.Host.Step();
        JoystickRight.shot = false;
        Assert.Equal(0, HudSignals.Current.Readiness);
        int lit = 0;
        for (int i = 0; i < 10; i++)
        {
            if (flash.ActiveSelf) lit++;
            w.Host.Step();
        }
        Assert.InRange(lit, 5, 7);

        // Round the crosshair, not a bar: the ring sits on it and fills clockwise from the top.
        Assert.True(readiness.ring.ActiveSelf);
        Assert.Same(w.Hud.Crosshair.Transform, readiness.ring.Transform.Parent);
        Assert.Equal(ImageShape.Arc, readiness.arc!.Shape);
        float early = readiness.arc.ArcSpan;
        w.Host.StepSeconds(0.4f);
        Assert.InRange(readiness.arc.ArcSpan, early + 1, 359);
        Assert.Equal(readiness.arc.ArcSpan / 2, readiness.arc.ArcAngle, 3);
        w.Host.StepSeconds(0.5f);
        Assert.False(readiness.ring.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 90f)]
    [InlineData(1f, 360f)]
    [InlineData(1.5f, 360f)]
    [InlineData(-1f, 0f)]
    public void The_ring_s_filled_span_follows_the_readiness(float readiness, float degrees) =>
        Assert.Equal(degrees, ReadinessRing.Span(readiness), 3);

    [Fact]
    public void A_press_too_soon_after_a_shot_is_answered_with_the_not_ready_word_beside_the_crosshair_and_an_amber_ring_until_the_weapon_is_ready()
    {
        var readiness = w.Hud.Crosshair.GameObject.GetComponent<ReadinessRing>()!;
        w.Host.StepSeconds(1.1f);
        JoystickRight.shot = true;
        w.Host.Step();
        JoystickRight.shot = false;
        w.Host.StepSeconds(0.2f);
        Assert.True(readiness.ring!.ActiveSelf);
        Assert.False(readiness.notReady!.ActiveSelf); // filling, nobody asking: no word
        Assert.Equal(ReadinessRing.Filling, readiness.arc!.Color);

        JoystickRight.shot = true; // the click between two shots
        w.Host.Step(2);
        Assert.True(readiness.notReady.ActiveSelf);
        Assert.Equal(ReadinessRing.Waiting, readiness.arc.Color);
        Assert.Equal(Harekat.Game.Localization.Texts.Get("hud.notReady"), readiness.notReady.GetComponent<Text>()!.Content);
        // Beside the crosshair on its right, level with it, clear of the aim point.
        var word = readiness.notReady.GetComponent<RectTransform>()!.ScreenRect;
        var cross = w.Hud.Crosshair.Rect!.ScreenRect;
        Assert.True(word.X > cross.X + cross.Width, $"word at {word} left edge, crosshair at {cross}");
        Assert.InRange(word.Center.Y, cross.Y, cross.Y + cross.Height);
        w.Host.StepSeconds(0.9f); // held on, the shot goes once ready and the word is gone with the wait
        JoystickRight.shot = false;
        w.Host.Step();
        Assert.False(readiness.notReady.ActiveSelf);
    }
}
