using System.Numerics;
using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// Draws labels glyph by glyph through their placement's matrix, so turned and scaled labels draw as placed. The words
/// are laid out by <see cref="TextLayout"/> (wrapped, shrunk to fit or shortened with an ellipsis as the label says)
/// and the block is aligned as the label says. Nothing here allocates once the buffers have grown to the longest label.
/// </summary>
internal sealed class TextPainter(FontAtlases fonts) : ITextMeasure
{
    private readonly TextLayout layout = new();
    private GlyphAtlas? measuring;
    private float measuringSpacing;

    /// <summary>The atlas's advance for a codepoint, per unit of font size.</summary>
    public float Advance(int codepoint) =>
        measuring is null ? 0f : (measuring.For(codepoint).Advance + measuringSpacing) / measuring.BaseSize;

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
        System.Drawing.RectangleF box = placement.Local;
        GlyphAtlas atlas = Measure(fonts.For(text.FontSize * pixelsPerUnit));
        layout.Lay(chars, text.FontSize, text.MinFontSize, text.Fit, box.Width, box.Height, this);
        GlyphAtlas fitted = fonts.For(layout.Size * pixelsPerUnit);
        if (fitted != atlas)
        {
            // A label shrunk past the large atlas is laid out again with the advances of the atlas it is drawn with.
            atlas = Measure(fitted);
            layout.Lay(chars, layout.Size, text.MinFontSize, text.Fit, box.Width, box.Height, this);
        }

        float size = layout.Size;
        float k = size / atlas.BaseSize;
        Vector2 align = text.AlignmentFractions;
        float lineHeight = size * TextLayout.LineSpacing;
        float top = box.Y + box.Height - ((box.Height - layout.BlockHeight) * align.Y);
        Color colour = ScreenBatch.ToColor(text.Colour with { A = 1f }, opacity);
        ReadOnlySpan<int> codepoints = layout.Codepoints;
        for (int line = 0; line < layout.LineCount; line++)
        {
            float pen = box.X + ((box.Width - layout.LineWidth(line)) * align.X);
            float lineTop = top - (line * lineHeight);
            for (int i = layout.LineStart(line); i < layout.LineEnd(line); i++)
            {
                pen = DrawGlyph(atlas, codepoints[i], pen, lineTop, k, m, colour);
            }

            if (layout.IsShortened(line))
            {
                DrawGlyph(atlas, TextLayout.Ellipsis, pen, lineTop, k, m, colour);
            }
        }
    }

    private GlyphAtlas Measure(GlyphAtlas atlas)
    {
        measuring = atlas;
        measuringSpacing = atlas.IsBuiltIn ? 1f : 0f;
        return atlas;
    }

    /// <summary>Draws one glyph with its top-left at the pen and returns the pen moved past it.</summary>
    private float DrawGlyph(GlyphAtlas atlas, int codepoint, float pen, float lineTop, float k, in Matrix3x2 m, Color colour)
    {
        ref readonly Glyph g = ref atlas.For(codepoint);
        if (codepoint != ' ')
        {
            float texW = atlas.Texture.Width, texH = atlas.Texture.Height, pad = atlas.Padding;
            float x0 = pen + ((g.OffsetX - pad) * k), y1 = lineTop - ((g.OffsetY - pad) * k);
            float x1 = x0 + ((g.Width + (2f * pad)) * k), y0 = y1 - ((g.Height + (2f * pad)) * k);
            float u0 = (g.X - pad) / texW, v0 = (g.Y - pad) / texH;
            float u1 = (g.X + g.Width + pad) / texW, v1 = (g.Y + g.Height + pad) / texH;
            ScreenBatch.Quad(atlas.Texture.Id, QuadCorners.Of(m, x0, y0, x1, y1, u0, v0, u1, v1), colour);
        }

        return pen + ((g.Advance + measuringSpacing) * k);
    }

    /// <summary>Whether a label needs the large atlas at its current placement (for freeing the atlas when none does).</summary>
    internal static bool NeedsLarge(Text text, in UiPlacement placement)
    {
        Matrix3x2 m = placement.ToScreen;
        return text.FontSize * MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22)) > FontAtlases.LargeFrom;
    }
}
