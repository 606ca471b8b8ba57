using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Autoplay;
using Harekat.Game.Controls;
using Harekat.Game.Enemies;
using Harekat.Game.Scenes;
using Harekat.Game.Tests.Flow;

namespace Harekat.Game.Tests.Player;

/// <summary>
/// Level one as the game builds it: a soldier on guard on the yard's ground, out of its reach the player
/// on the same ground to the south, the view turned onto a point of the soldier's head, one pull of the trigger.
/// </summary>
public sealed class FarHeadShotTests
{
    [Theory]
    // metres to the soldier; where on the head the view points, metres right and up of its middle
    [InlineData(45f, 0f, 0f)]
    [InlineData(45f, 0f, 0.12f)]
    [InlineData(45f, 0f, -0.12f)]
    [InlineData(45f, 0.12f, 0f)]
    [InlineData(40f, -0.12f, 0.05f)]
    [InlineData(50f, 0.05f, -0.1f)]
    public void A_shot_aimed_at_a_far_standing_soldier_s_head_fells_it_and_marks_no_ground(float metres, float right, float up)
    {
        using var dir = new TempDataDirectory();
        var (host, _) = LevelHost.StartLevel(SceneIds.LevelOne, dir.Path, 1f / 60f);
        using var _host = host;
        var soldiers = host.Runtime.FindComponents<Dusman>();
        var soldier = soldiers.Single(d => d.GameObject.Name == "Asker6");
        foreach (var other in soldiers)
            if (other != soldier) GameObject.Destroy(other.GameObject);
        var feet = soldier.Transform.Position;
        var player = host.Runtime.FindWithTag("Player")!;
        player.Transform.Position = new Vector3(feet.X, LevelOneScene.Floor + 1, feet.Z - metres);
        host.StepSeconds(1.2f); // settled on the ground, and the weapon ready

        var camera = Camera.Main!;
        var aim = PlaythroughBot.HeadOf(soldier).Position + new Vector3(right, up, 0) - camera.Transform.Position;
        JoystickRight.rotX = MathF.Atan2(aim.X, aim.Z) * MathUtil.Rad2Deg;
        JoystickRight.rotY = MathF.Atan2(-aim.Y, new Vector2(aim.X, aim.Z).Length()) * MathUtil.Rad2Deg;
        host.Step();
        Assert.InRange(camera.Transform.Position.Y - LevelOneScene.Floor, 1.4f, 1.8f); // an eye standing on the ground
        JoystickRight.shot = true;
        host.Step();
        JoystickRight.shot = false;
        host.Step();

        Assert.True(host.Log.Contains("Vurulan tag: kafa"), string.Join("\n", host.Log.Lines.Select(l => l.Text).TakeLast(5)));
        Assert.True(soldier.GetComponent<Animator>()!.GetBool("kafadanvuruldu"));
        Assert.DoesNotContain(host.Runtime.Objects, o => o.Name == "KursunIzi" && !o.IsDestroyed && o.ActiveInHierarchy);
    }
}
