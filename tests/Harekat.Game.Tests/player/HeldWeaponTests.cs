using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests;

/// <summary>The weapons held: shots leave from the muzzle, the gun stays in front of the camera, a missile sits in its launcher.</summary>
public sealed class HeldWeaponTests
{
    private sealed class Holder : Component
    {
        public GameObject? silah;
    }

    [Theory]
    [InlineData(HeldWeapon.Pistol, "Tabanca")]
    [InlineData(HeldWeapon.Rifle, "Tufek")]
    public void The_muzzle_is_the_front_of_the_barrel_and_no_part_reaches_behind_the_near_clip(HeldWeapon held, string gunName)
    {
        PlayerRig rig = null!;
        using var world = new ControlsWorld(scene => rig = PlayerRig.Build(scene, new Vector3(0, 1, 0), new Holder(), held));
        var gun = ((Holder)rig.Controller).silah!;
        Assert.Equal(gunName, gun.Name);

        var camera = rig.Camera.Transform;
        float Depth(Vector3 point) => Vector3.Dot(point - camera.Position, camera.Forward);
        var gunParts = new List<ShapeRenderer>();
        gun.GetComponentsInChildren(gunParts);

        float front = gunParts.Max(p => Depth(p.Transform.Position) + p.Transform.LossyScale.Z * 0.5f);
        Assert.InRange(Depth(rig.Namlu.Transform.Position) - front, -0.01f, 0.03f);
        // A part's nearest corner, however it is turned, lies no nearer than its centre less its half diagonal. (The
        // sleeves are left out: they run back out of view by design.)
        Assert.All(gunParts, p => Assert.True(Depth(p.Transform.Position) - p.Transform.LossyScale.Length() * 0.5f > rig.Camera.NearClip,
            $"{p.GameObject.Name} reaches behind the near clip"));
    }

    [Fact]
    public void A_mounted_missile_has_its_motor_in_the_tube_and_its_warhead_out_of_the_mouth()
    {
        GameObject launcher = null!, missile = null!;
        LauncherModel.Launcher built = default;
        using var world = new ControlsWorld(scene =>
        {
            launcher = scene.Create("roketatar");
            launcher.Transform.Rotation = MathUtil.FromEuler(-10, 30, 0);
            built = LauncherModel.Build(scene, launcher.Transform);
            missile = scene.Create("Fuze");
            missile.Transform.SetParent(built.MountPoint.Transform, false);
            LauncherModel.Missile(scene, missile.Transform);
        });
        var axis = launcher.Transform.Forward;
        float Along(Vector3 p) => Vector3.Dot(p - launcher.Transform.Position, axis);
        float mouth = LauncherModel.TubeLength / 2;
        Assert.Equal(-mouth, Along(built.Breech.Transform.Position), 3);

        var parts = new List<ShapeRenderer>();
        missile.GetComponentsInChildren(parts);
        var nozzle = parts.Single(p => p.GameObject.Name == "Meme").Transform.Position;
        var nose = parts.Single(p => p.GameObject.Name == "Burun").Transform.Position;
        Assert.InRange(Along(nozzle), -mouth, mouth - 0.05f);
        Assert.True(Along(nose) > mouth + 0.1f, $"the nose is {Along(nose)} along the tube, its mouth at {mouth}");
        // Nose and tail on the tube's axis: the missile flies the way the tube points.
        Assert.True(Vector3.Cross(nose - nozzle, axis).Length() < 1e-3f);
    }
}
