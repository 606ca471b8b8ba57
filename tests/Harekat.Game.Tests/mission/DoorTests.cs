/*
 * Drives the two sliding doors, OotomatikKapi and SonKapı, in a CryptWorld and follows their
 * leaves over time. WithDoor places the leaves, lets the caller add the door and runs one frame,
 * so the door has started and stored its closed places before KapiAc is called. Tests then step
 * the world and compare the leaves with the closed positions shifted by 2 units, along with the
 * flag, the sound or the button. The caller owns the world returned and has to dispose it.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Mission;

namespace Harekat.Game.Tests.Mission;

/// <summary>The two sliding doors: leaves 2 units apart along X over the door's time, and the flags others poll.</summary>
public class DoorTests
{
    /// <summary>
    /// The leaves start 2 units apart, centre to centre, and end 6 apart, with the left at x -3 and
    /// the right at x 3.
    /// </summary>
    private static readonly Vector3 LeftClosed = new(-1, 1.5f, 10);
    private static readonly Vector3 RightClosed = new(1, 1.5f, 10);

    /// <summary>
    /// The leaves are caught in locals while the scene is built, so they are ready for the tuple
    /// once the CryptWorld constructor has returned.
    /// </summary>
    private static (CryptWorld World, GameObject Left, GameObject Right) WithDoor(Action<Scene, GameObject, GameObject> addDoor)
    {
        GameObject left = null!, right = null!;
        var world = new CryptWorld(Vector3.Zero, (scene, _) =>
        {
            left = scene.Create("KapiSol");
            left.Transform.Position = LeftClosed;
            right = scene.Create("KapiSag");
            right.Transform.Position = RightClosed;
            addDoor(scene, left, right);
        });
        world.Step();
        return (world, left, right);
    }

    /// <summary>
    /// A slide of 5 seconds over 2 units gives 0.4 units a second, the figure behind the timings in
    /// the tests.
    /// </summary>
    private static (CryptWorld, GameObject, GameObject) AutomaticDoor(float duration = 5) => WithDoor((scene, l, r) =>
    {
        var door = scene.Create("OtoKapı");
        door.Tag = "OtoKapı";
        var sound = (AudioSource)door.AddComponent(new AudioSource { Clip = new AudioClip("door", 30) });
        door.AddComponent(new OotomatikKapi { kapiSol = l, kapiSag = r, hareketSuresi = duration, kapısesi = sound });
    });

    [Fact]
    public void The_press_raises_the_flag_at_once_and_the_leaves_slide_two_units_apart_at_constant_speed()
    {
        var (w, left, right) = AutomaticDoor();
        using var _ = w;
        var door = w.Find<OotomatikKapi>();
        // The start place is already stored before any press, taken from where the leaf stood in
        // the scene.
        Assert.Equal(LeftClosed, door.solBaslangic);
        Assert.False(door.kapıacıldı);

        door.KapiAc();
        Assert.True(door.kapıacıldı);
        Assert.True(door.kapısesi!.IsPlaying);
        // Captioned from between its two leaves, so the caption says which side the door is on.
        var signals = HudSignals.Current;
        // The newest signal is the one at the last index; the midpoint of the two leaves is (0,
        // 1.5, 10).
        Assert.Equal(new HudSignals.Sound("caption.door", (LeftClosed + RightClosed) / 2, false), signals.SoundAt(signals.Sounds - 1));
        // KapiAc itself leaves the leaves at their closed places; they move as frames pass.
        Assert.Equal(LeftClosed, left.Transform.Position);
        Assert.Equal(RightClosed, right.Transform.Position);

        w.StepSeconds(2.5f);
        // Half the time gives half the way: 2.5 s at 0.4 units a second is 1 unit, from x -1 to
        // -2. The margin of 0.05 allows for an eighth of a second, several frames.
        Assert.InRange(left.Transform.Position.X, -2.05f, -1.95f);
        Assert.InRange(right.Transform.Position.X, 1.95f, 2.05f);
        Assert.Equal(LeftClosed.Y, left.Transform.Position.Y);
        Assert.Equal(LeftClosed.Z, left.Transform.Position.Z);

        // Together 5.1 s have passed, a little more than the slide, so the leaves must have
        // stopped exactly on their open places, without overshoot.
        w.StepSeconds(2.6f);
        Assert.Equal(LeftClosed - new Vector3(2, 0, 0), left.Transform.Position);
        Assert.Equal(RightClosed + new Vector3(2, 0, 0), right.Transform.Position);
        Assert.True(door.kapıacıldı);
    }

    [Theory]
    [InlineData(0.5f, 4.9f, false)]   // at half speed 4.9 s of real time are under half the slide
    [InlineData(0.5f, 10.2f, true)]   // and 10 s are all of it
    [InlineData(0f, 20f, false)]      // frozen time holds the leaves where they are
    public void The_slide_follows_game_time(float timeScale, float realSeconds, bool open)
    {
        var (w, left, _) = AutomaticDoor();
        using var _w = w;
        // Set before the press, so the whole slide runs at this scale. At 0.5, 4.9 s count as 2.45
        // and the leaf is near x -1.98; 10.2 s count as 5.1 and finish it.
        Time.TimeScale = timeScale;
        w.Find<OotomatikKapi>().KapiAc();
        w.StepSeconds(realSeconds);
        float expectedOpenX = LeftClosed.X - 2;
        // The bound is x -2.5, three quarters of the way, which a leaf at half speed or frozen has
        // not reached.
        if (open) Assert.Equal(expectedOpenX, left.Transform.Position.X);
        else Assert.True(left.Transform.Position.X > expectedOpenX + 0.5f, $"left leaf at {left.Transform.Position.X}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_door_with_no_time_to_slide_opens_in_the_first_step_and_never_raises_its_flag(float duration)
    {
        var (w, left, right) = AutomaticDoor(duration);
        using var _ = w;
        var door = w.Find<OotomatikKapi>();
        door.KapiAc();
        // Checked before a frame is run: with a duration of zero or less the leaves reach their
        // open places inside the KapiAc call.
        Assert.Equal(LeftClosed - new Vector3(2, 0, 0), left.Transform.Position);
        Assert.Equal(RightClosed + new Vector3(2, 0, 0), right.Transform.Position);
        w.Step(10);
        Assert.False(door.kapıacıldı);
    }

    [Fact]
    public void A_second_press_restarts_the_slide_from_the_closed_places_and_both_end_on_the_open_ones()
    {
        var (w, left, right) = AutomaticDoor();
        using var _ = w;
        var door = w.Find<OotomatikKapi>();
        door.KapiAc();
        w.StepSeconds(3);
        // Silenced by hand so that IsPlaying can turn true again only through the second press,
        // not as a remainder of the first.
        door.kapısesi!.Stop();
        door.KapiAc();
        Assert.True(door.kapısesi.IsPlaying, "the sound plays again");
        // After 3 s the leaf was near x -2.2; the second press puts it back at x -1 within the
        // call.
        Assert.Equal(LeftClosed, left.Transform.Position);
        // Counted from the second press, since the restarted slide needs its full 5 s again.
        w.StepSeconds(5.1f);
        Assert.Equal(LeftClosed - new Vector3(2, 0, 0), left.Transform.Position);
        Assert.Equal(RightClosed + new Vector3(2, 0, 0), right.Transform.Position);
    }

    [Fact]
    public void The_final_door_slides_silently_and_hides_its_button_while_it_opens()
    {
        GameObject button = null!;
        var (w, left, right) = WithDoor((scene, l, r) =>
        {
            button = scene.Create("SonKapiButonu");
            scene.Create("SonKapı").AddComponent(new SonKapı { kapiSol = l, kapiSag = r, kapıbuton = button });
        });
        using var _w = w;
        var door = w.Find<SonKapı>();
        Assert.False(door.sonkapıkapıacıldı);
        door.KapiAc();
        Assert.True(door.sonkapıkapıacıldı);
        Assert.False(button.ActiveSelf);
        // Shown again by someone else while the leaves move, the button is hidden on the next step.
        button.SetActive(true);
        w.Step();
        Assert.False(button.ActiveSelf);
        w.StepSeconds(5.1f);
        Assert.Equal(LeftClosed - new Vector3(2, 0, 0), left.Transform.Position);
        Assert.Equal(RightClosed + new Vector3(2, 0, 0), right.Transform.Position);
        // The slide is over by now, so a button shown at this point has to survive the next frame,
        // unlike the one shown during the slide.
        button.SetActive(true);
        w.Step();
        Assert.True(button.ActiveSelf, "an open door no longer touches its button");
    }
}
