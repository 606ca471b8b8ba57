using System.Numerics;
using Harekat.Engine;
using Raylib_cs;
using Color = Harekat.Engine.Color;
using Image = Harekat.Engine.Image;

namespace Harekat.Desktop.Ui;

/// <summary>
/// Draws the screen-space canvases over the 3D view in the UI model's draw order: images as
/// panels, rounded panels, discs, rings or edge vignettes in their draw colour (greyed under unusable controls),
/// texts in the UI font at their alignment. Everything shares the font atlas, so the UI is one batch.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly UiFont font;
    private readonly TextCache texts;
    private readonly List<Graphic> graphics = new();
    private int screenHeight;

    public UiRenderer() : this(new UiFont()) { }

    public UiRenderer(UiFont font)
    {
        this.font = font;
        texts = new TextCache(font);
        if (font.WhitePatch is { } patch) Raylib.SetShapesTexture(font.Font.Texture, patch);
    }

    public UiFont Font => font;
    /// <summary>Draw calls of the last frame's UI.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(Runtime runtime, int height)
    {
        screenHeight = height;
        runtime.Ui.UpdateLayout();
        runtime.Ui.CollectDrawOrder(graphics);
        foreach (var graphic in graphics)
        {
            var rect = graphic.Rect;
            if (rect == null) continue;
            var area = rect.ScreenRect;
            if (graphic is Image image)
            {
                DrawImage(image, area);
                if (image.ShowsFocus) DrawFocusFrame(area);
            }
            else if (graphic is Text text && text.Content.Length > 0) DrawText(text, area);
        }
        DrawCalls = graphics.Count > 0 ? 1 : 0;
        Rlgl.DrawRenderBatchActive();
        graphics.Clear();
    }

    private void DrawImage(Image image, ScreenRect area)
    {
        var color = image.DrawColor;
        if (color.A <= 0 || area.Width <= 0 || area.Height <= 0) return;
        var c = ToRaylib(color);
        var box = new Rectangle(area.X, screenHeight - area.Y - area.Height, area.Width, area.Height);
        var centre = new Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f);
        float radius = MathF.Min(area.Width, area.Height) * 0.5f;
        switch (image.Shape)
        {
            case ImageShape.RoundedRectangle: Raylib.DrawRectangleRounded(box, 0.3f, 6, c); break;
            case ImageShape.Circle: Raylib.DrawCircleV(centre, radius, c); break;
            case ImageShape.Ring: Raylib.DrawRing(centre, radius * 0.8f, radius, 0, 360, 32, c); break;
            case ImageShape.Arc: DrawArc(image, centre, radius, c); break;
            case ImageShape.Vignette: Vignette.Draw(box, c); break;
            case ImageShape.FadeUp: Raylib.DrawRectangleGradientV((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, Clear(c), c); break;
            case ImageShape.Glow: Raylib.DrawCircleGradient((int)centre.X, (int)centre.Y, radius, c, Clear(c)); break;
            default: Raylib.DrawRectangleRec(box, c); break;
        }
    }

    /// <summary>The ring's stretch, thinner than a whole ring; raylib counts degrees clockwise from the right.</summary>
    private static void DrawArc(Image image, Vector2 centre, float radius, Raylib_cs.Color c)
    {
        float middle = image.ArcAngle - 90, half = Math.Clamp(image.ArcSpan, 0, 360) * 0.5f;
        Raylib.DrawRing(centre, radius * 0.9f, radius, middle - half, middle + half, 24, c);
    }

    private static readonly Raylib_cs.Color FocusFrame = new(250, 200, 70, 255);

    /// <summary>A bright frame round the control the keyboard or gamepad works, so focus shows without relying on its tint.</summary>
    private void DrawFocusFrame(ScreenRect area)
    {
        var box = new Rectangle(area.X - 4, screenHeight - area.Y - area.Height - 4, area.Width + 8, area.Height + 8);
        Raylib.DrawRectangleRoundedLinesEx(box, 0.3f, 6, 3, FocusFrame);
    }

    private static Raylib_cs.Color Clear(Raylib_cs.Color c) => new(c.R, c.G, c.B, (byte)0);

    private void DrawText(Text text, ScreenRect area)
    {
        float size = text.ScaledFontSize;
        var cached = text.Wrap && size > 0 ? texts.Get(text.Content, area.Width * UiFont.BaseSize / size) : texts.Get(text.Content);
        float lineHeight = size * 1.15f;
        float block = lineHeight * cached.Lines.Length;
        var (column, row) = Split(text.Alignment);
        // Top of the text block in bottom-left pixels.
        float top = row switch
        {
            0 => area.Y + area.Height,
            1 => area.Y + (area.Height + block) * 0.5f,
            _ => area.Y + block,
        };
        var drawColor = text.DrawColor;
        var color = ToRaylib(drawColor);
        float backdropAlpha = text.Backdrop.A * drawColor.A;
        float outlineAlpha = text.Outline.A * drawColor.A;
        var outline = ToRaylib(text.Outline with { A = outlineAlpha });
        // About a sixteenth of an em, never less than a pixel.
        float edge = MathF.Max(1, MathF.Round(size / 16));
        for (int i = 0; i < cached.Lines.Length; i++)
        {
            var line = cached.Lines[i];
            if (line.Length == 0) continue;
            float width = cached.Widths[i] * size / UiFont.BaseSize;
            float x = column switch { 0 => area.X, 1 => area.X + (area.Width - width) * 0.5f, _ => area.X + area.Width - width };
            float y = top - lineHeight * i - (lineHeight - size) * 0.5f;
            var at = new Vector2(x, screenHeight - y);
            if (backdropAlpha > 0) DrawBackdrop(x, screenHeight - y, width, size, text.Backdrop with { A = backdropAlpha });
            if (outlineAlpha > 0)
                foreach (var offset in OutlineOffsets) DrawCodepoints(line, at + offset * edge, size, outline);
            DrawCodepoints(line, at, size, color);
        }
    }

    /// <summary>The eight directions the outline's copies of a line are drawn in, under the line itself.</summary>
    private static readonly Vector2[] OutlineOffsets =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    /// <summary>The plate behind a line whose letters start at (<paramref name="left"/>, <paramref name="top"/>): padded by most of an em across, a fifth down.</summary>
    private static void DrawBackdrop(float left, float top, float width, float size, Color color)
    {
        float across = size * 0.8f, down = size * 0.2f;
        var box = new Rectangle(left - across, top - down, width + 2 * across, size + 2 * down);
        Raylib.DrawRectangleRounded(box, 0.5f, 6, ToRaylib(color));
    }

    /// <summary>Column (0 left, 1 centre, 2 right) and row (0 upper, 1 middle, 2 lower) of an alignment.</summary>
    private static (int Column, int Row) Split(TextAlignment alignment) => ((int)alignment % 3, (int)alignment / 3);

    private unsafe void DrawCodepoints(int[] line, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        fixed (int* codepoints = line) Raylib.DrawTextCodepoints(font.Font, codepoints, line.Length, topLeft, size, 0, color);
    }

    private static Raylib_cs.Color ToRaylib(Color c) => Rendering.SceneRenderer.ToRaylib(c);

    public void Dispose() => font.Dispose();
}
