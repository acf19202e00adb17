using System.Numerics;
using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// Draws a painted sprite over a local rectangle (y up) placed on the screen by a matrix. A stretchable sprite is cut
/// in nine: its corners keep their size (shrunk together only when the rectangle is smaller than they are), its edges
/// and middle stretch, so panels and pill buttons stay crisp at any size. The part shown (fractions of the rectangle
/// from its lower-left corner) crops the picture without squeezing it, as loading and boost bars need.
/// </summary>
internal static class SpriteDrawer
{
    // Past four texture pixels to a screen pixel the mipmap read is three levels down, mixing columns further apart
    // than a column's rows are read into its neighbours.
    private const float MostTexelsPerPixel = 4f;

    internal static void Draw(
        Texture2D texture,
        PaintedSprite sprite,
        Matrix3x2 toScreen,
        RectLocal rect,
        float unitsPerDesign,
        in CropPart part,
        bool flipX,
        Color colour)
    {
        if (flipX)
        {
            toScreen = new Matrix3x2(-1f, 0f, 0f, 1f, rect.X0 + rect.X1, 0f) * toScreen;
        }

        float width = rect.X1 - rect.X0, height = rect.Y1 - rect.Y0;
        Span<float> xs = stackalloc float[4], us = stackalloc float[6], ys = stackalloc float[4], vs = stackalloc float[6];
        Cuts(sprite, rect, unitsPerDesign, xs, us, ys, vs);
        float left = rect.X0 + (width * part.Left), right = rect.X0 + (width * part.Right);
        float low = rect.Y0 + (height * part.Bottom), high = rect.Y0 + (height * part.Top);
        Cells(texture.Id, toScreen, xs, us, ys, vs, new RectLocal(left, low, right, high), colour);
    }

    /// <summary>The nine pieces cut to a local rectangle (y up).</summary>
    private static void Cells(uint texture, in Matrix3x2 toScreen, Span<float> xs, Span<float> us, Span<float> ys, Span<float> vs, RectLocal cut, Color colour)
    {
        for (int col = 0; col < 3; col++)
        {
            float x0 = xs[col], x1 = xs[col + 1], u0 = us[2 * col], u1 = us[(2 * col) + 1];
            if (!Crop(ref x0, ref x1, ref u0, ref u1, cut.X0, cut.X1))
            {
                continue;
            }

            for (int row = 0; row < 3; row++)
            {
                // Rows run top to bottom; crop them as bottom-to-top spans so the shared routine applies.
                float y0 = ys[row + 1], y1 = ys[row], v0 = vs[(2 * row) + 1], v1 = vs[2 * row];
                if (Crop(ref y0, ref y1, ref v0, ref v1, cut.Y0, cut.Y1))
                {
                    ScreenBatch.Quad(texture, QuadCorners.Of(toScreen, x0, y0, x1, y1, u0, v1, u1, v0), colour);
                }
            }
        }
    }

    /// <summary>
    /// Draws a UI picture: in nine when it stretches; column by column from a little above its first inked row to a
    /// little below its last when it does not, so its clear rows are left out (with no ink found, or shown so small
    /// that a far smaller mipmap would be read, whole). Its <see cref="SolidCentre"/>, where it has one, is drawn
    /// apart: a flat quad when one-coloured, read from the picture unblended when opaque (and so tinted), kept a few
    /// texture pixels inside its edge, as far as the filter reaches at the mipmap read. Only clear pixels are left
    /// out and only the centre drawn otherwise, so it looks the same.
    /// </summary>
    internal static void DrawInked(SpriteTextures textures, PaintedSprite sprite, Matrix3x2 toScreen, RectLocal rect, in CropPart part, Color colour, FillMode fill)
    {
        float width = rect.X1 - rect.X0, height = rect.Y1 - rect.Y0;
        Span<float> xs = stackalloc float[4], us = stackalloc float[6], ys = stackalloc float[4], vs = stackalloc float[6];
        Cuts(sprite, rect, 1f, xs, us, ys, vs);
        Texture2D texture = OnMipLevels(sprite, toScreen, xs, us, ys, vs) ? textures.Get(sprite) : textures.GetOffLevel(sprite);
        float across = new Vector2(toScreen.M11, toScreen.M12).Length(), down = new Vector2(toScreen.M21, toScreen.M22).Length();
        float texels = MathF.Max(TexelsPerPixel(xs, us, sprite.Width, across), TexelsPerPixel(ys, vs, sprite.Height, down));
        var cut = new RectLocal(rect.X0 + (width * part.Left), rect.Y0 + (height * part.Bottom), rect.X0 + (width * part.Right), rect.Y0 + (height * part.Top));
        bool near = texels <= MostTexelsPerPixel;

        // Enough rows kept beyond the ink for the filter's reach at the mipmap read (each level doubles it).
        var picture = new Pieces(texture.Id, toScreen, rect, near ? sprite.Ink : null, (2f + (4f * texels)) / sprite.Height, colour);
        fill.Textured();
        if (!near || !CentreOf(sprite, colour, texels, xs, us, ys, vs, cut, out RectLocal centre))
        {
            picture.Draw(xs, us, ys, vs, cut);
            return;
        }

        picture.Draw(xs, us, ys, vs, cut with { Y0 = centre.Y1 });
        picture.Draw(xs, us, ys, vs, cut with { Y1 = centre.Y0 });
        picture.Draw(xs, us, ys, vs, new RectLocal(cut.X0, centre.Y0, centre.X0, centre.Y1));
        picture.Draw(xs, us, ys, vs, new RectLocal(centre.X1, centre.Y0, cut.X1, centre.Y1));
        if (sprite.Centre!.OneColour is Color one)
        {
            Color flat = Times(one, colour);
            fill.Flat(flat.A);
            ScreenBatch.Rect(toScreen, centre, flat);
        }
        else
        {
            fill.Solid();
            Cells(texture.Id, toScreen, xs, us, ys, vs, centre, colour);
        }
    }

