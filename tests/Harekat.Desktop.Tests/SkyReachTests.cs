using System.Numerics;
using Harekat.Desktop.Rendering;

namespace Harekat.Desktop.Tests;

/// <summary>The open sky is drawn down to where it turns into the haze the view is cleared to, and never short of it.</summary>
public sealed class SkyReachTests
{
    private const float Aspect = 16f / 9f, FieldOfView = 60f;

    /// <summary>A camera with no roll, turned up by <paramref name="pitch"/> degrees and round by <paramref name="yaw"/>.</summary>
    private static SkyView Camera(float pitch, float yaw = 0, float roll = 0)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180, pitch * MathF.PI / 180, roll * MathF.PI / 180);
        var forward = Vector3.Transform(-Vector3.UnitZ, turn);
        var up = Vector3.Transform(Vector3.UnitY, turn);
        var right = Vector3.Cross(forward, up);
        return new SkyView(forward, right, up, FieldOfView, Vector3.UnitY, Vector3.One, Vector3.One, Vector3.One, 0, 0);
    }

    /// <summary>The view ray's height at a point of the view given as shares of its width and height from the top left.</summary>
    private static float RayHeight(in SkyView view, float across, float down)
    {
        float tall = MathF.Tan(FieldOfView * MathF.PI / 360f);
        return Vector3.Normalize(view.Forward + view.Right * ((across * 2 - 1) * tall * Aspect) + view.Up * ((1 - down * 2) * tall)).Y;
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0.5f, 0.6f)]
    [InlineData(-20f, 35f, 0f, 0.05f, 0.3f)]
    [InlineData(20f, -70f, 0f, 0.85f, 1f)]
    [InlineData(45f, 0f, 0f, 1f, 1f)]
    [InlineData(-60f, 0f, 0f, 0f, 0.05f)]
    [InlineData(-5f, 10f, 12f, 0.45f, 0.85f)]
    public void The_sky_reaches_past_every_pixel_above_the_haze_and_stops_near_the_horizon(float pitch, float yaw, float roll, float fewest, float most)
    {
        var view = Camera(pitch, yaw, roll);
        var bottoms = new float[SkyReach.Columns + 1];
        Assert.True(SkyReach.Fill(view, Aspect, bottoms));
        for (int x = 0; x <= 64; x++)
        {
            float across = x / 64f;
            int column = Math.Min(SkyReach.Columns - 1, (int)(across * SkyReach.Columns));
            float t = across * SkyReach.Columns - column;
            float reach = bottoms[column] + (bottoms[column + 1] - bottoms[column]) * t;
            for (int y = 0; y <= 64; y++)
            {
                float down = y / 64f;
                if (down > reach) Assert.True(RayHeight(view, across, down) < SkyReach.HazeBelow, $"({across:F2}, {down:F2}) is sky but left out");
            }
        }
        Assert.InRange(bottoms.Average(), fewest, most);
    }

    [Fact]
    public void A_camera_turned_past_upright_draws_the_sky_whole()
    {
        var bottoms = new float[SkyReach.Columns + 1];
        Assert.False(SkyReach.Fill(Camera(0, 0, 180), Aspect, bottoms));
    }
}
