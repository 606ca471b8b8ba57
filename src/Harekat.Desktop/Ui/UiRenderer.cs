using System.Numerics;
using Harekat.Engine;
using Raylib_cs;
using Color = Harekat.Engine.Color;
using Image = Harekat.Engine.Image;
using Transform = Harekat.Engine.Transform;

namespace Harekat.Desktop.Ui;

/// <summary>
/// Draws the screen-space canvases over the 3D view, lowest sort order first, each element before
/// its children: images as coloured panels, texts in the UI font, and the built-in look of sliders
/// and toggles. Controls that are not usable are drawn greyed out.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private static readonly Color DisabledTint = new(0.6f, 0.6f, 0.6f, 0.55f);
    private static readonly Color TrackColor = new(0.12f, 0.13f, 0.16f, 0.85f);
    private static readonly Color FillColor = new(0.95f, 0.62f, 0.16f);
    private static readonly Color HandleColor = new(0.97f, 0.97f, 0.95f);

    private readonly UiFont font = new();
    private readonly TextCache texts;
    private readonly List<Canvas> canvases = new();
    private int screenHeight;

    public UiRenderer()
    {
        texts = new TextCache(font);
        if (font.WhitePatch is { } patch) Raylib.SetShapesTexture(font.Font.Texture, patch);
    }

    public UiFont Font => font;
    /// <summary>Draw calls of the last frame's UI.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(Runtime runtime, int width, int height)
    {
        screenHeight = height;
        canvases.Clear();
        CollectCanvases(runtime.Scenes.ActiveScene.Roots);
        CollectCanvases(runtime.Scenes.KeptScene.Roots);
        // Few canvases: an insertion sort keeps equal orders in scene order and allocates nothing.
        for (int i = 1; i < canvases.Count; i++)
            for (int j = i; j > 0 && canvases[j - 1].SortOrder > canvases[j].SortOrder; j--)
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
        var screen = new ScreenRect(0, 0, width, height);
        foreach (var canvas in canvases)
            DrawElement(canvas.GameObject, screen, canvas.ScaleFactor, isCanvas: true);
        DrawCalls = canvases.Count > 0 ? 1 : 0;
        Rlgl.DrawRenderBatchActive();
    }

    private void CollectCanvases(IReadOnlyList<GameObject> objects)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.ActiveSelf || obj.IsDestroyed) continue;
            var canvas = obj.GetComponent<Canvas>();
            if (canvas != null && canvas.Enabled) { canvases.Add(canvas); continue; }
            CollectChildren(obj.Transform);
        }
    }

    private void CollectChildren(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var obj = parent.GetChild(i).GameObject;
            if (!obj.ActiveSelf) continue;
            var canvas = obj.GetComponent<Canvas>();
            if (canvas != null && canvas.Enabled) { canvases.Add(canvas); continue; }
            CollectChildren(obj.Transform);
        }
    }

    private void DrawElement(GameObject obj, ScreenRect parent, float scale, bool isCanvas)
    {
        var rect = parent;
        if (!isCanvas && obj.GetComponent<RectTransform>() is { } layout) rect = layout.ScreenRect;
        var selectable = obj.GetComponent<Selectable>();
        bool usable = selectable == null || selectable.Interactable;

        var image = obj.GetComponent<Image>();
        if (image != null && image.Enabled) FillRect(rect, usable ? image.Color : Tint(image.Color, DisabledTint));
        if (selectable is Slider slider && slider.Enabled) DrawSlider(slider, rect, scale, usable);
        else if (selectable is Toggle toggle && toggle.Enabled) DrawToggle(toggle, rect, scale, usable);
        var text = obj.GetComponent<Text>();
        if (text != null && text.Enabled && text.Content.Length > 0) DrawText(text, rect, scale, usable);

        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf && !child.IsDestroyed) DrawElement(child, rect, scale, isCanvas: false);
        }
    }

    private void DrawText(Text text, ScreenRect rect, float scale, bool usable)
    {
        var cached = texts.Get(text.Content);
        float size = text.FontSize * scale;
        float lineHeight = size * 1.15f;
        float top = rect.Y + rect.Height * 0.5f + lineHeight * cached.Lines.Length * 0.5f;
        var color = SceneColor(usable ? text.Color : Tint(text.Color, DisabledTint));
        for (int i = 0; i < cached.Lines.Length; i++)
        {
            var line = cached.Lines[i];
            if (line.Length == 0) continue;
            float width = cached.Widths[i] * size / UiFont.BaseSize;
            float x = rect.X + (rect.Width - width) * 0.5f;
            float y = top - lineHeight * i - (lineHeight - size) * 0.5f;
            DrawCodepoints(line, new Vector2(x, screenHeight - y), size, color);
        }
    }

    private unsafe void DrawCodepoints(int[] line, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        fixed (int* codepoints = line) Raylib.DrawTextCodepoints(font.Font, codepoints, line.Length, topLeft, size, 0, color);
    }

    private void DrawSlider(Slider slider, ScreenRect rect, float scale, bool usable)
    {
        float range = slider.MaxValue - slider.MinValue;
        float k = range > 0 ? Math.Clamp((slider.Value - slider.MinValue) / range, 0, 1) : 0;
        float trackHeight = MathF.Max(4, rect.Height * 0.3f);
        var track = new ScreenRect(rect.X, rect.Y + (rect.Height - trackHeight) * 0.5f, rect.Width, trackHeight);
        var tint = usable ? Color.White : DisabledTint;
        FillRect(track, Tint(TrackColor, tint));
        FillRect(track with { Width = rect.Width * k }, Tint(FillColor, tint));
        float radius = MathF.Max(6, rect.Height * 0.5f);
        Raylib.DrawCircleV(new Vector2(rect.X + rect.Width * k, screenHeight - (rect.Y + rect.Height * 0.5f)), radius, SceneColor(Tint(HandleColor, tint)));
    }

    private void DrawToggle(Toggle toggle, ScreenRect rect, float scale, bool usable)
    {
        float side = MathF.Min(rect.Height, rect.Width);
        var box = new ScreenRect(rect.X, rect.Y + (rect.Height - side) * 0.5f, side, side);
        var tint = usable ? Color.White : DisabledTint;
        FillRect(box, Tint(TrackColor, tint));
        if (toggle.IsOn)
        {
            float inset = side * 0.2f;
            FillRect(new ScreenRect(box.X + inset, box.Y + inset, side - 2 * inset, side - 2 * inset), Tint(FillColor, tint));
        }
    }

    private void FillRect(ScreenRect rect, Color color)
    {
        if (color.A <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        Raylib.DrawRectangleRec(new Rectangle(rect.X, screenHeight - rect.Y - rect.Height, rect.Width, rect.Height), SceneColor(color));
    }

    private static Color Tint(Color c, Color tint) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);

    private static Raylib_cs.Color SceneColor(Color c) => Rendering.SceneRenderer.ToRaylib(c);

    public void Dispose() => font.Dispose();
}