    /// <summary>
    /// Whether every piece is drawn square to the screen at a size where the graphics card reads a single mipmap
    /// whether it blends two or not: a whole number of halvings of the picture (within a 128th of a level, a colour
    /// level at most), or larger than the picture.
    /// </summary>
    private static bool OnMipLevels(PaintedSprite sprite, in Matrix3x2 toScreen, Span<float> xs, Span<float> us, Span<float> ys, Span<float> vs)
    {
        if (toScreen.M12 != 0f || toScreen.M21 != 0f)
        {
            return false;
        }

        for (int col = 0; col < 3; col++)
        {
            float across = MathF.Abs((xs[col + 1] - xs[col]) * toScreen.M11);
            for (int row = 0; row < 3; row++)
            {
                float down = MathF.Abs((ys[row + 1] - ys[row]) * toScreen.M22);
                if (across > 0f && down > 0f)
                {
                    float texels = MathF.Max((us[(2 * col) + 1] - us[2 * col]) * sprite.Width / across, (vs[(2 * row) + 1] - vs[2 * row]) * sprite.Height / down);
                    float level = MathF.Log2(texels);
                    if (level > 1f / 128f && MathF.Abs(level - MathF.Round(level)) > 1f / 128f)
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }

    /// <summary>Where the picture's centre is drawn apart, cut to what is shown; false when it is not worth it.</summary>
    private static bool CentreOf(PaintedSprite sprite, Color colour, float texels, Span<float> xs, Span<float> us, Span<float> ys, Span<float> vs, RectLocal cut, out RectLocal centre)
    {
        centre = default;
        if (sprite.Centre is not { } c || (c.OneColour is null && colour.A < 255))
        {
            return false;
        }

        float margin = 2f + (4f * texels);
        float x0 = MathF.Max(cut.X0, Place(c.Left + (margin / sprite.Width), xs, us));
        float x1 = MathF.Min(cut.X1, Place(c.Right - (margin / sprite.Width), xs, us));
        float y1 = MathF.Min(cut.Y1, Place(c.Top + (margin / sprite.Height), ys, vs));
        float y0 = MathF.Max(cut.Y0, Place(c.Bottom - (margin / sprite.Height), ys, vs));
        centre = new RectLocal(x0, y0, x1, y1);
        return x1 > x0 && y1 > y0;
    }

    /// <summary>The most texture pixels a screen pixel spans in any of the three columns (or rows) drawn.</summary>
    private static float TexelsPerPixel(Span<float> edges, Span<float> spans, int texels, float pixelsPerUnit)
    {
        float most = 0f;
        for (int i = 0; i < 3; i++)
        {
            float drawn = MathF.Abs(edges[i + 1] - edges[i]) * pixelsPerUnit;
            if (drawn > 0f)
            {
                most = MathF.Max(most, (spans[(2 * i) + 1] - spans[2 * i]) * texels / drawn);
            }
        }

        return most;
    }

    /// <summary>
    /// Where a texture coordinate falls on the local axis the nine pieces map it to (their edges in
    /// <paramref name="edges"/>); one in a middle's trimmed-off part goes to the middle's edge.
    /// </summary>
    private static float Place(float t, Span<float> edges, Span<float> spans)
    {
        for (int i = 0; i < 3; i++)
        {
            float t0 = spans[2 * i], t1 = spans[(2 * i) + 1];
            if (t <= t1)
            {
                return t <= t0 || t1 <= t0 ? edges[i] : edges[i] + ((edges[i + 1] - edges[i]) * (t - t0) / (t1 - t0));
            }
        }

        return edges[3];
    }

    /// <summary>A picture's straight colour tinted, as the library's shader multiplies them.</summary>
    private static Color Times(Color a, Color b) => new(
        (byte)(((a.R * b.R) + 127) / 255), (byte)(((a.G * b.G) + 127) / 255), (byte)(((a.B * b.B) + 127) / 255), (byte)(((a.A * b.A) + 127) / 255));

    /// <summary>A UI picture's blended pieces: its nine cells, or its inked columns, cut to a local rectangle.</summary>
    private readonly ref struct Pieces(uint texture, Matrix3x2 toScreen, RectLocal rect, InkColumns? ink, float inkMargin, Color colour)
    {
        internal void Draw(Span<float> xs, Span<float> us, Span<float> ys, Span<float> vs, RectLocal cut)
        {
            if (cut.X1 <= cut.X0 || cut.Y1 <= cut.Y0)
            {
                return;
            }

            if (ink is null)
            {
                Cells(texture, toScreen, xs, us, ys, vs, cut, colour);
                return;
            }

            float width = rect.X1 - rect.X0, height = rect.Y1 - rect.Y0;
            for (int c = 0; c < InkColumns.Count; c++)
            {
                float u0 = (float)c / InkColumns.Count, u1 = (float)(c + 1) / InkColumns.Count;
                float vTop = MathF.Max(0f, ink.Top(c) - inkMargin), vBottom = MathF.Min(1f, ink.Bottom(c) + inkMargin);
                float x0 = rect.X0 + (width * u0), x1 = rect.X0 + (width * u1);
                float y0 = rect.Y1 - (height * vBottom), y1 = rect.Y1 - (height * vTop);
                if (vTop < vBottom && Crop(ref x0, ref x1, ref u0, ref u1, cut.X0, cut.X1) && Crop(ref y0, ref y1, ref vBottom, ref vTop, cut.Y0, cut.Y1))
                {
                    ScreenBatch.Quad(texture, QuadCorners.Of(toScreen, x0, y0, x1, y1, u0, vTop, u1, vBottom), colour);
                }
            }
        }
    }

    /// <summary>
    /// Where the nine pieces' edges fall: local x edges left to right, local y edges top to bottom, and each column's
    /// and row's texture span as a pair of u in <paramref name="us"/> (of v in <paramref name="vs"/>). A stretching
    /// middle drawn smaller than it is painted shows only its own centre, at the corners' scale: squeezed whole, its
    /// texture would shrink many times more one way than the other, the graphics card would read it from a far smaller
    /// mipmap than the corners, and the blur would show as a strip past the face's edge.
    /// </summary>
    internal static void Cuts(PaintedSprite sprite, RectLocal rect, float unitsPerDesign, Span<float> xs, Span<float> us, Span<float> ys, Span<float> vs)
    {
        float width = rect.X1 - rect.X0, height = rect.Y1 - rect.Y0;
        NineSlice b = sprite.Borders;
        float shrink = 1f;
        if (b.Left + b.Right > 0f)
        {
            shrink = MathF.Min(shrink, width / ((b.Left + b.Right) * unitsPerDesign));
        }

        if (b.Top + b.Bottom > 0f)
        {
            shrink = MathF.Min(shrink, height / ((b.Top + b.Bottom) * unitsPerDesign));
        }

        float k = unitsPerDesign * shrink;
        float midX = MiddleTrim(b.Left + b.Right, sprite.Width / sprite.Scale, width / k);
        float midY = MiddleTrim(b.Top + b.Bottom, sprite.Height / sprite.Scale, height / k);
        (xs[0], xs[1], xs[2], xs[3]) = (rect.X0, rect.X0 + (b.Left * k), rect.X1 - (b.Right * k), rect.X1);
        Spans(us, b.Left, b.Right, midX, sprite.Scale / sprite.Width);
        (ys[0], ys[1], ys[2], ys[3]) = (rect.Y1, rect.Y1 - (b.Top * k), rect.Y0 + (b.Bottom * k), rect.Y0);
        Spans(vs, b.Top, b.Bottom, midY, sprite.Scale / sprite.Height);
    }

    /// <summary>The texture spans of the first border, the middle (less its trim at each side) and the last border.</summary>
    private static void Spans(Span<float> spans, float first, float last, float trim, float perDesign)
    {
        (spans[0], spans[1]) = (0f, first * perDesign);
        (spans[2], spans[3]) = ((first + trim) * perDesign, 1f - ((last + trim) * perDesign));
        (spans[4], spans[5]) = (1f - (last * perDesign), 1f);
    }

    /// <summary>Design units to leave out at each side of a stretching middle that is drawn narrower than it is painted.</summary>
    private static float MiddleTrim(float borders, float painted, float drawn)
    {
        float middle = painted - borders, shown = MathF.Max(0f, drawn - borders);
        return borders > 0f && shown < middle ? (middle - shown) / 2f : 0f;
    }

    /// <summary>Cuts a span [a, b] with its texture span [ta, tb] to [from, to]; false when nothing is left.</summary>
    private static bool Crop(ref float a, ref float b, ref float ta, ref float tb, float from, float to)
    {
        if (b - a <= 0f || a >= to || b <= from)
        {
            return false;
        }

        float length = b - a, texture = tb - ta;
        if (a < from)
        {
            ta += texture * (from - a) / length;
            a = from;
        }

        if (b > to)
        {
            tb -= texture * (b - to) / length;
            b = to;
        }

        return b - a > 0f;
    }
}
