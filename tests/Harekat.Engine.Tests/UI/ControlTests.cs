/*
 * Checks how buttons, sliders, toggles and UiEvent react when the mouse or code changes them. The
 * tests create a UiWorld first, because UiBuilder.Canvas is then called without being given a
 * world, and build their controls on that canvas. They drive the controls with simulated mouse
 * frames or by setting properties, and compare the stored value with what listeners collected in a
 * local list or counter. The default screen is 1280 x 720, where one layout unit is one pixel, so
 * sizes and mouse positions can be compared directly.
 */
using System.Numerics;

namespace Harekat.Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Unusable_button_is_greyed_out_ignores_clicks_and_still_covers_what_is_under_it()
    {
        using var world = new UiWorld();
        var canvas = UiBuilder.Canvas("UI");
        var underClicks = 0;
        // Under is built first, so the smaller Devam button, a later sibling at the same centre,
        // lies on top of it. Its counter shows whether a click falls through.
        UiBuilder.Button(canvas, "Under", "", UiAnchor.Center, Vector2.Zero, new Vector2(400, 200), () => underClicks++);
        var clicks = 0;
        var button = UiBuilder.Button(canvas, "Devam", "Devam Et", UiAnchor.Center, Vector2.Zero, new Vector2(300, 90), () => clicks++);
        var label = button.GetComponentInChildren<Text>()!;

        button.Interactable = false;
        // This is the middle of the screen, inside both buttons. Both counters staying at 0 means
        // the unusable button takes the hit without acting on it or passing it down.
        world.Click(new Vector2(640, 360));
        Assert.Equal(0, clicks);
        Assert.Equal(0, underClicks);
        // Greying affects DrawColor while Color keeps the value that was set, so the two can be
        // compared here and must be equal again once the button is usable.
        Assert.True(button.TargetGraphic!.DrawColor.A < button.TargetGraphic.Color.A);
        Assert.True(label.DrawColor.R < label.Color.R);

        button.Interactable = true;
        world.Click(new Vector2(640, 360));
        Assert.Equal(1, clicks);
        Assert.Equal(button.TargetGraphic.Color, button.TargetGraphic.DrawColor);
    }

    [Theory]
    // min, max, whole, input -> stored value, whether a listener hears it (starting from value 0.5 / 1)
    [InlineData(0f, 1f, false, 2f, 1f, true)]
    [InlineData(0f, 1f, false, -3f, 0f, true)]
    [InlineData(0f, 1f, false, 0.5f, 0.5f, false)]
    [InlineData(0f, 100f, false, -5f, 0f, true)]
    [InlineData(1f, 10f, true, 3.4f, 3f, true)]
    [InlineData(1f, 10f, true, 1.2f, 1f, false)]
    [InlineData(0f, 1f, false, float.NaN, 0.5f, false)]
    public void Slider_value_is_clamped_rounded_and_heard_only_on_change(float min, float max, bool whole, float input, float expected, bool heard)
    {
        using var world = new UiWorld();
        var canvas = UiBuilder.Canvas("UI");
        var slider = UiBuilder.Slider(canvas, "S", min, max, whole ? 1 : 0.5f, UiAnchor.Center, Vector2.Zero, new Vector2(400, 30), whole);
        var heardValues = new List<float>();
        slider.OnValueChanged.AddListener(heardValues.Add);

        // Whether listeners hear the change depends on the clamped and rounded result, not on the
        // raw input. 1.2 on a whole slider rounds to 1, equals the starting 1 and stays silent,
        // while -5 on 0..100 becomes 0 and is heard. NaN leaves the old 0.5 in place.
        slider.Value = input;
        Assert.Equal(expected, slider.Value);
        Assert.Equal(heard ? [expected] : [], heardValues);
    }

    [Fact]
    public void Health_bar_lowered_past_its_minimum_stops_at_the_minimum()
    {
        using var world = new UiWorld();
        var canvas = UiBuilder.Canvas("UI");
        var bar = UiBuilder.Slider(canvas, "Health", 0, 100, 5, UiAnchor.TopLeft, new Vector2(20, -20), new Vector2(300, 24), handle: false);
        // Reads 5 and writes -5, which the setter raises to the minimum of 0.
        bar.Value -= 10;
        Assert.Equal(0, bar.Value);
        Assert.Null(bar.HandleRect);
        Assert.NotNull(bar.FillRect!.GetComponent<Image>());
    }

    [Fact]
    public void Filling_a_slider_without_notify_stays_silent_and_the_fill_follows_the_value()
    {
        using var world = new UiWorld();
        var canvas = UiBuilder.Canvas("UI");
        var slider = UiBuilder.Slider(canvas, "Volume", 0.0001f, 1, 1, UiAnchor.BottomLeft, Vector2.Zero, new Vector2(400, 40), handle: false);
        var heard = 0;
        slider.OnValueChanged.AddListener(_ => heard++);
        slider.SetValueWithoutNotify(0.25f);
        Assert.Equal(0, heard);
        Assert.Equal(0.25f, slider.Value);
        var fill = slider.FillRect!.ScreenRect;
        Assert.Equal(0, fill.X, 2);
        // The minimum is 0.0001 and not 0, so the width is checked against NormalizedValue: (0.25
        // - 0.0001) / 0.9999 is about 0.2499, a fill of about 99.97 px instead of 100.
        Assert.Equal(400 * slider.NormalizedValue, fill.Width, 2);
    }

    [Fact]
    public void Pressing_and_dragging_the_slider_moves_its_value_and_notifies_each_change()
    {
        using var world = new UiWorld();
        var canvas = UiBuilder.Canvas("UI");
        // Track 440 wide at the bottom-left; the handle (40 wide) slides over 400 px from x = 20 to 420.
        var slider = UiBuilder.Slider(canvas, "S", 0, 10, 0, UiAnchor.BottomLeft, Vector2.Zero, new Vector2(440, 40));
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // x = 220 is 200 px into the 400 px of travel, so the value is half of 10. The move to x =
        // 320 gives 300 / 400, which is 7.5.
        world.MouseDown(new Vector2(220, 20));   // press on the track, away from the handle: jumps to the middle
        Assert.Equal(5, slider.Value, 3);
        world.MouseTo(new Vector2(320, 20));     // a slider drags with the first movement, no threshold
        Assert.Equal(7.5f, slider.Value, 3);
        world.MouseTo(new Vector2(900, 20));     // beyond the end: clamped
        world.MouseUp(new Vector2(900, 20));
        Assert.Equal(10, slider.Value);
        // The release repeats the last position, so it adds no fourth value.
        Assert.Equal([5f, 7.5f, 10f], heard.Select(v => MathF.Round(v, 3)));

        // Grabbing the handle off-centre does not make it jump.
        var handle = slider.HandleRect!.ScreenRect;
        // At value 10 the handle's centre is at x = 420, so this presses at 410. Moving to 370
        // shifts the centre by the same 40 px to 380, and (380 - 20) / 400 * 10 = 9.
        world.MouseDown(handle.Center - new Vector2(10, 0));
        Assert.Equal(10, slider.Value);
        world.MouseTo(handle.Center - new Vector2(50, 0));
        Assert.Equal(9, slider.Value, 3);
        world.MouseUp(handle.Center - new Vector2(50, 0));

        slider.Interactable = false;
        // On a usable slider this press, at the start of the travel, would set the value to 0.
        world.MouseDown(new Vector2(20, 20));
        world.MouseUp(new Vector2(20, 20));
        Assert.Equal(9, slider.Value, 3);
    }

    [Fact]
    public void Toggle_flips_on_click_notifies_and_shows_its_checkmark_only_when_on()
    {
        using var world = new UiWorld();
        var canvas = UiBuilder.Canvas("UI");
        var toggle = UiBuilder.Toggle(canvas, "Sticky", "Yapışkan", false, UiAnchor.Center, Vector2.Zero, new Vector2(300, 40));
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        Assert.False(toggle.Checkmark!.Enabled);

        world.Click(toggle.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark.Enabled);
        toggle.IsOn = true;              // no change, no notification
        toggle.Interactable = false;
        world.Click(toggle.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.Equal([true], heard);
    }

    [Fact]
    public void Listeners_run_in_order_and_one_that_throws_does_not_stop_the_rest()
    {
        // No canvas is needed here, but the world's host supplies the log in which the listener's
        // exception is looked up.
        using var world = new UiWorld();
        var order = new List<int>();
        var ev = new UiEvent<float>();
        ev.AddListener(_ => order.Add(1));
        ev.AddListener(_ => throw new InvalidOperationException("kırık"));
        // Held in a variable so that RemoveListener receives the same delegate that was added.
        Action<float> third = _ => order.Add(3);
        ev.AddListener(third);
        ev.Invoke(1);
        ev.RemoveListener(third);
        ev.Invoke(1);
        // The first Invoke gives 1 and 3 around the listener that throws; the second, with the
        // third listener removed, gives only 1.
        Assert.Equal([1, 3, 1], order);
        Assert.Contains(world.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.EndsWith("InvalidOperationException: kırık"));
    }
}
