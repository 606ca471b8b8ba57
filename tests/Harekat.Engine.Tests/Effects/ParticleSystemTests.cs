/*
 * Steps a TestWorld to check when a ParticleSystem counts as playing and which clock times it
 * keeps in PlayedAt and StoppedAt. Effect builds a system with its duration, loop and awake
 * settings; a test then plays, stops or disables it between steps and reads the state back. The
 * frame counts rest on 60 steps to the second.
 */
namespace Harekat.Engine.Tests.Effects;

public class ParticleSystemTests
{
    private static ParticleSystem Effect(TestWorld world, float duration, bool loop = false, bool playOnAwake = false)
    {
        var system = world.Scene.Create("Effect").AddComponent<ParticleSystem>();
        system.PlayOnAwake = playOnAwake;
        system.Duration = duration;
        system.Loop = loop;
        return system;
    }

    [Theory]
    [InlineData(0.08f)]
    [InlineData(1f)]
    public void A_burst_plays_for_its_duration_then_ends(float duration)
    {
        using var world = new TestWorld();
        var burst = Effect(world, duration);
        world.Step();
        burst.Play();
        Assert.True(burst.IsPlaying);
        // For 0.08 s the product 4.8 is floored to 4, so the burst still plays after three steps
        // (0.05 s) and has ended after two more (0.083 s).
        world.Step((int)MathF.Floor(duration * 60) - 1);
        Assert.True(burst.IsPlaying);
        world.Step(2);
        Assert.False(burst.IsPlaying);
    }

    [Fact]
    public void A_lasting_fire_keeps_burning_until_stopped()
    {
        using var world = new TestWorld();
        var fire = Effect(world, 1f, loop: true, playOnAwake: true);
        world.Step(60 * 5);
        Assert.True(fire.IsPlaying);
        fire.Stop();
        Assert.False(fire.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_the_effect_with_its_first_frame()
    {
        using var world = new TestWorld();
        var blood = Effect(world, 0.5f, playOnAwake: true);
        // Adding the component starts nothing by itself, which leaves Effect time to set the
        // properties after AddComponent.
        Assert.False(blood.IsPlaying);
        world.Step();
        Assert.True(blood.IsPlaying);
    }

    [Fact]
    public void A_play_is_stamped_when_it_starts_and_when_it_ends_however_it_ends()
    {
        using var world = new TestWorld();
        var flash = Effect(world, 0.08f);
        world.Step(10);
        Assert.Equal(double.NegativeInfinity, flash.PlayedAt);

        double started = world.Runtime.Clock.Time;
        flash.Play();
        Assert.Equal(started, flash.PlayedAt);
        // Seven steps are about 0.117 s, so the burst ended by itself on the way and its stamp
        // lies between the planned end and now.
        world.Step(7);
        Assert.False(flash.IsPlaying);
        Assert.InRange(flash.StoppedAt, started + 0.08, world.Runtime.Clock.Time);

        // A second play restarts the count; a stop, or switching the effect off, stamps its end at once.
        world.Step(5);
        flash.Play();
        Assert.Equal(world.Runtime.Clock.Time, flash.PlayedAt);
        flash.Stop();
        Assert.Equal(world.Runtime.Clock.Time, flash.StoppedAt);
        // These frames move the clock on; without them a stamp renewed by the second Stop could
        // not be told from the first.
        world.Step(5);
        flash.Stop();
        Assert.NotEqual(world.Runtime.Clock.Time, flash.StoppedAt); // stopping a stopped effect changes nothing

        var fire = Effect(world, 1f, loop: true, playOnAwake: true);
        world.Step(3);
        fire.Enabled = false;
        Assert.Equal(world.Runtime.Clock.Time, fire.StoppedAt);
    }
}
