using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Flow;
using Harekat.Game.Hud;
using Harekat.Game.Mission;
using Harekat.Game.Player;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests.Hud;

public sealed class MarkerPlacementTests
{
    private static readonly Vector2 Screen = new(1280, 720);
    private const float Focal = 600, Margin = 48;

    public static TheoryData<string, Vector3, bool, float, float> Cases => new()
    {
        // name, target in camera space, on screen, x, y
        { "straight ahead", new Vector3(0, 0, 10), true, 640, 360 },
        { "ahead, a little right and up", new Vector3(2, 1, 10), true, 760, 420 },
        { "ahead but far right", new Vector3(30, 0, 10), false, 1280 - Margin, 360 },
        { "ahead but far up", new Vector3(0, 10, 5), false, 640, 720 - Margin },
        { "behind on the left", new Vector3(-3, 0, -10), false, Margin, 360 },
        { "straight behind", new Vector3(0, 0, -10), false, 640, Margin },
        { "straight behind and above", new Vector3(0.5f, 8, -10), false, 640, Margin },
        { "behind on the right and below", new Vector3(6, -4, -10), false, 1280 - Margin, 360 },
        { "right beside the camera", new Vector3(5, 0, 0), false, 1280 - Margin, 360 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_marker_sits_over_a_target_in_view_and_on_the_edge_towards_one_out_of_it(string name, Vector3 local, bool onScreen, float x, float y)
    {
        var p = MarkerPlacement.Place(local, Focal, Screen, new EdgeMargins(Margin));
        Assert.Equal(onScreen, p.OnScreen);
        Assert.True(Vector2.Distance(new Vector2(x, y), p.Position) < 0.5f, $"{name}: at {p.Position}");
    }

    [Fact]
    public void A_target_off_a_corner_is_held_inside_both_edges_in_its_direction()
    {
        var p = MarkerPlacement.Place(new Vector3(-20, -20, 1), Focal, Screen, new EdgeMargins(Margin));
        Assert.False(p.OnScreen);
        Assert.Equal(Margin, p.Position.Y, 3); // the nearer edge along the diagonal is the bottom
        Assert.InRange(p.Position.X, Margin, 640);
        Assert.True(Vector2.Dot(p.Direction, Vector2.Normalize(new Vector2(-1, -1))) > 0.999f);
    }

    public static TheoryData<string, Vector3, bool, float, float> UnevenCases => new()
    {
        // name, target in camera space, on screen, x, y; margins: sides 48, bottom 125, top 120
        { "straight behind: above the bottom band", new Vector3(0, 0, -10), false, 640, 125 },
        { "ahead but far up: below the top band", new Vector3(0, 10, 5), false, 640, 720 - 120 },
        { "ahead and low, inside the bottom band", new Vector3(0, -4, 10), false, 640, 125 },
        { "ahead, a little low, above the band", new Vector3(0, -3, 20), true, 640, 270 },
        { "up and to the right: the top band's corner", new Vector3(40, 40, 10), false, 640 + 240, 720 - 120 },
    };

    [Theory]
    [MemberData(nameof(UnevenCases))]
    public void Uneven_margins_keep_the_marker_off_the_bands_at_the_top_and_bottom(string name, Vector3 local, bool onScreen, float x, float y)
    {
        var p = MarkerPlacement.Place(local, Focal, Screen, new EdgeMargins(48, 125, 120));
        Assert.Equal(onScreen, p.OnScreen);
        Assert.True(Vector2.Distance(new Vector2(x, y), p.Position) < 0.5f, $"{name}: at {p.Position}");
    }

    [Fact]
    public void On_a_screen_smaller_than_its_margins_the_marker_stays_at_the_middle()
    {
        var tiny = new Vector2(100, 60);
        var p = MarkerPlacement.Place(new Vector3(0, 0, -10), Focal, tiny, new EdgeMargins(48, 125, 120));
        Assert.False(p.OnScreen);
        Assert.True(Vector2.Distance(tiny * 0.5f, p.Position) <= 1.01f, $"at {p.Position}");
    }

    [Theory]
    [InlineData(0f, "0 m")]
    [InlineData(12.4f, "12 m")]
    [InlineData(12.6f, "13 m")]
    [InlineData(5000f, "999 m")]
    [InlineData(float.NaN, "999 m")]
    public void The_distance_reads_in_whole_metres(float metres, string label)
    {
        Assert.Equal(label, DistanceLabels.For(metres));
        Assert.Same(DistanceLabels.For(metres), DistanceLabels.For(metres));
    }
}

/// <summary>Level one's objective line and marker as the player meets them.</summary>
public sealed class LevelOneObjectiveTests : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public LevelOneObjectiveTests()
    {
        JoystickRight.ResetPublished();
        host = new HeadlessHost(new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDirectory, CaptureLog = true, LogToConsole = false });
        host.Runtime.Scenes.BuildOnWorker = false;
        Assert.True(host.Boot(SceneIds.LevelOne));
        host.Step();
        host.FindComponent<StartButton>()!.Basladı();
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
        JoystickRight.ResetPublished();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

    private ObjectiveTracker Tracker => host.FindComponent<ObjectiveTracker>()!;
    private string Line => host.Find("Gorev")!.GetComponent<Text>()!.Content;
    private GameObject Marker => Tracker.marker!.GameObject;

    [Fact]
    public void The_line_names_the_box_and_the_marker_stands_over_it_up_the_yard_with_its_distance()
    {
        Assert.Equal(Harekat.Game.Localization.Texts.Get("levelOne.objectiveBox"), Line);
        Assert.True(Marker.ActiveSelf);
        Assert.True(Tracker.Placement.OnScreen);
        Assert.InRange(Tracker.Placement.Position.X, 600, 680); // the box lies straight north of the start
        float metres = Vector3.Distance(LevelOneScene.BoxPosition, Tracker.kamera!.Transform.Position);
        Assert.Equal(DistanceLabels.For(metres), Tracker.distance!.Content);
    }

    [Fact]
    public void Turning_round_puts_the_marker_on_the_bottom_edge()
    {
        JoystickRight.rotX = 180;
        host.Step();
        Assert.False(Tracker.Placement.OnScreen);
        Assert.Equal(ObjectiveTracker.Margins.Bottom, Tracker.Placement.Position.Y, 1);
    }

    [Fact]
    public void Taking_the_box_moves_the_line_and_the_marker_on_to_the_escape_vehicle()
    {
        // The box's trigger contact, as walking into it makes it.
        host.FindComponent<PlayerMovement>()!.OnTriggerEnter(host.Find("Kutu")!.GetComponent<Collider>()!);
        host.Step(2);
        Assert.Equal(Harekat.Game.Localization.Texts.Get("levelOne.objectiveVehicle"), Line);
        float metres = Vector3.Distance(LevelOneScene.VehicleSpawn, Tracker.kamera!.Transform.Position);
        Assert.Equal(DistanceLabels.For(metres), Tracker.distance!.Content);
    }
}

/// <summary>The later levels add their objective steps as data; the marker follows them.</summary>
public sealed class LaterLevelMarkerTests : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    private HeadlessHost host = null!;

