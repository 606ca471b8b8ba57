using System.Numerics;
using Harekat.Desktop.Rendering;
using Harekat.Engine;

namespace Harekat.Desktop.Tests;

/// <summary>The figures' own light: an outline that glows, strongly in the dark, faintly in daylight.</summary>
public sealed class FigureLightTests
{
    private static readonly Color Olive = new(0.33f, 0.36f, 0.22f);
    private static readonly Vector3 Eye = new(0, 0, 10);

    public static TheoryData<string, Vector3, Vector3, Vector3> Scenes() => new()
    {
        { "desert noon", new(1.1f, 1.05f, 0.95f), new(0.48f, 0.46f, 0.44f), new(0.8f, 0.74f, 0.62f) },
        { "candlelit crypt", new(0.35f, 0.35f, 0.35f), new(0.55f, 0.55f, 0.54f), new(0.02f, 0.02f, 0.025f) },
        { "moonlit night", new(0.2f, 0.22f, 0.3f), new(0.16f, 0.16f, 0.23f), new(0.05f, 0.05f, 0.09f) },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_outline_glows_more_than_the_side_facing_the_eye_and_more_in_the_dark_than_by_day(string scene, Vector3 sun, Vector3 ambient, Vector3 fog)
    {
        var light = FigureLight.For(sun, ambient, fog);
        var day = FigureLight.For(new(1.1f, 1.05f, 0.95f), new(0.48f, 0.46f, 0.44f), new(0.8f, 0.74f, 0.62f));
        var (_, facing) = light.Shade(Olive, 0, Vector3.UnitZ, Eye, 1);
        var (edgeColour, edge) = light.Shade(Olive, 0, Vector3.UnitX, Eye, 1);
        Assert.True(edge > facing + 0.25f, $"{scene}: the outline glows {edge}, the front {facing}");
        Assert.InRange(facing, 0.04f, 0.3f);
        Assert.True(light.Glow >= day.Glow && light.Rim >= day.Rim, $"{scene} is lit less than noon");
        if (scene != "desert noon")
        {
            Assert.True(light.Rim > day.Rim + 0.3f, $"{scene}: the dark's rim {light.Rim} is hardly above the day's {day.Rim}");
            // In the dark the outline is paler than the cloth: it shows against a dark wall whatever the cloth's colour.
            Assert.True(edgeColour.Y > Olive.G + 0.2f, $"{scene}: outline colour {edgeColour}");
        }
        // A body without a rim of its own (the player's arms) only glows its little.
        var (_, none) = light.Shade(Olive, 0, Vector3.UnitX, Eye, 0);
        Assert.Equal(light.Glow, none, 4);
        // Glowing eyes glow fully whatever the light.
        Assert.Equal(1f, light.Shade(Olive, 1, Vector3.UnitZ, Eye, 1).Emission);
    }
}
