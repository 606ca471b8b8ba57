using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Scenes;
using Harekat.Game.Templates;
using Harekat.Game.Tests.Controls;
using Harekat.Game.Tests.Flow;

namespace Harekat.Game.Tests;

/// <summary>The weapons held: shots leave from the muzzle, the gun stays in front of the camera, the final scene's missile sits in its launcher.</summary>
public sealed class HeldWeaponTests
{
    private sealed class Holder : Component, IRigController
    {
        public GameObject? silah;

        public void Take(RigParts rig) => silah = rig.Gun;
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
    public void The_final_scenes_missile_sits_in_the_launchers_tube_with_its_nose_out_of_the_mouth()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.Final, table: GameScenes.CreateTable());
        world.Step();
        var launcher = world.Runtime.FindComponents<FuzeYoneticisi>().Single().roketatar!.Transform;
        var missile = world.Runtime.FindComponents<FuzeAtesleme>().Single().Transform;
        var axis = launcher.Forward;
        float Along(Transform t) => Vector3.Dot(t.Position - launcher.Position, axis);
        var tube = launcher.Find("Tup")!;
        float breech = Along(tube) - tube.LossyScale.Y, mouth = Along(tube) + tube.LossyScale.Y;

        var body = missile.Find("Govde")!;
        var nose = missile.Find("Burun")!;
        Assert.InRange(Along(body) - body.LossyScale.Y, breech, mouth);
        Assert.True(Along(nose) > mouth, $"the nose is {Along(nose)} along the launcher, its mouth at {mouth}");
        // On the tube's axis, so the missile leaves the way the tube points.
        Assert.True(Vector3.Cross(nose.Position - tube.Position, axis).Length() < 1e-3f);
        Assert.True(body.LossyScale.X < tube.LossyScale.X, "the missile is wider than the tube");
    }
}
