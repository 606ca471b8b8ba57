using System.Numerics;
using Harekat.Engine;

namespace Harekat.Engine.Tests.Effects;

public class ParticleSystemTests
{
    private static ParticleSystem Effect(TestWorld world, ParticleEffect effect, bool playOnAwake = false)
    {
        var o = world.Scene.Create(effect.Name);
        var system = o.AddComponent<ParticleSystem>();
        system.PlayOnAwake = playOnAwake;
        system.Effect = effect;
        return system;
    }

    public static TheoryData<string> Bursts => new() { "MuzzleFlash", "Blood", "Sparks", "Explosion" };

    private static ParticleEffect Preset(string name) => name switch
    {
        "MuzzleFlash" => ParticlePresets.MuzzleFlash,
        "Blood" => ParticlePresets.Blood,
        "Sparks" => ParticlePresets.Sparks,
        "Explosion" => ParticlePresets.Explosion,
        _ => ParticlePresets.Fire,
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_burst_plays_its_count_then_ends_and_its_particles_die_out(string name)
    {
        using var world = new TestWorld();
        var effect = Preset(name);
        var system = Effect(world, effect);
        system.Play();
        Assert.True(system.IsPlaying);
        int burst = 0;
        foreach (var e in effect.Emitters) burst += e.Count;
        Assert.Equal(burst, system.ParticleCount);
        world.Step((int)MathF.Ceiling(effect.Duration * 60) + 1);
        Assert.False(system.IsPlaying);
        float longest = effect.Emitters.Max(e => e.Lifetime);
        world.Step((int)MathF.Ceiling(longest * 60) + 2);
        Assert.False(system.IsAlive);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_play_is_stamped_when_it_starts_and_when_it_ends_however_it_ends()
    {
        using var world = new TestWorld();
        var flash = Effect(world, ParticlePresets.MuzzleFlash);
        world.Step(10);
        Assert.Equal(double.NegativeInfinity, flash.PlayedAt);

        double started = world.Runtime.Clock.Time;
        flash.Play();
        Assert.Equal(started, flash.PlayedAt);
        world.Step((int)MathF.Ceiling(ParticlePresets.MuzzleFlash.Duration * 60) + 1);
        Assert.False(flash.IsPlaying);
        Assert.InRange(flash.StoppedAt, started + ParticlePresets.MuzzleFlash.Duration, world.Runtime.Clock.Time);

        // A second play restarts the count; a stop, or switching the effect off, stamps its end at once.
        world.Step(5);
        flash.Play();
        Assert.Equal(world.Runtime.Clock.Time, flash.PlayedAt);
        flash.Stop();
        Assert.Equal(world.Runtime.Clock.Time, flash.StoppedAt);
        world.Step(5);
        flash.Stop();
        Assert.NotEqual(world.Runtime.Clock.Time, flash.StoppedAt); // stopping a stopped effect changes nothing

        var fire = Effect(world, ParticlePresets.Fire, playOnAwake: true);
        world.Step(3);
        fire.Enabled = false;
        Assert.Equal(world.Runtime.Clock.Time, fire.StoppedAt);
    }

    [Fact]
    public void A_lasting_fire_keeps_burning_until_stopped()
    {
        using var world = new TestWorld();
        var fire = Effect(world, ParticlePresets.Fire, playOnAwake: true);
        world.Step(60 * 5);
        Assert.True(fire.IsPlaying);
        Assert.InRange(fire.GetParticles(0).Length, 20, ParticlePresets.Fire.Emitters[0].Capacity);
        fire.Stop();
        Assert.False(fire.IsPlaying);
        Assert.True(fire.IsAlive);
        world.Step(60 * 3);
        Assert.False(fire.IsAlive);
    }

    [Fact]
    public void Particles_leave_from_the_effect_along_its_direction_and_fade()
    {
        using var world = new TestWorld();
        var flash = Effect(world, ParticlePresets.MuzzleFlash);
        flash.Transform.Position = new Vector3(5, 1, 0);
        flash.Play();
        world.Step(2);
        var particles = flash.GetParticles(0);
        Assert.NotEqual(0, particles.Length);
        foreach (var p in particles)
        {
            Assert.True(p.Position.Z > 0 && Vector3.Distance(p.Position, new Vector3(5, 1, 0)) < 0.5f);
            Assert.True(p.Color.A < 1f);
        }
    }

    [Fact]
    public void Play_on_awake_starts_the_effect_with_its_first_frame()
    {
        using var world = new TestWorld();
        var blood = Effect(world, ParticlePresets.Blood, playOnAwake: true);
        world.Step();
        Assert.True(blood.IsAlive);
        Assert.NotEqual(0, blood.ParticleCount);
    }
}
