using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests;

/// <summary>The weapon in the player's hands: shots leave from its muzzle, and the gun stays in front of the camera.</summary>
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
}