    public void Dispose()
    {
        host.Dispose();
        JoystickRight.ResetPublished();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

    private ObjectiveTracker Boot(string scene)
    {
        JoystickRight.ResetPublished();
        host = new HeadlessHost(new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDirectory, CaptureLog = true, LogToConsole = false });
        host.Runtime.Scenes.BuildOnWorker = false;
        Assert.True(host.Boot(scene));
        host.Step(2);
        return host.FindComponent<ObjectiveTracker>()!;
    }

    [Fact]
    public void In_the_dungeon_the_marker_leads_from_bomb_site_to_bomb_site_then_to_the_laptop()
    {
        var tracker = Boot(SceneIds.LevelThree);
        var bombs = host.FindComponent<BombaYonetici>()!;
        var eye = tracker.kamera!.Transform.Position;
        LeadsTo(LevelThreeScreen.NearestSite(bombs, eye)!.Value, tracker.Aim(tracker.Current!)!.Value, eye);
        foreach (var site in bombs.bombaNoktalari) site.bombaKondu = true;
        host.Step();
        LeadsTo(LevelThreeScene.LaptopAt, tracker.Aim(tracker.Current!)!.Value, eye);
        Assert.Equal(Harekat.Game.Localization.Texts.Get("levelThree.bombsDone"), host.Find("Gorev")!.GetComponent<Text>()!.Content); // the line stays the level's own
    }

