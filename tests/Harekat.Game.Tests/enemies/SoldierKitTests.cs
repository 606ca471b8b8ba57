/*
 * Checks the bodies the soldier kit builds, above all that a rifle figure's hands stay on its
 * weapon. RifleWorld adds a rifle figure named Tufekli to a world that already has a pistol
 * soldier, so tests look the first up by name and reach the second through the world's Soldier
 * property. Hand positions are read from the pose rig after some frames have run, and compared
 * with the hold points of TufekTutmaIK.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Player;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests;

/// <summary>The soldier kit builds every kind's body; a rifle figure holds its rifle in both hands.</summary>
public class SoldierKitTests
{
    /// <summary>
    /// The tag differs from the ordinary soldier's Dusman, so the tag test can tell that the look's
    /// own tag was used.
    /// </summary>
    private static readonly SoldierLook RifleLook = new() { Arms = SoldierArms.Rifle, Tag = "SonSwat" };

    /// <summary>
    /// The figure stands at z = -40, so a player at z = 60 is 100 units away and one at z = -30
    /// only 10.
    /// </summary>
    private static SoldierWorld RifleWorld(Vector3 player) => new(player, extra: scene =>
        SoldierKit.Build(scene, "Tufekli", new Vector3(0, 0, -40), 0,
            body => new Dusman { muzzle = body.Muzzle, shots = body.Shots, namlu = body.Namlu }, RifleLook));

    [Theory]
    [InlineData(60f)] // standing on guard
    [InlineData(-30f)] // aiming at a player 10 units ahead of it
    public void Both_hands_stay_on_the_rifle_in_every_pose(float playerZ)
    {
        using var w = RifleWorld(new Vector3(0, 0, playerZ));
        // Half a second lets the figure settle into its pose before the hands are measured.
        w.Step(30);
        var soldier = w.Host.Find("Tufekli")!;
        var ik = soldier.GetComponent<TufekTutmaIK>()!;
        Assert.Same(soldier.GetComponent<Animator>(), ik.animator);
        var rig = soldier.GetComponent<ShapePoseRig>()!;
        var right = rig.Hands[(int)AvatarIKGoal.RightHand]!.Position;
        var left = rig.Hands[(int)AvatarIKGoal.LeftHand]!.Position;
        Assert.InRange(Vector3.Distance(right, ik.silahTutmaNoktasi!.Transform.Position), 0, 0.02f);
        Assert.InRange(Vector3.Distance(left, ik.solElNoktasi!.Transform.Position), 0, 0.02f);
        Assert.True(w.Host.Log.Contains("OnAnimatorIK çağrıldı"), "the hold ran through the animator's hand-goal step");
    }

    [Fact]
    public void With_the_hold_switched_off_the_hands_follow_the_animation()
    {
        using var w = RifleWorld(new Vector3(0, 0, 60));
        var soldier = w.Host.Find("Tufekli")!;
        var ik = soldier.GetComponent<TufekTutmaIK>()!;
        // The hold is switched off before the frames below are stepped, so the pose measured is
        // the animation's alone.
        ik.IKAktif = false;
        w.Step(10);
        var rig = soldier.GetComponent<ShapePoseRig>()!;
        // Standing idle, the left hand hangs at the soldier's side, far from the handguard ahead of it.
        Assert.True(Vector3.Distance(rig.Hands[(int)AvatarIKGoal.LeftHand]!.Position, ik.solElNoktasi!.Transform.Position) > 0.2f);
    }

    [Fact]
    public void The_body_carries_the_kinds_tag_and_a_pistol_figure_has_no_two_handed_hold()
    {
        using var w = RifleWorld(new Vector3(0, 0, 60));
        Assert.Equal("SonSwat", w.Host.Find("Tufekli")!.Tag);
        Assert.Equal("Dusman", w.Soldier.GameObject.Tag);
        Assert.Null(w.Soldier.GetComponent<TufekTutmaIK>());
    }
}
