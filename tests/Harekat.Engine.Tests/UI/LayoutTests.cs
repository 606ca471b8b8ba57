using System.Numerics;

namespace Harekat.Engine.Tests.UI;

public class LayoutTests
{
    [Theory]
    // screen, anchor, offset (reference units) -> expected pivot pixel position
    [InlineData(1280, 720, UiAnchor.BottomLeft, 0, 0, 0, 0)]
    [InlineData(1280, 720, UiAnchor.TopRight, -10, -20, 1270, 700)]
    [InlineData(1280, 720, UiAnchor.Center, 100, 50, 740, 410)]
    [InlineData(640, 360, UiAnchor.Center, 100, 50, 370, 205)]     // half size: everything scales by 0.5
    [InlineData(2560, 1440, UiAnchor.TopLeft, 10, -10, 20, 1420)]
    [InlineData(800, 450, UiAnchor.Right, -40, 0, 775, 225)]        // 800x450 is 0.625 of the reference
    public void Transform_position_is_the_pivot_pixel_position(int w, int h, UiAnchor anchor, float x, float y, float px, float py)
    {
        using var world = new UiWorld(w, h);
        var canvas = UiBuilder.Canvas("UI");
        var image = UiBuilder.Image(canvas, "Box", Color.Red, anchor, new Vector2(x, y), new Vector2(40, 40));
        var p = image.Transform.Position;
        Assert.Equal(px, p.X, 2);
        Assert.Equal(py, p.Y, 2);
    }

    [Fact]
    public void Screen_rect_follows_anchors_and_scale_and_a_resize_keeps_the_anchored_position()
    {
        using var world = new UiWorld(1280, 720);
        var canvas = UiBuilder.Canvas("UI");
        var image = UiBuilder.Image(canvas, "Corner", Color.Red, UiAnchor.TopRight, new Vector2(-10, -10), new Vector2(100, 50));
        Assert.Equal(new ScreenRect(1170, 660, 100, 50), image.Rect!.ScreenRect);

        // A wider window: the scale blends width and height; the box stays 10 units from the corner.
        world.Resize(2560, 720);
        world.Host.Step();
        float s = MathF.Sqrt(2f); // exp of the mean of ln 2 and ln 1
        var rect = image.Rect.ScreenRect;
        Assert.Equal(2560 - 10 * s, rect.X + rect.Width, 2);
        Assert.Equal(720 - 10 * s, rect.Y + rect.Height, 2);
        Assert.Equal(100 * s, rect.Width, 2);
        Assert.Equal(new Vector2(-10, -10), image.Rect.AnchoredPosition);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_setting_it_moves_the_transform()
    {
        using var world = new UiWorld(800, 450);
        var canvas = UiBuilder.Canvas("UI");
        var baseRing = UiBuilder.Image(canvas, "Base", Color.White, UiAnchor.BottomLeft, new Vector2(200, 200), new Vector2(160, 160));
        baseRing.Rect!.Pivot = new Vector2(0.5f, 0.5f); // the base's position is its centre
        var knob = UiBuilder.Image(baseRing, "Knob", Color.Gray, UiAnchor.Center, Vector2.Zero, new Vector2(60, 60));
        var centre = baseRing.Transform.Position;
        Assert.Equal(centre, knob.Transform.Position);

        // Code writes a pixel position, as the joysticks do ...
        knob.Transform.Position = new Vector3(centre.X + 50, centre.Y - 25, 0);
        Assert.Equal(new Vector3(centre.X + 50, centre.Y - 25, 0), knob.Transform.Position);
        // ... which in reference units (800 px = 0.625 of 1280) is the anchored position.
        var anchored = knob.Rect!.AnchoredPosition;
        Assert.Equal(80, anchored.X, 3);
        Assert.Equal(-40, anchored.Y, 3);

        // Recentring through the anchored position puts it back on the base at once.
        knob.Rect.AnchoredPosition = Vector2.Zero;
        Assert.Equal(centre, knob.Transform.Position);

        // Moving the base carries the knob with it.
        baseRing.Transform.Position = new Vector3(400, 300, 0);
        Assert.Equal(new Vector3(400, 300, 0), knob.Transform.Position);
    }

    [Fact]
    public void Stretched_panel_covers_its_parent_minus_the_inset()
    {
        using var world = new UiWorld(1280, 720);
        var canvas = UiBuilder.Canvas("UI");
        var panel = UiBuilder.Panel(canvas, "Back", inset: 20);
        Assert.Equal(new ScreenRect(20, 20, 1240, 680), panel.Rect!.ScreenRect);
    }
}
