using System.Numerics;
using System.Text;
using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// Draws labels glyph by glyph through their placement's matrix, so turned and scaled labels draw as placed. The
/// label's characters are read as codepoints into reused buffers, lines are broken at '\n' and wrapped at spaces
/// when wider than the rectangle, and the block is aligned as the label says. Nothing here allocates once the
/// buffers have grown to the longest label.
/// </summary>
internal sealed class TextPainter(FontAtlases fonts)
{
    /// <summary>Line pitch as a multiple of the font size.</summary>
    private const float LineSpacing = 1.15f;

    private int[] codepoints = new int[256];
    private int[] lineStart = new int[16];
    private int[] lineEnd = new int[16];
    private float[] lineWidth = new float[16];

    internal void Draw(Text text, in UiPlacement placement)
    {
        ReadOnlySpan<char> chars = text.Characters;
        float opacity = placement.Opacity * text.Colour.A;
        if (chars.IsEmpty || opacity <= 0f)
        {
            return;
        }

        Matrix3x2 m = placement.ToScreen;
        float pixelsPerUnit = MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
        float size = text.FontSize;
        GlyphAtlas atlas = fonts.For(size * pixelsPerUnit);
        float k = size / atlas.BaseSize;
        float spacing = atlas.IsBuiltIn ? 1f : 0f;
        int count = Decode(chars);
        System.Drawing.RectangleF box = placement.Local;
        int lines = BreakLines(atlas, count, k, spacing, box.Width);

        Vector2 align = text.AlignmentFractions;
        float lineHeight = size * LineSpacing;
        float blockHeight = size + ((lines - 1) * lineHeight);
        float top = box.Y + box.Height - ((box.Height - blockHeight) * align.Y);
        Color colour = ScreenBatch.ToColor(text.Colour with { A = 1f }, opacity);
        float texW = atlas.Texture.Width, texH = atlas.Texture.Height, pad = atlas.Padding;
        for (int line = 0; line < lines; line++)
        {
            float pen = box.X + ((box.Width - lineWidth[line]) * align.X);
            float lineTop = top - (line * lineHeight);
            for (int i = lineStart[line]; i < lineEnd[line]; i++)
            {
                ref readonly Glyph g = ref atlas.For(codepoints[i]);
                if (codepoints[i] != ' ')
                {
                    float x0 = pen + ((g.OffsetX - pad) * k), y1 = lineTop - ((g.OffsetY - pad) * k);
                    float x1 = x0 + ((g.Width + (2f * pad)) * k), y0 = y1 - ((g.Height + (2f * pad)) * k);
                    float u0 = (g.X - pad) / texW, v0 = (g.Y - pad) / texH;
                    float u1 = (g.X + g.Width + pad) / texW, v1 = (g.Y + g.Height + pad) / texH;
                    ScreenBatch.Quad(atlas.Texture.Id, QuadCorners.Of(m, x0, y0, x1, y1, u0, v0, u1, v1), colour);
                }

                pen += (g.Advance + spacing) * k;
            }
        }
    }

    /// <summary>Whether a label needs the large atlas at its current placement (for freeing the atlas when none does).</summary>
    internal static bool NeedsLarge(Text text, in UiPlacement placement)
    {
        Matrix3x2 m = placement.ToScreen;
        return text.FontSize * MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22)) > FontAtlases.LargeFrom;
    }

    private int Decode(ReadOnlySpan<char> chars)
    {
        if (codepoints.Length < chars.Length)
        {
            codepoints = new int[Math.Max(chars.Length, codepoints.Length * 2)];
        }

        int count = 0;
        for (int at = 0; at < chars.Length;)
        {
            Rune.DecodeFromUtf16(chars[at..], out Rune rune, out int used);
            codepoints[count++] = rune.Value;
            at += Math.Max(1, used);
        }

        return count;
    }

    /// <summary>Splits the codepoints into lines at '\n' and, where a line would be wider than the box, at its last space.</summary>
    private int BreakLines(GlyphAtlas atlas, int count, float k, float spacing, float maxWidth)
    {
        int lines = 0, start = 0, lastSpace = -1;
        float width = 0f, widthAtSpace = 0f;
        for (int i = 0; i <= count; i++)
        {
            if (i == count || codepoints[i] == '\n')
            {
                AddLine(ref lines, start, i, width);
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }

            float advance = (atlas.For(codepoints[i]).Advance + spacing) * k;
            if (codepoints[i] == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (width + advance > maxWidth && lastSpace > start)
            {
                AddLine(ref lines, start, lastSpace, widthAtSpace);
                width -= widthAtSpace + ((atlas.For(' ').Advance + spacing) * k);
                start = lastSpace + 1;
                lastSpace = -1;
            }

            width += advance;
        }

        return lines;
    }

    private void AddLine(ref int lines, int start, int end, float width)
    {
        if (lines == lineStart.Length)
        {
            Array.Resize(ref lineStart, lines * 2);
            Array.Resize(ref lineEnd, lines * 2);
            Array.Resize(ref lineWidth, lines * 2);
        }

        lineStart[lines] = start;
        lineEnd[lines] = end;
        lineWidth[lines] = width;
        lines++;
    }
}
