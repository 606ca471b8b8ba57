/*
 * Checks a light's brightness as a function of time, with and without a particle effect driving
 * it. Flash builds a point light of intensity 4 tied to a one-second effect that waits for Play.
 * The tests then ask BrightnessAt for chosen moments, so only the start and end of the effect
 * depend on stepping the world.
 */
namespace Harekat.Engine.Tests.Rendering;

public class LightTests
{
    private static (Light Light, ParticleSystem Effect) Flash(TestWorld world, bool loop)
    {
        var owner = world.Scene.Create("Flash");
        var effect = owner.AddComponent<ParticleSystem>();
        effect.PlayOnAwake = false;
        effect.Duration = 1f;
        effect.Loop = loop;
        var light = (Light)owner.AddComponent(new Light { Kind = LightKind.Point, Intensity = 4, Effect = effect });
        return (light, effect);
    }

    [Fact]
    public void A_light_on_an_effect_is_dark_until_it_plays_then_dies_away_over_a_burst_and_goes_out_with_it()
    {
        using var world = new TestWorld();
        var (light, effect) = Flash(world, loop: false);
        world.Step();
        double now = world.Runtime.Clock.Time;
        Assert.Equal(0, light.BrightnessAt(now));

        effect.Play();
        // Full intensity at the start, then half of it, 2, halfway through the one-second
        // duration.
        Assert.Equal(4, light.BrightnessAt(effect.PlayedAt), 3);
        Assert.Equal(2, light.BrightnessAt(effect.PlayedAt + 0.5), 3);
        world.Step(70);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, light.BrightnessAt(world.Runtime.Clock.Time));
    }

    [Fact]
    public void A_looping_fire_stays_lit_and_its_flicker_only_ever_dims_it_within_its_share()
    {
        using var world = new TestWorld();
        var (light, effect) = Flash(world, loop: true);
        light.Flicker = 0.4f;
        world.Step();
        effect.Play();
        float least = float.MaxValue, most = 0;
        for (int i = 0; i < 500; i++)
        {
            // Sampling starts 5 seconds in, well past the one-second duration, so only looping can
            // keep the light lit.
            float b = light.BrightnessAt(effect.PlayedAt + 5 + i * 0.013);
            least = MathF.Min(least, b);
            most = MathF.Max(most, b);
        }
        // A flicker of 0.4 may take away at most 40 percent, leaving 4 * 0.6 = 2.4.
        Assert.InRange(least, 4 * 0.6f - 1e-3f, 4f);
        // The required gap of 0.5 proves that the light really varies.
        Assert.InRange(most, least + 0.5f, 4f);
    }

    [Fact]
    public void A_light_without_an_effect_shines_at_its_intensity()
    {
        using var world = new TestWorld();
        var light = (Light)world.Scene.Create("Lamp").AddComponent(new Light { Kind = LightKind.Point, Intensity = 1.5f });
        Assert.Equal(1.5f, light.BrightnessAt(123.4));
    }
}
