using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// A font rasterised at one size into a texture, with its glyphs copied out for quick, allocation-free lookup by
/// codepoint. A character the atlas lacks shows as '?'.
/// </summary>
internal sealed class GlyphAtlas
{
    private readonly Font font;
    private readonly Glyph[] glyphs;
    private readonly Dictionary<int, int> index = new();
    private readonly int missing;

    private unsafe GlyphAtlas(Font font, bool builtIn)
    {
        this.font = font;
        IsBuiltIn = builtIn;
        glyphs = new Glyph[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo info = font.Glyphs[i];
            Rectangle rec = font.Recs[i];
            float advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            glyphs[i] = new Glyph(rec.X, rec.Y, rec.Width, rec.Height, info.OffsetX, info.OffsetY, advance);
            index.TryAdd(info.Value, i);
        }

        missing = index.TryGetValue('?', out int q) ? q : 0;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The pixel height the atlas was rasterised at.</summary>
    internal int BaseSize => font.BaseSize;

    internal int Padding => font.GlyphPadding;

    internal Texture2D Texture => font.Texture;

    internal bool IsBuiltIn { get; }

    internal int GlyphCount => glyphs.Length;

    /// <summary>Loads a TrueType file at a pixel size with the given characters; null, logged, when it cannot.</summary>
    internal static GlyphAtlas? Load(string path, int size, int[] codepoints) => Upload(path, RasterisedFont.From(path, size, codepoints), size);

    /// <summary>Puts glyphs rasterised beforehand on the graphics card; null, logged, when there are none or the card refuses them.</summary>
    internal static unsafe GlyphAtlas? Upload(string path, RasterisedFont? rasterised, int size)
    {
        if (rasterised is null)
        {
            Log.Warning($"font {path} could not be loaded at {size} px");
            return null;
        }

        var font = new Font
        {
            BaseSize = rasterised.Size,
            GlyphCount = rasterised.Count,
            GlyphPadding = RasterisedFont.Padding,
            Glyphs = rasterised.Glyphs,
            Recs = rasterised.Recs,
            Texture = Raylib.LoadTextureFromImage(rasterised.Atlas),
        };
        Raylib.UnloadImage(rasterised.Atlas);
        if (font.Texture.Id == 0)
        {
            Log.Warning($"font {path} could not be put on the graphics card at {size} px");
            Raylib.UnloadFont(font);
            return null;
        }

        return new GlyphAtlas(font, builtIn: false);
    }

    /// <summary>The library's own small font, for a machine with no TrueType font.</summary>
    internal static GlyphAtlas BuiltIn() => new(Raylib.GetFontDefault(), builtIn: true);

    internal ref readonly Glyph For(int codepoint) =>
        ref glyphs[index.TryGetValue(codepoint, out int i) ? i : missing];

    internal bool Has(int codepoint) => index.ContainsKey(codepoint);

    internal void Unload()
    {
        if (!IsBuiltIn)
        {
            Raylib.UnloadFont(font);
        }
    }
}
