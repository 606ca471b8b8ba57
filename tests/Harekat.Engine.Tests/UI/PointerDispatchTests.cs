/*
 * Checks which object receives each pointer event, and in what order, as mouse and touch input
 * passes through hit testing to the handlers. Most tests lay overlapping images or buttons on a
 * canvas in a UiWorld, feed input frame by frame and compare the events collected by a
 * PointerRecorder, an EventTrigger or a click counter. Recorded events read "kind#pointer@x,y",
 * where the mouse is pointer -1 and a touch carries its own id. Input takes effect when a frame is
 * stepped, so the number and order of steps are part of what is tested.
 */
using System.Numerics;

namespace Harekat.Engine.Tests.UI;

public class PointerDispatchTests
{
    /// <summary>
    /// Builds an image whose recorder handles presses, clicks and drags alike, so the image itself
    /// is the receiver and nothing has to bubble to a parent. The image is returned too, for tests
    /// that change its state.
    /// </summary>
    private static (Image Image, PointerRecorder Recorder) Target(Component parent, string name, UiAnchor anchor, Vector2 pos, Vector2 size)
    {
        var image = UiBuilder.Image(parent, name, Color.White, anchor, pos, size);
        return (image, image.GameObject.AddComponent<PointerRecorder>());
    }

    [Fact]
    public void Press_drag_release_on_one_object_gives_the_full_sequence_in_order()
    {
        using var world = new UiWorld();
        var canvas = UiBuilder.Canvas("UI");
        var (_, rec) = Target(canvas, "Pad", UiAnchor.BottomLeft, Vector2.Zero, new Vector2(400, 400));

        world.MouseDown(new Vector2(100, 100));
        world.MouseTo(new Vector2(105, 100));   // under the drag threshold: no drag yet
        world.MouseTo(new Vector2(130, 100));
        world.MouseTo(new Vector2(130, 100));   // no movement: no drag event
        world.MouseTo(new Vector2(150, 120));
        world.MouseUp(new Vector2(150, 120));

        // The 5 px move yields nothing. At 30 px from the press, begin and the first drag arrive
        // in the same frame and at the same position. A drag does not cancel the click when press
        // and release are on the same object, and end comes after both up and click.
        Assert.Equal(["down#-1@100,100", "begin#-1@130,100", "drag#-1@130,100", "drag#-1@150,120",
                      "up#-1@150,120", "click#-1@150,120", "end#-1@150,120"], rec.Events);
    }