    /// <summary>The marker is on <paramref name="goal"/>, or, while walls hide it, on a point of the way there: nearer, and in plain line.</summary>
    private static void LeadsTo(Vector3 goal, Vector3 marked, Vector3 eye)
    {
        if (marked == goal) return;
        var body = eye - Vector3.UnitY * Harekat.Game.Templates.PlayerRig.EyeHeight;
        float toMark = Vector3.Distance(body, marked);
        Assert.True(toMark < Vector3.Distance(body, goal), $"marker at {marked}, farther than the goal {goal}");
        Assert.False(Physics.Raycast(body, Vector3.Normalize(marked - body), out var hit, toMark - 0.1f), $"the way to the marker at {marked} is blocked by {hit.Collider?.Name}");
    }

    [Fact]
    public void In_the_crypt_the_marker_first_stands_over_the_agent_at_the_door()
    {
        var tracker = Boot(SceneIds.LevelTwo);
        var agent = host.FindComponent<AjanKontrol>()!;
        Assert.Equal(agent.Transform.Position, tracker.Current!.Target!());
    }
}

/// <summary>The marker keeps off the figure it points at: over its head, and faint under the crosshair or close by.</summary>
public sealed class MarkerClearanceTests : IDisposable
{
    private readonly Controls.HudWorld w = new();
    private Vector3 target;

    public MarkerClearanceTests()
    {
        w.Hud.Objectives.steps.Add(new ObjectiveStep(null, static () => false, () => target));
    }

    public void Dispose() => w.Dispose();

    private ObjectiveTracker Tracker => w.Hud.Objectives;
    private Camera Camera => Tracker.kamera!;

    private float Drawn(string name) => Tracker.marker!.Transform.Find(name)!.GameObject.GetComponent<Image>()!.Color.A;

    [Theory]
    [InlineData(16f)]
    [InlineData(40f)]
    public void The_ring_and_its_distance_sit_above_the_head_of_a_figure_standing_at_the_target(float metres)
    {
        var eye = Camera.Transform.Position;
        target = new Vector3(eye.X, eye.Y - 1.6f, eye.Z + metres); // a figure's feet on the floor ahead
        w.Host.Step();
        var head = Nisangah.ScreenPoint(Camera, target + new Vector3(0, 1.9f, 0))!.Value;
        var ring = Tracker.marker!.Transform.Find("Halka")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        var plate = Tracker.marker.Transform.Find("UzaklikZemin")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(Tracker.Placement.OnScreen);
        Assert.True(ring.Y > head.Y, $"ring bottom {ring.Y} over the head at {head.Y}");
        Assert.True(plate.Y > head.Y, $"plate bottom {plate.Y} over the head at {head.Y}");
    }

    public static TheoryData<string, Vector3, bool> Fades => new()
    {
        // name, target from the eye, drawn faint
        { "far off under the crosshair", new Vector3(0, -1.6f, 20), true },
        { "close by, off to the side", new Vector3(1.5f, -1.6f, 1.5f), true },
        { "far off to the side", new Vector3(8, -1.6f, 12), false },
        { "behind, on the edge", new Vector3(0, -1.6f, -20), false },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void The_marker_goes_faint_while_its_target_is_under_the_crosshair_or_close(string name, Vector3 fromEye, bool faint)
    {
        float full = Drawn("Halka");
        target = Camera.Transform.Position + fromEye;
        w.Host.Step();
        Assert.True(faint ? Drawn("Halka") < full * 0.5f : Drawn("Halka") == full, $"{name}: {Drawn("Halka")} of {full}");
        Assert.Equal(Drawn("Halka") / full, Drawn("UzaklikZemin") / 0.5f, 3);
    }
}

/// <summary>The marker keeps off the screen's bars and buttons: pushed the shortest way out, never off the screen.</summary>
public sealed class MarkerKeepOffTests
{
    private static readonly Vector2 Low = new(43, 37), High = new(1280 - 43, 720 - 49);
    // The health bar in the top left, the number beside it, the pause button in the top right.
    private static readonly ScreenRect Bar = new(30, 586, 250, 24), Number = new(288, 584, 72, 28), Pause = new(1184, 624, 72, 72);

