using System.Numerics;
using Harekat.Desktop.Ui;
using Raylib_cs;
using Color = Harekat.Engine.Color;

namespace Harekat.Desktop;

/// <summary>What the window shows the moment it opens, while the renderer and the first scene are made: the loading screen's backdrop and title.</summary>
public sealed record StartPicture(Color Backdrop, string Title, Color TitleColor)
{
    private const float TitleSize = 80;

    /// <summary>The backdrop alone: the window's first frame, before the typeface is ready.</summary>
    internal void DrawBackdrop()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Rendering.SceneRenderer.ToRaylib(Backdrop));
        Raylib.EndDrawing();
    }

    /// <summary>The backdrop with the title and its rule.</summary>
    internal void Draw(UiFont font)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        float scale = Math.Min(width / 1280f, height / 720f);
        float size = TitleSize * scale;
        var measured = Raylib.MeasureTextEx(font.Font, Title, size, 0);
        // Where the loading screen puts its title: a little above the middle, with its rule beneath.
        var at = new Vector2((width - measured.X) / 2, height / 2f - 120 * scale - measured.Y / 2);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Rendering.SceneRenderer.ToRaylib(Backdrop));
        Raylib.DrawTextEx(font.Font, Title, at, size, 0, Rendering.SceneRenderer.ToRaylib(TitleColor));
        Raylib.DrawRectangle((int)((width - 260 * scale) / 2), (int)(height / 2f - 62 * scale), (int)(260 * scale), Math.Max(1, (int)(3 * scale)),
            Rendering.SceneRenderer.ToRaylib(TitleColor with { A = 0.7f }));
        Raylib.EndDrawing();
    }
}
