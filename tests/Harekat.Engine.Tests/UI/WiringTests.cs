/*
 * Checks three things around the event wiring: that trigger entries follow their object into a
 * copy, that graphics are collected in drawing order, and that dragging a slider creates no
 * garbage. Each test builds its scene in a UiWorld and then uses either simulated mouse frames or
 * the UiSystem directly.
 */
using System.Numerics;

namespace Harekat.Engine.Tests.UI;

/// <summary>A stand-in for a scene control that counts the drags it is told about.</summary>
internal sealed class DragCounter : Component
{
    public int Drags;
    public void Move(PointerEventData _) => Drags++;
}

public class WiringTests
{
    [Fact]
    public void Trigger_entries_with_a_target_call_the_copy_in_a_template_copy()
    {
        using var world = new UiWorld();
        var canvas = UiBuilder.Canvas("UI");
        var template = UiBuilder.Image(canvas, "Stick", Color.White, UiAnchor.BottomLeft, Vector2.Zero, new Vector2(300, 300));
        var counter = template.GameObject.AddComponent<DragCounter>();
        // The target is handed over separately and the lambda is static, so it captures nothing
        // and reaches the counter only through c. That lets the copy's entry run on the copy's own
        // DragCounter; a lambda capturing counter would keep calling the template's.
        template.GameObject.AddComponent<EventTrigger>().Add(PointerEventKind.Drag, counter, static (c, d) => c.Move(d));
        template.GameObject.SetActive(false);

        var copy = GameObject.Instantiate(template.GameObject, new Vector3(640, 300, 0), Quaternion.Identity, canvas.Transform);
        copy.SetActive(true);
        world.MouseDown(new Vector2(700, 400));
        world.MouseTo(new Vector2(760, 400));
        world.MouseUp(new Vector2(760, 400));

        // The 60 px move gives one drag and the release at the same point gives none, so the copy
        // counts exactly 1.
        Assert.Equal(1, copy.GetComponent<DragCounter>()!.Drags);
        Assert.Equal(0, counter.Drags);
    }

    [Fact]
    public void Draw_order_is_canvas_sort_order_then_hierarchy_and_skips_hidden_objects()
    {
        using var world = new UiWorld();
        // Top is created before Bottom, so creation order alone would give the wrong result.
        var top = UiBuilder.Canvas("Top", sortOrder: 3);
        var bottom = UiBuilder.Canvas("Bottom", sortOrder: -1);
        var a = UiBuilder.Panel(top, "A");
        var a1 = UiBuilder.Image(a, "A1", Color.Red, UiAnchor.Center, Vector2.Zero, new Vector2(10, 10));
        var b = UiBuilder.Image(top, "B", Color.Red, UiAnchor.Center, Vector2.Zero, new Vector2(10, 10));
        var c = UiBuilder.Panel(bottom, "C");
        var hidden = UiBuilder.Image(bottom, "Hidden", Color.Red, UiAnchor.Center, Vector2.Zero, new Vector2(10, 10));
        hidden.GameObject.SetActive(false);

        var order = new List<Graphic>();
        world.Ui.CollectDrawOrder(order);
        // Bottom's -1 comes before Top's 3. Within Top, A's child A1 comes before A's sibling B,
        // so a parent's whole subtree is drawn before the next sibling.
        Assert.Equal(["C", "A", "A1", "B"], order.Select(g => g.Name));
    }

    [Fact]
    public void Dragging_a_slider_allocates_nothing_per_frame()
    {
        using var world = new UiWorld();
        var canvas = UiBuilder.Canvas("UI");
        var slider = UiBuilder.Slider(canvas, "S", 0, 1, 0, UiAnchor.BottomLeft, Vector2.Zero, new Vector2(440, 40));
        float last = 0;
        slider.OnValueChanged.AddListener(v => last = v);
        var input = world.Input;
        input.MoveMouse(new Vector2(100, 20));
        input.SetMouseButton(MouseButton.Left, true);
        world.Host.Step();
        // Lets one-time allocations happen before counting starts.
        for (int i = 0; i < 10; i++) world.MouseTo(new Vector2(100 + i, 20)); // warm up

        // The counter covers this thread only, so tests on other threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            input.MoveMouse(new Vector2(110 + i % 200, 20));
            // Dispatches directly instead of stepping the host, so only pointer handling is
            // measured. No frame runs in this loop, which is why it clears MouseDelta itself.
            world.Ui.DispatchPointerEvents(input);
            input.MouseDelta = Vector2.Zero;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Guards against an empty pass: zero bytes would mean nothing if the listener had not
        // heard the slider move.
        Assert.True(last > 0);
    }
}