    private static bool Overlaps(Vector2 p, ScreenRect r)
    {
        var e = MarkerKeepOff.Extent;
        return p.X + e.X < r.X + r.Width && p.X + e.X + e.Width > r.X && p.Y + e.Y < r.Y + r.Height && p.Y + e.Y + e.Height > r.Y;
    }

    public static TheoryData<string, Vector2, Vector2> Cases => new()
    {
        // name, where the marker was put, where it goes
        { "clear of every part", new Vector2(640, 400), new Vector2(640, 400) },
        { "at the bar's lower right corner: out past its right end", new Vector2(280, 586), new Vector2(280 + 43, 586) },
        { "over the bar's middle: up over it", new Vector2(155, 598), new Vector2(155, 610 + 37) },
        { "under the bar's left end: down below it", new Vector2(60, 560), new Vector2(60, 586 - 49) },
        { "on the pause button: down below it", new Vector2(1220, 640), new Vector2(1220, 624 - 49) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_marker_over_a_part_goes_the_shortest_way_out(string name, Vector2 put, Vector2 goes)
    {
        var at = MarkerKeepOff.KeepClear(put, MarkerKeepOff.Extent, [Bar, Pause], Low, High);
        Assert.True(Vector2.Distance(goes, at) < 0.01f, $"{name}: at {at}");
        Assert.False(Overlaps(at, Bar) || Overlaps(at, Pause), name);
    }

    [Fact]
    public void Pushed_out_of_one_part_onto_its_neighbour_it_ends_clear_of_both_and_with_no_way_out_it_stays_put()
    {
        var at = MarkerKeepOff.KeepClear(new Vector2(280, 600), MarkerKeepOff.Extent, [Bar, Number], Low, High);
        Assert.False(Overlaps(at, Bar) || Overlaps(at, Number), $"at {at}");
        Assert.InRange(at.X, Low.X, High.X);
        Assert.InRange(at.Y, Low.Y, High.Y);

        var wall = new ScreenRect(0, 0, 1280, 720);
        Assert.Equal(new Vector2(640, 360), MarkerKeepOff.KeepClear(new Vector2(640, 360), MarkerKeepOff.Extent, [wall], Low, High));
    }

    [Fact]
    public void On_the_level_screen_a_target_that_would_put_the_marker_on_the_health_bar_s_corner_leaves_the_bar_clear()
    {
        using var w = new Controls.HudWorld();
        var tracker = w.Hud.Objectives;
        var camera = tracker.kamera!;
        var bar = w.Hud.HealthBar.GetComponent<RectTransform>()!.ScreenRect;
        // A target seen where the marker's middle would fall on the bar's lower right corner.
        var corner = new Vector2(bar.X + bar.Width, bar.Y) - new Vector2(0, ObjectiveTracker.HeadClearance);
        float focal = Screen.Height * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        const float depth = 30;
        var local = new Vector3((corner - new Vector2(Screen.Width, Screen.Height) * 0.5f) / focal * depth, depth);
        var t = camera.Transform;
        var target = t.Position + Vector3.Transform(local, t.Rotation) - Vector3.UnitY * ObjectiveTracker.Lift;
        tracker.steps.Add(new ObjectiveStep(null, static () => false, () => target));
        w.Host.Step();

        Assert.True(tracker.Placement.OnScreen);
        Assert.True(Vector2.Distance(corner, tracker.Placement.Position) < 1, $"placed at {tracker.Placement.Position}, not the corner {corner}");
        foreach (var part in new[] { "Halka", "UzaklikZemin" })
        {
            var drawn = tracker.marker!.Transform.Find(part)!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
            bool apart = drawn.X >= bar.X + bar.Width || drawn.X + drawn.Width <= bar.X || drawn.Y >= bar.Y + bar.Height || drawn.Y + drawn.Height <= bar.Y;
            Assert.True(apart, $"{part} at {drawn} over the bar at {bar}");
        }
    }
}
