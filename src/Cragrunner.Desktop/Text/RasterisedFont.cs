using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// A font's glyphs rasterised and packed into an atlas image in memory, with no graphics card involved, so it can be
/// made on a worker thread while the window opens; <see cref="GlyphAtlas.Upload"/> then puts it on the card.
/// </summary>
internal sealed unsafe class RasterisedFont(GlyphInfo* glyphs, Rectangle* recs, int count, int size, Image atlas)
{
    /// <summary>Pixels of space around each glyph in the atlas, so bilinear filtering does not bleed between them.</summary>
    internal const int Padding = 4;

    internal GlyphInfo* Glyphs { get; } = glyphs;

    internal Rectangle* Recs { get; } = recs;

    internal int Count { get; } = count;

    internal int Size { get; } = size;

    internal Image Atlas { get; } = atlas;

    /// <summary>Frees what was rasterised, for glyphs that will never go on the card.</summary>
    internal void Free()
    {
        Raylib.UnloadImage(Atlas);
        Raylib.UnloadFontData(Glyphs, Count);
        Raylib.MemFree(Recs);
    }

    /// <summary>Rasterises a TrueType file at a pixel size with the given characters; null when the file gives no glyphs.</summary>
    internal static RasterisedFont? From(string path, int size, int[] codepoints)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                return null;
            }

            Rectangle* recs = null;
            Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);

            // Each glyph's own picture is in the atlas now; the library would keep the copies for the font's life.
            for (int i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }

            return new RasterisedFont(glyphs, recs, codepoints.Length, size, atlas);
        }
    }
}
