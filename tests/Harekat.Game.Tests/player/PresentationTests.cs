/*
 * Checks the components around the player that move or pose things: the camera shake, the turning
 * pickup, the two mouse looks and the hands on the rifle. The shake and pickup tests use a full
 * PlayerWorld, while the other two classes build a small scene of their own in the constructor and
 * dispose it after each test. Input, time scale and component fields are set first, then the host
 * is stepped or the method called, and the resulting transforms, angles or log lines are compared.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Player;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests.Player;

public sealed class KameraTitretTests
{
    [Fact]
    public void A_shake_jitters_x_and_y_within_the_amplitude_never_z_for_its_duration_and_plays_the_hurt_sound()
    {
        using var w = new PlayerWorld();
        var shake = w.Player.GetComponent<KameraTitret>()!;
        w.Player.Enabled = false; // keep the height cap and gravity out of the way
        // With the controller off and the body kinematic, the shake alone can move the player, so
        // every change of position below belongs to it.
        w.Player.rb!.IsKinematic = true;
        var origin = new Vector3(3, -20, 7);
        w.Player.Transform.Position = origin;

        shake.Titret();
        Assert.True(shake.yaralanmases!.IsPlaying);
        var seen = new List<Vector3>();
        // Each position is read before the step, so the first sample is what Titret itself left
        // behind. Twelve frames are 0.2 seconds, twice the length of the shake.
        for (int i = 0; i < 12; i++) { seen.Add(w.Player.Transform.Position); w.Host.Step(); }

        foreach (var p in seen)
        {
            Assert.Equal(origin.Z, p.Z);
            Assert.InRange(p.X, origin.X - 0.2f, origin.X + 0.2f);
            Assert.InRange(p.Y, origin.Y - 0.2f, origin.Y + 0.2f);
        }
        Assert.Contains(seen, p => p != origin);
        // 0.1 s at 60 frames a second: six jumps, then it rests where the last one left it.
        var rest = w.Player.Transform.Position;
        w.Host.Step(5);
        Assert.Equal(rest, w.Player.Transform.Position);
    }

    [Fact]
    public void A_shake_does_not_end_while_time_is_frozen()
    {
        using var w = new PlayerWorld();
        var shake = w.Player.GetComponent<KameraTitret>()!;
        w.Player.Enabled = false;
        Time.TimeScale = 0;
        // The shake adds one entry to the scheduler. Thirty frames would outlast its 0.1 seconds
        // five times over, but with time frozen the entry must still be waiting.
        int before = w.Host.Runtime.Scheduler.Count;
        shake.Titret();
        w.Host.Step(30);
        Assert.Equal(before + 1, w.Host.Runtime.Scheduler.Count);
    }
}

public sealed class PistolDonmeTests
{
    [Theory]
    [InlineData(1f, 50f)]
    [InlineData(0f, 0f)]
    public void A_pickup_turns_fifty_degrees_a_second_of_game_time_about_its_own_vertical_axis(float timeScale, float expectedDegrees)
    {
        using var w = new PlayerWorld();
        // Pitched by 90 degrees so that the pickup's own up lies level. A turn about the world's
        // vertical would then swing that up vector and fail the check below.
        var pickup = GameObject.Instantiate(w.Player.pistolTemplate!, Vector3.Zero, MathUtil.FromEuler(90, 0, 0));
        var upBefore = pickup.Transform.Up;
        var forwardBefore = pickup.Transform.Forward;
        Time.TimeScale = timeScale;
        // Sixty frames make one second, so the expected angle is 50 times the time scale. It is
        // compared to the whole degree.
        w.Host.Step(60);

        Assert.True(Vector3.Distance(upBefore, pickup.Transform.Up) < 1e-3f); // turning about its own up
        Assert.Equal(expectedDegrees, MathUtil.Angle(forwardBefore, pickup.Transform.Forward), 0);
    }
}

public sealed class DesktopLookTests : IDisposable
{
    private MouseComponent mouse = null!;
    private KameraKontrol kamera = null!;
    private GameObject body = null!;
    private readonly ControlsWorld world;

    /// <summary>
    /// The head is a child of the body because the mouse look splits its work: pitch goes to the
    /// head and yaw to the body.
    /// </summary>
    public DesktopLookTests() => world = new ControlsWorld(scene =>
    {
        body = scene.Create("Body");
        var head = scene.Create("Head");
        head.Transform.SetParent(body.Transform, false);
        mouse = head.AddComponent(new MouseComponent { playerBody = body }) as MouseComponent ?? throw new InvalidOperationException();
        kamera = scene.Create("Orbit").AddComponent<KameraKontrol>();
    });

    public void Dispose() => world.Dispose();

    [Fact]
    public void Mouse_look_locks_the_cursor_pitches_the_head_within_90_degrees_and_turns_the_body()
    {
        Assert.True(world.Host.Input.CursorLockRequested);
        // An axis is a tenth of the mouse movement. At 100 degrees a second per unit, one frame
        // gives a pitch of 3 × 100 / 60 = 5 degrees and a yaw of 10.
        world.Host.Input.MouseDelta = new Vector2(60, -30); // axes 6 and −3
        world.Host.Step();
        float dt = 1f / 60f;
        Assert.Equal(3 * 100 * dt, mouse.xRotation, 3);
        Assert.Equal(6 * 100 * dt, MathUtil.ToEuler(body.Transform.Rotation).Y, 2);

        // Each frame asks for another 100 degrees of pitch. The first already takes 5 to 105,
        // which is cut to 90, and the remaining frames must not push past it.
        for (int i = 0; i < 200; i++) { world.Host.Input.MouseDelta = new Vector2(0, -600); world.Host.Step(); }
        Assert.Equal(90, mouse.xRotation);
    }

    [Fact]
    public void Orbit_look_moves_only_while_the_right_button_is_held_within_its_limits()
    {
        // The same movement is made first without the button, so the zeros show that the button,
        // not a missing input, holds the view still.
        world.Host.Input.MouseDelta = new Vector2(-50, 50);
        world.Host.Step();
        Assert.Equal(0, kamera.xRotation);
        Assert.Equal(0, kamera.yRotation);

        world.Host.Input.SetMouseButton(MouseButton.Right, true);
        world.Host.Input.MouseDelta = new Vector2(-50, 50); // axes −5 and 5
        world.Host.Step();
        Assert.Equal(-10, kamera.xRotation, 3);
        Assert.Equal(-10, kamera.yRotation, 3);

        // Each held frame takes 10 degrees off both angles. The pitch goes -10, -20, -30 and stops
        // at -35; the yaw reaches -100 on the tenth held frame and stays there.
        for (int i = 0; i < 50; i++) { world.Host.Input.MouseDelta = new Vector2(-50, 50); world.Host.Step(); }
        Assert.Equal(-35, kamera.xRotation);
        Assert.Equal(-100, kamera.yRotation);
    }
}

public sealed class TufekTutmaIKTests : IDisposable
{
    private TufekTutmaIK ik = null!;
    private Animator animator = null!;
    private readonly ControlsWorld world;

    /// <summary>
    /// The coordinates have up to three decimals so that rounding shows in the log: 1.234 becomes
    /// 1.23 and -0.456 becomes -0.46. The grip is also turned, to give the hand rotation something
    /// to copy.
    /// </summary>
    public TufekTutmaIKTests() => world = new ControlsWorld(scene =>
    {
        var character = scene.Create("Character");
        animator = character.AddComponent<Animator>();
        var grip = scene.Create("Grip");
        grip.Transform.Position = new Vector3(1.234f, -0.5f, 2);
        grip.Transform.Rotation = MathUtil.FromEuler(0, 90, 0);
        var guard = scene.Create("Guard");
        guard.Transform.Position = new Vector3(1.5f, -0.456f, 2.7f);
        ik = (TufekTutmaIK)character.AddComponent(new TufekTutmaIK { animator = animator, silahTutmaNoktasi = grip, solElNoktasi = guard });
    });

    public void Dispose() => world.Dispose();

    [Fact]
    public void Both_hands_are_pinned_fully_to_their_points_and_the_positions_logged_with_two_decimals()
    {
        ik.OnAnimatorIK(0);
        Assert.True(world.Host.Log.Contains("OnAnimatorIK çağrıldı"));
        Assert.True(world.Host.Log.Contains("Sağ El Pozisyonu: (1.23, -0.50, 2.00)"));
        Assert.True(world.Host.Log.Contains("Sol El Pozisyonu: (1.50, -0.46, 2.70)"));
        // The hand targets must equal the points exactly; only the logged text is rounded.
        Assert.Equal(ik.silahTutmaNoktasi!.Transform.Position, animator.GetIKPosition(AvatarIKGoal.RightHand));
        Assert.Equal(ik.silahTutmaNoktasi.Transform.Rotation, animator.GetIKRotation(AvatarIKGoal.RightHand));
        Assert.Equal(ik.solElNoktasi!.Transform.Position, animator.GetIKPosition(AvatarIKGoal.LeftHand));
    }

    [Fact]
    public void Every_call_pins_the_hands_but_the_lines_are_written_once()
    {
        for (int i = 0; i < 3; i++) ik.OnAnimatorIK(0);
        // Moved after three calls, so the fourth must read the point afresh. The log still holds a
        // single line for it, with the position from the first call.
        ik.solElNoktasi!.Transform.Position = new Vector3(4, 5, 6);
        ik.OnAnimatorIK(0);

        Assert.Equal(1, world.Host.Log.Count("OnAnimatorIK çağrıldı"));
        Assert.Equal(1, world.Host.Log.Lines.Count(l => l.Text.StartsWith("Sol El Pozisyonu")));
        Assert.Equal(new Vector3(4, 5, 6), animator.GetIKPosition(AvatarIKGoal.LeftHand));
    }

    [Fact]
    public void Switched_off_only_the_call_is_logged_and_the_hands_follow_the_animation()
    {
        ik.IKAktif = false;
        ik.OnAnimatorIK(0);
        Assert.True(world.Host.Log.Contains("OnAnimatorIK çağrıldı"));
        Assert.DoesNotContain(world.Host.Log.Lines, l => l.Text.StartsWith("Sağ El Pozisyonu"));
        // A goal that was not set reads as zero. The grip stands elsewhere, so zero here means the
        // hand was not pinned.
        Assert.Equal(Vector3.Zero, animator.GetIKPosition(AvatarIKGoal.RightHand));
    }
}
