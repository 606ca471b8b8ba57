/*
 * Tests a soldier's gun without a soldier around it: the constructor sets up a shooter, a flash, a
 * sound and the gun in a world with a player. The test framework makes a new instance for each
 * test, so no shot or reload carries over. The tests call Fire or Reload and check the effects at
 * once, without stepping a frame.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests.Enemies;

/// <summary>A soldier's gun on its own: the flash and sound of a shot, a shot that meets nothing, and the reload's silence.</summary>
public sealed class SoldierGunTests : IDisposable
{
    private readonly HudWorld w = new();
    private readonly GameObject shooter;
    private readonly ParticleSystem flash;
    private readonly AudioSource sound;
    private readonly SoldierGun gun;

    public SoldierGunTests()
    {
        shooter = w.Host.Runtime.Scenes.ActiveScene.Create("Shooter");
        // The shooter stands 15 units from the player along z and a little higher, with a clear
        // line to him.
        shooter.Transform.Position = w.Player.Transform.Position + new Vector3(0, 0.6f, 15);
        // The flash must not start by itself, or a playing flash would prove nothing about the
        // shot.
        flash = (ParticleSystem)shooter.AddComponent(new ParticleSystem { PlayOnAwake = false, Duration = 0.05f });
        sound = (AudioSource)shooter.AddComponent(new AudioSource { Clip = new AudioClip("shot", 1f) });
        gun = new SoldierGun(w.Player, static () => { });
    }

    public void Dispose() => w.Dispose();

    [Fact]
    public void A_shot_flashes_and_sounds_and_reports_what_it_met()
    {
        Assert.True(gun.Fire(flash, sound, shooter, w.Player.Transform.Position, out var hit));
        Assert.True(hit.Collider.CompareTag("Player"));
        Assert.True(flash.IsPlaying);
        Assert.True(sound.IsPlaying);
    }

    [Fact]
    public void A_shot_into_the_open_sky_meets_nothing_and_says_so()
    {
        // Aiming 50 units straight up leads away from both the player and the ground, so Fire
        // returns false.
        Assert.False(gun.Fire(flash, sound, shooter, shooter.Transform.Position + new Vector3(0, 50, 0), out _));
        Assert.DoesNotContain(w.Host.Log.Lines, l => l.Text.StartsWith("Vuruldu: ", StringComparison.Ordinal));
        Assert.True(sound.IsPlaying); // it was still fired
    }

    [Fact]
    public void A_reload_silences_the_shot_and_puts_out_the_flash()
    {
        // A shot comes first so that there is a flash and a sound for the reload to stop.
        gun.Fire(flash, sound, shooter, w.Player.Transform.Position, out _);
        gun.Reload(flash, sound);
        Assert.False(flash.IsPlaying);
        Assert.False(sound.IsPlaying);
        Assert.True(gun.Refilling);
        gun.Reload(null, null); // a soldier with neither reloads too
    }
}
