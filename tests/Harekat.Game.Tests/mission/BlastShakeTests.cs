using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests.Mission;

/// <summary>A blast jolts the camera in use by how near it goes off; the camera settles back exactly where it stood.</summary>
public sealed class BlastShakeTests
{
    private static readonly Vector3 CameraAt = new(0, 2, 0);

    [Theory]
    [InlineData(0f, 0.7f)]
    [InlineData(30f, 0.35f)]
    [InlineData(45f, 0.175f)]
    [InlineData(60f, 0f)]
    [InlineData(90f, 0f)]
    public void A_blast_is_felt_less_the_farther_it_goes_off_and_not_at_all_beyond_its_reach(float distance, float felt)
    {
        KameraSarsintisi shake = null!;
        using var w = new ControlsWorld(scene =>
        {
            var view = scene.Create("Kamera");
            view.Transform.Position = CameraAt;
            view.AddComponent<Camera>();
            shake = view.AddComponent<KameraSarsintisi>();
        });
        w.Host.Step(10);
        Assert.Equal(CameraAt, shake.Transform.Position); // a camera never jolted stays where it is

        var blast = new GameObject("Patlama");
        blast.Transform.Position = CameraAt + new Vector3(distance, 0, 0);
        blast.AddComponent<SarsintiKaynagi>();
        w.Host.Step();
        // The frame of the blast already takes its first bit of the fading.
        float left = MathF.Max(0, felt - shake.sonme * w.Host.FrameTime);
        Assert.Equal(left, shake.Shake, 3);
        Assert.Equal(felt > 0, shake.Transform.Position != CameraAt);

        w.Host.StepSeconds(1.5f);
        Assert.Equal(0, shake.Shake);
        Assert.Equal(CameraAt, shake.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_blast_under_no_camera_or_a_camera_that_does_not_shake_faults_nothing(bool camera)
    {
        using var w = new ControlsWorld(scene =>
        {
            if (camera) scene.Create("Kamera").AddComponent<Camera>();
        });
        new GameObject("Patlama").AddComponent<SarsintiKaynagi>();
        w.Host.Step();
        Assert.DoesNotContain(w.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
