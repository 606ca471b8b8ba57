using Raylib_cs;

namespace Harekat.Desktop.Ui;

/// <summary>
/// An edge vignette: a band along each edge, from the full colour at the edge to clear inside. Where
/// two bands cross (the corners) they are drawn as the one layer they blend to, so that no pixel is
/// blended twice: a software rasteriser pays for every pixel a layer touches, and four whole bands
/// touch 1.2 screens where the vignette covers 0.84.
/// </summary>
internal static class Vignette
{
    /// <summary>Share of the width (sides) and of the height (top and bottom) over which a vignette fades out.</summary>
    public const float Depth = 0.3f;

    /// <summary>Cells a corner is drawn in along each side: two crossing fades make a curved one, drawn straight within a cell.</summary>
    public const int CornerCells = 8;

    /// <summary>The share of the colour where two bands cross, at <paramref name="across"/> and <paramref name="down"/> into their fades (1 at the edge, 0 at the band's inner end): one layer over the other.</summary>
    public static float Crossed(float across, float down) => 1 - (1 - across) * (1 - down);

    /// <summary>Draws the vignette over <paramref name="box"/> (screen pixels from the top left) in <paramref name="color"/>.</summary>
    public static void Draw(Rectangle box, Color color)
    {
        int x = (int)box.X, y = (int)box.Y, w = (int)box.Width, h = (int)box.Height;
        int side = (int)(w * Depth), band = (int)(h * Depth);
        int left = x + side, right = x + w - side, top = y + band, bottom = y + h - band;
        Rlgl.CheckRenderBatchLimit(4 * (4 + 4 * CornerCells * CornerCells));
        var shapes = Raylib.GetShapesTexture();
        var patch = Raylib.GetShapesTextureRectangle();
        Rlgl.SetTexture(shapes.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.TexCoord2f((patch.X + patch.Width * 0.5f) / shapes.Width, (patch.Y + patch.Height * 0.5f) / shapes.Height);
        // The four bands between the corners: each fades one way only.
        Quad(color, left, y, right, top, 1, 1, 0, 0);
        Quad(color, left, bottom, right, y + h, 0, 0, 1, 1);
        Quad(color, x, top, left, bottom, 1, 0, 1, 0);
        Quad(color, right, top, x + w, bottom, 0, 1, 0, 1);
        // The corners, each from its outer corner (full) inward.
        Corner(color, x, y, left, top);
        Corner(color, x + w, y, right, top);
        Corner(color, x, y + h, left, bottom);
        Corner(color, x + w, y + h, right, bottom);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A corner from the screen's corner (<paramref name="outerX"/>, <paramref name="outerY"/>) to where both bands end, in cells.</summary>
    private static void Corner(Color color, int outerX, int outerY, int innerX, int innerY)
    {
        for (int i = 0; i < CornerCells; i++)
            for (int j = 0; j < CornerCells; j++)
            {
                // Shares of the way in, across and down; the fades run the other way.
                float a0 = i / (float)CornerCells, a1 = (i + 1) / (float)CornerCells;
                float d0 = j / (float)CornerCells, d1 = (j + 1) / (float)CornerCells;
                float xa = outerX + (innerX - outerX) * a0, xb = outerX + (innerX - outerX) * a1;
                float ya = outerY + (innerY - outerY) * d0, yb = outerY + (innerY - outerY) * d1;
                // Corners of the cell ordered by x and y on the screen, whichever way the corner faces.
                bool flipX = xb < xa, flipY = yb < ya;
                float fa0 = Crossed(1 - a0, 1 - d0), fa1 = Crossed(1 - a1, 1 - d0), fb0 = Crossed(1 - a0, 1 - d1), fb1 = Crossed(1 - a1, 1 - d1);
                // Shares at (left, top), (right, top), (left, bottom), (right, bottom).
                var (lt, rt, lb, rb) = (flipX, flipY) switch
                {
                    (false, false) => (fa0, fa1, fb0, fb1),
                    (true, false) => (fa1, fa0, fb1, fb0),
                    (false, true) => (fb0, fb1, fa0, fa1),
                    _ => (fb1, fb0, fa1, fa0),
                };
                Quad(color, MathF.Min(xa, xb), MathF.Min(ya, yb), MathF.Max(xa, xb), MathF.Max(ya, yb), lt, rt, lb, rb);
            }
    }

    /// <summary>One quad with the colour's share at each corner: left top, right top, left bottom, right bottom.</summary>
    private static void Quad(Color color, float x0, float y0, float x1, float y1, float leftTop, float rightTop, float leftBottom, float rightBottom)
    {
        // Counter-clockwise as the screen shows it, as raylib's own quads are.
        Vertex(color, leftTop, x0, y0);
        Vertex(color, leftBottom, x0, y1);
        Vertex(color, rightBottom, x1, y1);
        Vertex(color, rightTop, x1, y0);
    }

    private static void Vertex(Color color, float share, float x, float y)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, (byte)MathF.Round(color.A * share));
        Rlgl.Vertex2f(x, y);
    }
}