    [Fact]
    public void Release_outside_the_pressed_object_is_no_click()
    {
        using var world = new UiWorld();
        var canvas = UiBuilder.Canvas("UI");
        var clicks = 0;
        UiBuilder.Button(canvas, "Ok", "Tamam", UiAnchor.Center, Vector2.Zero, new Vector2(200, 80), () => clicks++);

        world.MouseDown(new Vector2(640, 360));
        world.MouseUp(new Vector2(10, 10));
        Assert.Equal(0, clicks);
        // The button spans x 540..740 and y 320..400, so a press and release away from its centre
        // still counts. It also shows that the abandoned press left nothing behind that blocks the
        // next click.
        world.Click(new Vector2(700, 380));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Topmost_target_wins_by_sort_order_then_hierarchy_and_labels_pass_to_their_button()
    {
        using var world = new UiWorld();
        var hud = UiBuilder.Canvas("Hud", sortOrder: 0);
        var menu = UiBuilder.Canvas("Menu", sortOrder: 5);
        var (_, back) = Target(hud, "Back", UiAnchor.Center, Vector2.Zero, new Vector2(600, 600));
        var (_, front) = Target(hud, "Front", UiAnchor.Center, Vector2.Zero, new Vector2(300, 300)); // later sibling: on top
        var (_, over) = Target(menu, "Over", UiAnchor.Center, new Vector2(-200, 0), new Vector2(100, 100));

        // Front covers x 490..790 and lies over Back, which covers 340..940. Over covers 390..490
        // on the other canvas, so the three clicks have three different topmost targets.
        world.Click(new Vector2(640, 360));
        world.Click(new Vector2(440, 360));   // inside Over (higher canvas) and Back
        world.Click(new Vector2(640, 620));   // only Back
        // Single, and not merely Contains, also proves that a click reaching the top object is not
        // repeated on the ones below it.
        Assert.Single(front.Events, e => e.StartsWith("click"));
        Assert.Single(over.Events, e => e.StartsWith("click"));
        Assert.Single(back.Events, e => e.StartsWith("click"));

        // The label child of a button does not catch the pointer; the button's background does, and bubbles to the button.
        var clicks = 0;
        var button = UiBuilder.Button(menu, "B", "Başla", UiAnchor.TopLeft, new Vector2(10, -10), new Vector2(200, 60), () => clicks++);
        // The button spans x 10..210 and y 650..710, so this is its centre, clear of the targets
        // built earlier.
        world.Click(new Vector2(110, 680));
        Assert.Equal(1, clicks);
        Assert.Same(button.TargetGraphic, world.Ui.Raycast(new Vector2(110, 680)));
    }

    [Fact]
    public void Hidden_disabled_and_non_raycast_objects_get_nothing_and_let_the_pointer_through()
    {
        using var world = new UiWorld();
        var canvas = UiBuilder.Canvas("UI");
        var (_, under) = Target(canvas, "Under", UiAnchor.Center, Vector2.Zero, new Vector2(400, 400));
        var (hidden, hiddenRec) = Target(canvas, "Hidden", UiAnchor.Center, Vector2.Zero, new Vector2(400, 400));
        var (off, offRec) = Target(canvas, "Off", UiAnchor.Center, Vector2.Zero, new Vector2(400, 400));
        var (ghost, ghostRec) = Target(canvas, "Ghost", UiAnchor.Center, Vector2.Zero, new Vector2(400, 400));
        // The three images lie over Under in the same square and are taken out in different ways:
        // the whole object, the Image component alone, and the raycast flag alone. In the last two
        // the object and its recorder stay active, so it is the graphic that decides whether the
        // pointer is caught.
        hidden.GameObject.SetActive(false);
        off.Enabled = false;
        ghost.RaycastTarget = false;

        world.Click(new Vector2(640, 360));
        Assert.Empty(hiddenRec.Events);
        Assert.Empty(offRec.Events);
        Assert.Empty(ghostRec.Events);
        Assert.Contains(under.Events, e => e.StartsWith("click"));

        // A transparent image still catches the pointer (an invisible touch area).
        var (clear, clearRec) = Target(canvas, "Clear", UiAnchor.Center, Vector2.Zero, new Vector2(400, 400));
        clear.Color = Color.Clear;
        world.Click(new Vector2(640, 360));
        Assert.Contains(clearRec.Events, e => e.StartsWith("click"));
    }

    [Fact]
    public void Hit_testing_uses_scaled_rectangles()
    {
        using var world = new UiWorld(640, 360);
        var canvas = UiBuilder.Canvas("UI");
        var (_, rec) = Target(canvas, "Corner", UiAnchor.TopRight, Vector2.Zero, new Vector2(200, 100)); // 100 x 50 px on this screen
        world.Click(new Vector2(545, 315));   // inside: x 540..640, y 310..360
        world.Click(new Vector2(535, 340));   // left of it
        world.Click(new Vector2(600, 305));   // below it
        // Without the 0.5 scale the rectangle would span x 440..640 and y 260..360, and all three
        // clicks would land in it; exactly one click therefore proves the scaling.
        Assert.Single(rec.Events, e => e.StartsWith("click"));
    }

    [Fact]
    public void Two_touches_drag_two_objects_independently()
    {
        using var world = new UiWorld();
        var canvas = UiBuilder.Canvas("UI");
        var (_, left) = Target(canvas, "Left", UiAnchor.BottomLeft, Vector2.Zero, new Vector2(640, 720));
        var (_, right) = Target(canvas, "Right", UiAnchor.BottomRight, Vector2.Zero, new Vector2(640, 720));
        var input = world.Input;

        // The two targets split the screen at x = 640, one touch in each half. Both go down before
        // the first step, so they are handled in the same frame.
        input.TouchDown(0, new Vector2(200, 200));
        input.TouchDown(1, new Vector2(1000, 300));
        world.Host.Step();
        input.TouchMove(0, new Vector2(250, 200));
        input.TouchMove(1, new Vector2(1000, 360));
        world.Host.Step();
        // Touch 0 ends while touch 1 is still dragging. TouchUp takes no position, so the closing
        // events on the left repeat the last one, 250,200.
        input.TouchUp(0);
        input.TouchMove(1, new Vector2(1020, 360));
        world.Host.Step();
        input.TouchUp(1);
        world.Host.Step();

        Assert.Equal(["down#0@200,200", "begin#0@250,200", "drag#0@250,200", "up#0@250,200", "click#0@250,200", "end#0@250,200"], left.Events);
        Assert.Equal(["down#1@1000,300", "begin#1@1000,360", "drag#1@1000,360", "drag#1@1020,360",
                      "up#1@1020,360", "click#1@1020,360", "end#1@1020,360"], right.Events);
    }

    [Fact]
    public void Dragging_from_a_press_handler_onto_a_drag_handler_above_ends_the_press_without_a_click()
    {
        using var world = new UiWorld();
        var canvas = UiBuilder.Canvas("UI");
        var area = UiBuilder.Image(canvas, "Area", Color.White, UiAnchor.Center, Vector2.Zero, new Vector2(400, 400));
        var dragged = new List<string>();
        var areaTrigger = area.GameObject.AddComponent<EventTrigger>();
        areaTrigger.Add(PointerEventKind.Drag, d => dragged.Add("drag"));
        areaTrigger.Add(PointerEventKind.EndDrag, d => dragged.Add("end"));
        // Fire is a child of Area, and its own EventTrigger has no Drag entry, so the search for a
        // drag handler goes on to the parent.
        var button = UiBuilder.Image(area, "Fire", Color.Red, UiAnchor.Center, Vector2.Zero, new Vector2(100, 100));
        var trigger = button.GameObject.AddComponent<EventTrigger>();
        trigger.Add(PointerEventKind.PointerDown, d => dragged.Add("press"));
        trigger.Add(PointerEventKind.PointerUp, d => dragged.Add("release"));
        trigger.Add(PointerEventKind.PointerClick, d => dragged.Add("click"));

        world.MouseDown(new Vector2(640, 360));     // on the fire button, which has no drag handler: the area drags
        world.MouseTo(new Vector2(700, 360));
        world.MouseUp(new Vector2(700, 360));
        // "release" comes before "drag" because the press on Fire ends as soon as Area takes over
        // the drag, not when the mouse button goes up. The later MouseUp adds only "end", with no
        // second release.
        Assert.Equal(["press", "release", "drag", "end"], dragged);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_get_their_events()
    {
        using var world = new UiWorld();
        var canvas = UiBuilder.Canvas("UI");
        var image = UiBuilder.Image(canvas, "Pad", Color.White, UiAnchor.Center, Vector2.Zero, new Vector2(400, 400));
        var trigger = image.GameObject.AddComponent<EventTrigger>();
        var seen = new List<string>();
        // Both PointerDown entries sit in the same trigger with the throwing one first, so "down"
        // is seen only if the exception is caught per entry. The click must also survive a press
        // whose handler failed.
        trigger.Add(PointerEventKind.PointerDown, _ => throw new InvalidOperationException("bozuk"));
        trigger.Add(PointerEventKind.PointerDown, _ => seen.Add("down"));
        trigger.Add(PointerEventKind.PointerClick, _ => seen.Add("click"));
        world.Click(new Vector2(640, 360));
        Assert.Equal(["down", "click"], seen);
        Assert.True(world.Host.Log.Contains("Error in EventTrigger on 'Pad': InvalidOperationException: bozuk"));
    }

    [Fact]
    public void A_modal_canvas_takes_all_pointer_events_ends_held_presses_and_blocks_game_input()
    {
        using var world = new UiWorld();
        var game = UiBuilder.Canvas("Game");
        var (_, fire) = Target(game, "Fire", UiAnchor.Center, Vector2.Zero, new Vector2(400, 400));
        var ad = UiBuilder.Canvas("Ad", sortOrder: -10);   // even below the game, the modal canvas wins
        var closes = 0;
        UiBuilder.Button(ad, "Close", "X", UiAnchor.TopRight, Vector2.Zero, new Vector2(80, 80), () => closes++);

        world.Input.TouchDown(3, new Vector2(640, 360));
        world.Host.Step();
        Assert.Equal(["down#3@640,360"], fire.Events);
        Assert.False(world.Ui.GameInputBlocked);

        // The touch is still down at this point. The next frame gives Fire its "up" at the last
        // position, so a handler that tracks a held press is not left waiting for a release.
        world.Ui.ModalCanvas = ad;
        world.Host.Step();
        Assert.Equal(["down#3@640,360", "up#3@640,360"], fire.Events);   // the held press ends, no click
        Assert.True(world.Ui.GameInputBlocked);

        // Runs no frame of its own; the release is handled in the step made by the next Click.
        world.Input.TouchUp(3);
        world.Click(new Vector2(640, 360));
        // Close spans x 1200..1280 and y 640..720, so this click hits it. The click before it
        // lands on Fire's area, outside Close, and must reach nobody: Fire keeps its two events.
        world.Click(new Vector2(1250, 690));
        Assert.Equal(2, fire.Events.Count);
        Assert.Equal(1, closes);

        world.Ui.ModalCanvas = null;
        world.Click(new Vector2(640, 360));
        Assert.Contains("click#-1@640,360", fire.Events);
        Assert.False(world.Ui.GameInputBlocked);
    }

    [Fact]
    public void Canvas_built_in_a_scene_before_it_runs_receives_events_once_live()
    {
        var clicks = 0;
        var dataDir = Path.Combine(Path.GetTempPath(), "harekat-ui-" + Guid.NewGuid().ToString("N"));
        // Uses its own host because UiWorld boots an empty scene, while here the canvas has to be
        // built inside the scene's build callback, with the scene passed to UiBuilder.Canvas.
        using var host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = new SceneTable().Add("Menu", s =>
            {
                var canvas = UiBuilder.Canvas("UI", s);
                UiBuilder.Button(canvas, "Start", "Yeni Oyun", UiAnchor.Center, Vector2.Zero, new Vector2(300, 90), () => clicks++);
            }),
            DataDirectory = dataDir,
            CaptureLog = true,
            LogToConsole = false,
        });
        host.Boot("Menu");
        // No frame runs between Boot and the click, so the button must be ready to receive input
        // in the first step.
        host.Input.Click(new Vector2(640, 360));
        host.Step();
        Assert.Equal(1, clicks);
    }
}
